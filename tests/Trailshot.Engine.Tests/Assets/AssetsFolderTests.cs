using Trailshot.Engine.Assets;
using Trailshot.Engine.Tests.Services;

namespace Trailshot.Engine.Tests.Assets;

public sealed class AssetsFolderTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    public AssetsFolderTests()
    {
        // A miniature checkout: a solution with its assets at the root, a build output deep below,
        // and a source folder that happens to be called "assets" on the way up.
        _temp.Write("Trailshot.sln", string.Empty);
        Directory.CreateDirectory(_temp.Combine("assets"));
        Directory.CreateDirectory(_temp.Combine("src", "assets"));
        Directory.CreateDirectory(BinFolder);
    }

    private string BinFolder => _temp.Combine("src", "Desktop", "bin", "Debug", "net10.0");

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void During_development_the_walk_up_stops_at_the_solution_root()
    {
        Assert.Equal(_temp.Combine("assets"), AssetsFolder.Find(BinFolder));
    }

    [Fact]
    public void A_shipped_build_uses_the_assets_beside_the_executable()
    {
        Directory.CreateDirectory(Path.Combine(BinFolder, "assets"));

        Assert.Equal(Path.Combine(BinFolder, "assets"), AssetsFolder.Find(BinFolder));
    }

    [Fact]
    public void No_assets_anywhere_is_reported()
    {
        Directory.Delete(_temp.Combine("assets"));

        var error = Assert.Throws<DirectoryNotFoundException>(() => AssetsFolder.Find(BinFolder));
        Assert.Contains(BinFolder, error.Message, StringComparison.Ordinal);
    }
}
