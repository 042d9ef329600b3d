using Database;
using KorvoPackage.DatabaseAndData;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>
/// What a kill at each step of the record writer would leave. While an action runs, the record's files
/// are copied aside after every step the writer takes (the writer's steps are the only changes the
/// files see, so each copy is the folder a kill right then would leave); each copy can then be started
/// from, as the next start would. The copies go with this object.
/// </summary>
public sealed class RecordKillPoints : IDisposable
{
    private readonly string _folder;
    private readonly string _root = Directory.CreateTempSubdirectory("trailshot-kill-points-").FullName;

    public RecordKillPoints(string folder) => _folder = folder;

    /// <summary>Each step the writer took during the last <see cref="Capture"/>, with the folder a kill right after it leaves.</summary>
    public List<(RecordWriteStep Step, string Folder)> Points { get; } = [];

    /// <summary>Runs <paramref name="action"/>, copying the record's files aside after every writer step.</summary>
    public void Capture(Action action)
    {
        Points.Clear();
        DurableRecordWriter.AfterStep = (step, _) => Points.Add((step, CopyFolder()));
        try
        {
            action();
        }
        finally
        {
            DurableRecordWriter.AfterStep = null;
        }
    }

    /// <summary>The record file and its backup as they stand now, kept aside.</summary>
    public string CopyFolder()
    {
        var copy = Directory.CreateDirectory(Path.Combine(_root, Guid.NewGuid().ToString("N"))).FullName;
        foreach (var file in Directory.GetFiles(_folder, "MainDatabase.dat*"))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        return copy;
    }

    /// <summary>The record the next start over <paramref name="folder"/> finds, as the record's own JSON; none when none loads.</summary>
    public static string? NextStart(string folder)
    {
        var previous = RecordStorageSettings.DataFolderPath;
        RecordStorageSettings.DataFolderPath = folder;
        try
        {
            var asset = new DatabaseData();
            return AESDataClassesHelper.LoadDataFromDataBase(ref asset) ? System.Text.Encoding.UTF8.GetString(RecordJson.Serialize(asset.databaseData)) : null;
        }
        finally
        {
            RecordStorageSettings.DataFolderPath = previous;
        }
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
