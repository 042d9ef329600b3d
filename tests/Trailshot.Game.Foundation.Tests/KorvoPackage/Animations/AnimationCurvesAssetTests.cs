/*
 * Writes a small JSON file with a comment in it to a temporary folder, loads it through the data
 * asset registry and checks one point on each of the two curves.
 */
using KorvoPackage.Animations;
using Trailshot.Engine.Assets;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

public sealed class AnimationCurvesAssetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets its own folder, which Dispose
    /// deletes.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "trailshot-curves-" + Guid.NewGuid().ToString("N"));

    public AnimationCurvesAssetTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shared_curves_load_from_a_data_asset()
    {
        File.WriteAllText(Path.Combine(_folder, "curves.json"), """
            {
              // An overshooting punch and a smooth ease.
              "buttonPunchScale": { "keys": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 1.2 }, { "time": 1, "value": 1 } ] },
              "easeInEaseOut": { "keys": [ { "time": 0, "value": 0 }, { "time": 1, "value": 1 } ], "smooth": true }
            }
            """);

        var curves = new DataAssetRegistry(_folder).Load<AnimationCurves>("curves");

        Assert.Equal(1.2f, curves.buttonPunchScale!.Evaluate(0.5f));
        // A smooth ease from 0 to 1 follows 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625,
        // where a straight line would give 0.25.
        Assert.Equal(0.15625f, curves.easeInEaseOut!.Evaluate(0.25f), 1e-6f);
    }
}
