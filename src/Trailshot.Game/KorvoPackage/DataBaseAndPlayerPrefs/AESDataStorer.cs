using System.Security.Cryptography;
using System.Text.Json;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace KorvoPackage.DatabaseAndData;

/// <summary>
/// The encrypted file store: AES-128 in CBC mode with PKCS#7 padding over the compact UTF-8 JSON of
/// the stored object, with the configured key as both key and vector (the file format needs it so).
/// Used only through its static members; neither the key nor the plain text is ever logged.
/// </summary>
public class AESDataStorer : Component
{
    private static byte[]? _key;
    private static byte[]? _iv;

    static AESDataStorer() => StaticState.Register(() =>
    {
        _key = null;
        _iv = null;
    });

    /// <summary>The record key, filled from the setting on first use.</summary>
    public static byte[] Key
    {
        get
        {
            Fill();
            return _key!;
        }
    }

    /// <summary>The vector: the same 16 bytes as the key, in an array of its own.</summary>
    public static byte[] IV
    {
        get
        {
            Fill();
            return _iv!;
        }
    }

    /// <summary>The file bytes for <paramref name="data"/>; empty when it cannot be written as JSON.</summary>
    public static byte[] Encrypt<T>(T data)
    {
        byte[] plainText;
        try
        {
            plainText = RecordJson.Serialize(data);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Logger.Error($"The record could not be written as JSON ({e.GetType().Name}).");
            return [];
        }

        using var aes = CreateCipher();
        return aes.EncryptCbc(plainText, IV, PaddingMode.PKCS7);
    }

    /// <summary>The stored object, or none when the bytes do not decrypt or do not hold one.</summary>
    public static T? Decrypt<T>(byte[] encryptedData)
        where T : class
    {
        try
        {
            using var aes = CreateCipher();
            var plainText = aes.DecryptCbc(encryptedData, IV, PaddingMode.PKCS7);
            return RecordJson.Deserialize<T>(plainText);
        }
        catch (Exception e) when (e is CryptographicException or JsonException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes <paramref name="data"/> durably, keeping the file it replaces as the backup. A write
    /// that fails is logged and leaves the previous files in place; nothing is thrown, the next save
    /// tries again, and false tells the caller that the record on the disk is behind.
    /// </summary>
    public static bool Save<T>(T? data, string filePath) => Write(data, filePath, keepBackup: true);

    /// <summary>Writes a record restored from the backup in place of the record file, leaving the backup as it is.</summary>
    public static bool Restore<T>(T? data, string filePath) => Write(data, filePath, keepBackup: false);

    public static T? Load<T>(string filePath)
        where T : class
    {
        if (!File.Exists(filePath))
        {
            Logger.Warning("File does not exist at path: " + filePath);
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Warning($"File could not be read at path: {filePath} ({e.GetType().Name}: {e.Message})");
            return null;
        }

        if (bytes.Length == 0)
        {
            Logger.Warning("File is empty or corrupt at path: " + filePath);
            return null;
        }

        var data = Decrypt<T>(bytes);
        if (data is null)
        {
            Logger.Warning("Failed to decrypt data at path: " + filePath);
        }

        return data;
    }

    /// <summary>Deletes the file; true when there was one. An editing command; the game never calls it.</summary>
    public static bool Clean(string filePath)
    {
        if (!File.Exists(filePath))
        {
            return false;
        }

        try
        {
            File.Delete(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Error($"Failed to delete data at path: {filePath} ({e.GetType().Name}: {e.Message})");
        }

        return true;
    }

    private static bool Write<T>(T? data, string filePath, bool keepBackup)
    {
        if (data is null)
        {
            Logger.Error("Data to save is null.");
            return false;
        }

        var bytes = Encrypt(data);
        if (bytes.Length == 0)
        {
            Logger.Error("Failed to encrypt data.");
            return false;
        }

        try
        {
            if (keepBackup)
            {
                DurableRecordWriter.Write(filePath, bytes);
            }
            else
            {
                DurableRecordWriter.Restore(filePath, bytes);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Logger.Error($"Failed to write data at path: {filePath} ({e.GetType().Name}: {e.Message})");
            return false;
        }
    }

    private static void Fill()
    {
        if (_key is not null)
        {
            return;
        }

        var key = RecordKeySetting.Resolve();
        _key = key;
        _iv = (byte[])key.Clone();
    }

    private static Aes CreateCipher()
    {
        var aes = Aes.Create();
        aes.Key = Key;
        return aes;
    }
}
