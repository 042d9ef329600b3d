namespace Trailshot.Engine.Services;

/// <summary>
/// Turns a relative name (from a save, an asset list, a command line) into a path that is sure to
/// stay inside a root folder. Outside input must never decide where files are read or written.
/// </summary>
internal static class ContainedPath
{
    // Refused on every platform, not just where the file system refuses them, so a name that works
    // on one machine works on all of them.
    private static readonly char[] ForbiddenCharacters = ['\\', ':', '*', '?', '"', '<', '>', '|'];

    /// <summary>
    /// Combines <paramref name="name"/> under <paramref name="root"/>. Folders are separated by '/';
    /// rooted names, "..", "." and empty segments are refused, which also keeps every file reachable
    /// by exactly one name.
    /// </summary>
    public static string Combine(string root, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var problem = FindProblem(name);
        if (problem is not null)
        {
            throw new ArgumentException($"'{name}' is not allowed as a file name here: {problem}.", nameof(name));
        }

        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var full = Path.GetFullPath(Path.Combine(fullRoot, name));
        var prefix = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;

        // The checks above should already guarantee this; it is kept as the last word in case a
        // platform resolves a name in a way they did not foresee.
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' would leave the folder {fullRoot}.", nameof(name));
        }

        return full;
    }

    private static string? FindProblem(string name)
    {
        if (name.Length == 0)
        {
            return "it is empty";
        }

        if (Path.IsPathRooted(name))
        {
            return "it is an absolute path";
        }

        if (name.IndexOfAny(ForbiddenCharacters) >= 0 || name.Any(char.IsControl))
        {
            return "it contains a character that is not allowed (folders are separated by '/')";
        }

        foreach (var segment in name.Split('/'))
        {
            if (segment is "" or "." or "..")
            {
                return "it contains an empty, '.' or '..' folder";
            }
        }

        return null;
    }
}
