using Raylib_cs;

namespace Trailshot.Desktop.Rendering;

/// <summary>Saves what has been drawn this frame to an image file.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Call between drawing and presenting: Raylib batches draws until the end of the frame, so the
    /// batch is flushed first, then the back buffer is read. Raylib's own screenshot call drops the
    /// folder of its path, hence the export by hand.
    /// </summary>
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
