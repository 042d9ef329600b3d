/*
 * Checks how scene assets are loaded when the file is absent, broken or sound. Each test writes at
 * most one Sample.json to a temporary folder and loads it through a new registry. The host is
 * there so that logged errors can be inspected.
 */
using Scripts.Utils.Assets;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Utils.Assets;

public sealed class SceneAssetsTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly string _root = Directory.CreateTempSubdirectory("trailshot-sceneassets-").FullName;

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData(null, false, true)] // a missing asset the scene needs is an error
    [InlineData(null, true, false)] // a missing optional asset is simply absent
    [InlineData("{ \"value\": ", false, true)] // broken either way
    [InlineData("{ \"value\": ", true, true)]
    public void A_missing_or_broken_asset_gives_null_and_only_a_problem_is_logged(string? json, bool optional, bool logged)
    {
        // Null stands for an absent file; the broken text stops after the colon, so it is not
        // valid JSON.
        if (json is not null)
        {
            File.WriteAllText(Path.Combine(_root, "Sample.json"), json);
        }

        var registry = new DataAssetRegistry(_root);
        var asset = optional ? SceneAssets.LoadOptional<Sample>(registry, "Sample", "[Test]") : SceneAssets.Load<Sample>(registry, "Sample", "[Test]");

        Assert.Null(asset);
        // The tag given to the load call is what identifies its error in the log, for both the
        // presence and the absence of one.
        Assert.Equal(logged, _game.Host.Logs.Contains(LogLevel.Error, "[Test]"));
    }

    [Fact]
    public void A_sound_asset_loads()
    {
        File.WriteAllText(Path.Combine(_root, "Sample.json"), "{ \"value\": 3 }");

        Assert.Equal(3, SceneAssets.LoadOptional<Sample>(new DataAssetRegistry(_root), "Sample", "[Test]")?.value);
    }

    public sealed class Sample
    {
        /// <summary>
        /// Starts at 0, so reading 3 shows that the file's value arrived.
        /// </summary>
        public int value;
    }
}
