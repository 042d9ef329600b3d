using Trailshot.Engine.Logging;

namespace Trailshot.Engine.Services;

/// <summary>The file holding the device identifier: one GUID as text.</summary>
internal static class DeviceIdFile
{
    public static Guid ReadOrCreate(string path, Log log)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return CreateAndStore(path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be fine and only locked, so it is left alone; the id just differs this session.
            log.Warning($"The device id at {path} could not be read ({e.Message}); using a temporary one.");
            return Guid.NewGuid();
        }

        if (Guid.TryParse(text.Trim(), out var stored) && stored != Guid.Empty)
        {
            return stored;
        }

        log.Warning($"The device id at {path} is damaged; a new one replaces it.");
        return CreateAndStore(path, log);
    }

    private static Guid CreateAndStore(string path, Log log)
    {
        var created = Guid.NewGuid();
        try
        {
            AtomicFile.WriteAllText(path, created.ToString("D"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The device id could not be stored at {path} ({e.Message}); it will change next run.");
        }

        return created;
    }
}
