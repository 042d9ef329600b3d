/*
 * Checks how the data folder is chosen and how file names are resolved inside it. The choice goes
 * from the command line to an environment variable to a per-user default, and the environment is
 * passed in as a lookup function, so the tests never touch real variables. Names that are empty or
 * could point outside the folder must throw.
 */
using Trailshot.Engine.Services;

namespace Trailshot.Engine.Tests.Services;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each gets its own directory,
    /// removed again by Dispose.
    /// </summary>
    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// A repeated argument resolves to its last value, and a blank variable counts as unset.
    /// </summary>
    public static TheoryData<string[], string?, string> Precedence => new()
    {
        // arguments, TRAILSHOT_DATA_DIR, expected folder ("<user>" is the per-user default)
        { ["--data-dir", "from-arg"], "from-env", "from-arg" },
        { ["--data-dir=from-arg"], "from-env", "from-arg" },
        { ["--fullscreen"], "from-env", "from-env" },
        { ["--data-dir", "first", "--data-dir", "second"], null, "second" },
        { [], null, "<user>" },
        { [], "   ", "<user>" },
    };

    [Theory]
    [MemberData(nameof(Precedence))]
    public void The_argument_beats_the_environment_which_beats_the_user_folder(string[] args, string? variable, string expected)
    {
        // Resolving creates nothing, so relative names and the real per-user path are safe to use here.
        var resolved = DataFolder.ResolvePath(args, Environment(variable));

        var expectedPath = expected == "<user>"
            ? Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData), "Trailshot")
            : Path.GetFullPath(expected);
        Assert.Equal(expectedPath, resolved);
    }

    /// <summary>
    /// An option that follows is not taken as the folder name. The variable is set in these cases,
    /// so quietly falling back to it would return a path and fail the test.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--windowed")]
    [InlineData("--data-dir=")]
    public void A_data_dir_argument_without_a_folder_is_refused_rather_than_ignored(params string[] args)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.ResolvePath(args, Environment("from-env")));
    }

    [Fact]
    public void Opening_creates_the_folder_and_files_resolve_inside_it()
    {
        var target = _temp.Combine("nested", "data");

        var folder = DataFolder.Open(["--data-dir", target], Environment(null));

        Assert.True(Directory.Exists(target));
        Assert.Equal(Path.Combine(target, "preferences.json"), folder.FilePath("preferences.json"));
        // A name is written with forward slashes and comes back with the platform's separator.
        Assert.Equal(Path.Combine(target, "saves", "slot1.json"), folder.FilePath("saves/slot1.json"));
    }

    /// <summary>
    /// Backslashes and drive prefixes are refused on every platform, even where they would be
    /// ordinary characters in a file name.
    /// </summary>
    [Theory]
    [InlineData("../outside.json")]
    [InlineData("saves/../../outside.json")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("saves//slot.json")]
    [InlineData("saves\\..\\..\\outside.json")]
    [InlineData("C:outside.json")]
    public void A_file_name_that_could_leave_the_folder_is_refused(string name)
    {
        var folder = new DataFolder(_temp.Combine("data"));

        Assert.Throws<ArgumentException>(() => folder.FilePath(name));
    }

    /// <summary>
    /// Answers only for the data folder variable and gives null for other names. The method hides
    /// System.Environment within this class, which is why that type is written out in full above.
    /// </summary>
    private static Func<string, string?> Environment(string? dataDir) =>
        name => name == DataFolder.EnvironmentVariable ? dataDir : null;
}
