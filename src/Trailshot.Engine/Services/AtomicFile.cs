using System.Text;

namespace Trailshot.Engine.Services;

/// <summary>
/// Replaces a file's contents so that a crash or power cut leaves either the old file or the new
/// one, never half of each: the text goes to a temporary file beside it, which is then moved over.
/// </summary>
internal static class AtomicFile
{
    public static void WriteAllText(string path, string contents)
    {
        // Same folder as the target, so the move is a rename on one volume; a unique name, so two
        // writers never share a temporary file.
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(contents));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is harmless; the write's own outcome is what matters.
        }
    }
}
