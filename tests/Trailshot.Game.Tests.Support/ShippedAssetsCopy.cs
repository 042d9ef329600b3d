using Trailshot.Engine.Assets;

namespace Trailshot.Game.Tests.Support;

/// <summary>The shipped assets copied whole into a temporary folder of the test's own, for a test that breaks or replaces one of them.</summary>
public static class ShippedAssetsCopy
{
    /// <summary>The new folder; the test deletes it.</summary>
    public static string Make(string prefix)
    {
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        var shipped = AssetsFolder.Find();
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return folder;
    }
}
