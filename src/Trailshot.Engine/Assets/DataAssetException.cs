namespace Trailshot.Engine.Assets;

/// <summary>
/// A data asset that is missing or cannot be used. Every problem is one line naming the file and,
/// where known, the field and line, so whoever edits the asset knows where to look.
/// </summary>
public sealed class DataAssetException : Exception
{
    public DataAssetException(string filePath, IReadOnlyList<string> problems, Exception? innerException = null)
        : base(string.Join(Environment.NewLine, problems), innerException)
    {
        FilePath = filePath;
        Problems = problems;
    }

    public string FilePath { get; }

    /// <summary>One entry per problem, each starting with the file path.</summary>
    public IReadOnlyList<string> Problems { get; }
}
