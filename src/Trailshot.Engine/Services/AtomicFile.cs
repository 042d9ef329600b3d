using System.Text;
using System.Text.RegularExpressions;
using Trailshot.Engine.Logging;

namespace Trailshot.Engine.Services;

/// <summary>
/// Replaces a file's contents so that a crash or power cut leaves either the old file or the new
/// one, never half of each: the text goes to a temporary file beside it, which is then moved over.
/// </summary>
internal static partial class AtomicFile
{
    public static void WriteAllText(string path, string contents)
    {
        // Same folder as the target, so the move is a rename on one volume; a unique name, so two
        // writers never share a temporary file.
        var temporary = TemporaryPath(path);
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

    /// <summary>Where a write of <paramref name="path"/> puts its new contents before the move.</summary>
    public static string TemporaryPath(string path) => $"{path}.{Guid.NewGuid():N}.tmp";

    /// <summary>
    /// Removes the temporary files that writes of <paramref name="path"/> killed before their move left
    /// beside it. They never hold the only copy of anything: the file counts only once it is moved.
    /// Only names a write makes are touched.
    /// </summary>
    public static void RemoveLeftovers(string path, Log log)
    {
        var folder = Path.GetDirectoryName(path);
        var name = Path.GetFileName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, name + ".*.tmp"))
            {
                var middle = Path.GetFileName(leftover)[(name.Length + 1)..^".tmp".Length];
                if (WriteId().IsMatch(middle))
                {
                    File.Delete(leftover);
                    log.Info("Removed the unfinished write " + leftover);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless where they stay: every write makes a temporary file of its own.
            log.Warning($"Unfinished writes beside {path} could not be removed ({e.GetType().Name}: {e.Message}).");
        }
    }

    // The 32 hex digits of the GUID a write names its temporary file with.
    [GeneratedRegex("^[0-9a-f]{32}$")]
    private static partial Regex WriteId();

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
