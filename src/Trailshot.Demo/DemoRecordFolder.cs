using KorvoPackage.DatabaseAndData;
using Trailshot.Engine.Core;

namespace Trailshot.Demo;

/// <summary>Points the player record at a folder of the demo's own, so a demo never touches a player's record.</summary>
public static class DemoRecordFolder
{
    public static void Use(Runtime runtime, string name)
    {
        var folder = Path.Combine(runtime.Services?.DataFolder.Path ?? Path.GetTempPath(), name);
        Directory.CreateDirectory(folder);
        RecordStorageSettings.DataFolderPath = folder;
    }
}
