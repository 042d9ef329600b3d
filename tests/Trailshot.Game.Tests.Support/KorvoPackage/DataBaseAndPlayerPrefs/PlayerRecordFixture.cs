using System.Security.Cryptography;
using System.Text;
using Database;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>
/// A game host with the player record kept in a temporary data folder, a pinned clock and an empty
/// environment. The file is read and written here with AES directly, not through the store, so a
/// test sees the file format as another program would.
/// </summary>
public sealed class PlayerRecordFixture : IDisposable
{
    public const string ShippedKeyHex = "5c0e7a93d1f24b68a07e39c5d2b1f846";

    private readonly GameHost _game = new();

    public PlayerRecordFixture()
    {
        Folder = Directory.CreateTempSubdirectory("trailshot-record-").FullName;
        RecordStorageSettings.DataFolderPath = Folder;
        RecordStorageSettings.ReadEnvironment = name => Environment.TryGetValue(name, out var value) ? value : null;
        ThisProjectHelperFunctionsUtility.Clock = Clock;
    }

    public static byte[] ShippedKey => Convert.FromHexString(ShippedKeyHex);

    public string Folder { get; }

    public string RecordPath => Folder + "/MainDatabase.dat";

    public string BackupPath => RecordPath + ".bak";

    public ManualClock Clock { get; } = new(new DateTimeOffset(2025, 3, 9, 15, 0, 0, TimeSpan.Zero));

    /// <summary>What the store sees as the process environment.</summary>
    public Dictionary<string, string> Environment { get; } = [];

    public CapturingLogSink Logs => _game.Host.Logs;

    public Runtime Runtime => _game.Host.Runtime;

    public static DatabaseData NewPlayerAsset()
    {
        var asset = new DatabaseData();
        asset.databaseData.Reset();
        return asset;
    }

    /// <summary>A manager that comes up with <paramref name="firstRun"/> (a new player's record by default) as its asset.</summary>
    public PlayerDataBaseManager StartManager(DatabaseData? firstRun = null)
    {
        var holder = new SceneObject("PlayerDataBaseManager");
        holder.SetActive(false);
        var manager = holder.AddComponent<PlayerDataBaseManager>();
        manager.SO_database = firstRun ?? NewPlayerAsset();
        holder.SetActive(true);
        return manager;
    }

    public DatabaseDataClass Live(PlayerDataBaseManager manager) => manager.SO_database!.databaseData;

    public static byte[] EncryptWithShippedKey(byte[] plainText)
    {
        using var aes = Aes.Create();
        aes.Key = ShippedKey;
        return aes.EncryptCbc(plainText, ShippedKey, PaddingMode.PKCS7);
    }

    public static byte[] DecryptWithShippedKey(byte[] cipherText)
    {
        using var aes = Aes.Create();
        aes.Key = ShippedKey;
        return aes.DecryptCbc(cipherText, ShippedKey, PaddingMode.PKCS7);
    }

    public void WriteRecordJson(string json, bool byteOrderMark = false) =>
        File.WriteAllBytes(RecordPath, EncryptWithShippedKey(new UTF8Encoding(byteOrderMark).GetPreamble().Concat(Encoding.UTF8.GetBytes(json)).ToArray()));

    /// <summary>The record file's plain text bytes, as decrypted with the shipped key.</summary>
    public byte[] ReadRecordPlainText(string? path = null) => DecryptWithShippedKey(File.ReadAllBytes(path ?? RecordPath));

    public string ReadRecordJson(string? path = null) => Encoding.UTF8.GetString(ReadRecordPlainText(path));

    /// <summary>Stops the record writer right after <paramref name="step"/>, as a kill at that moment would.</summary>
    public static void StopWriterAfter(RecordWriteStep step) =>
        DurableRecordWriter.AfterStep = (reached, _) =>
        {
            if (reached == step)
            {
                DurableRecordWriter.AfterStep = null;
                throw new WriterStopped();
            }
        };

    /// <summary>What the next start finds: the record it loads, or none (the first-run record).</summary>
    public static DatabaseDataClass? NextStart()
    {
        DurableRecordWriter.AfterStep = null;
        var asset = new DatabaseData();
        return AESDataClassesHelper.LoadDataFromDataBase(ref asset) ? asset.databaseData : null;
    }

    /// <summary>Whether the record file or its backup would load, read as another program would (no side effects).</summary>
    public bool HasLoadableCopy() => LoadsAsRecord(RecordPath) || LoadsAsRecord(BackupPath);

    public bool LoadsAsRecord(string path)
    {
        try
        {
            return File.Exists(path) && ReadRecordJson(path).Contains("\"playerName\"", StringComparison.Ordinal);
        }
        catch (CryptographicException)
        {
            return false;
        }
    }

    /// <summary>The files set aside as unreadable.</summary>
    public string[] SetAsideFiles() => Directory.GetFiles(Folder, "MainDatabase.dat.unreadable-*");

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
