/*
 * Checks how the launch treats a data folder it cannot use, and one it can. Each test gets a
 * temporary folder holding one plain file, which serves as the obstacle. The refusal is compared
 * word for word for both ways of naming the folder, since the message says which one was used.
 */
using Trailshot.Engine.Services;

namespace Trailshot.Desktop.Tests;

public sealed class DataFolderCheckTests : IDisposable
{
    private readonly string _temp = Directory.CreateTempSubdirectory("trailshot-data-check-").FullName;

    /// <summary>
    /// Stands where a folder is wanted: asked for itself in one case, and as the parent of the
    /// folder asked for in another.
    /// </summary>
    public DataFolderCheckTests() => File.WriteAllText(Path.Combine(_temp, "a-file"), "not a folder");

    public void Dispose() => Directory.Delete(_temp, recursive: true);

    /// <summary>
    /// The rows are static while the temporary folder belongs to one test instance, so they carry a
    /// placeholder that the test fills in. The 300-letter name exceeds the 255 that common file
    /// systems allow for one name.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        // The data folder asked for ("<temp>" is this test's folder), and what the refusal says stands in the way.
        { "<temp>/a-file", "it is a file, not a folder" },
        { "<temp>/a-file/data", "<temp>/a-file is a file, not a folder" },
        { "/dev/null", "it is a file, not a folder" },
        { "<temp>/" + new string('n', 300), "the name is too long for the file system" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_data_folder_that_cannot_be_opened_is_refused_in_one_line_saying_why_whether_asked_by_option_or_variable(string folder, string why)
    {
        folder = folder.Replace("<temp>", _temp, StringComparison.Ordinal);
        why = why.Replace("<temp>", _temp, StringComparison.Ordinal);

        // The variable lookup answers null here, so the folder can only come from the option; the
        // next call turns that round.
        var byOption = DataFolderCheck.Refusal(LaunchOptions.Parse([DataFolder.ArgumentName, folder, "--headless"], _ => null, out _)!);
        var byVariable = DataFolderCheck.Refusal(LaunchOptions.Parse(["--headless"], name => name == DataFolder.EnvironmentVariable ? folder : null, out _)!);

        Assert.Equal($"the data folder {folder} (--data-dir) cannot be used: {why}", byOption);
        Assert.Equal($"the data folder {folder} (TRAILSHOT_DATA_DIR) cannot be used: {why}", byVariable);
        // The whole program must stop with the usage exit code too, not just the check.
        Assert.Equal(Program.ExitUsage, Program.Main([DataFolder.ArgumentName, folder, "--headless", "--autoplay"]));
    }

    [Fact]
    public void A_usable_data_folder_passes_and_is_made_when_missing()
    {
        // Neither level exists yet, so the check has to create the parent as well.
        var folder = Path.Combine(_temp, "new", "data");

        Assert.Null(DataFolderCheck.Refusal(LaunchOptions.Parse([DataFolder.ArgumentName, folder], _ => null, out _)!));
        Assert.True(Directory.Exists(folder));
    }
}
