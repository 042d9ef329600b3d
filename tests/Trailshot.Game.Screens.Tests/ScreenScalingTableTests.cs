/*
 * Checks that the screens' scale comes from the data table and follows the window's shape, and
 * that bad tables are refused on loading. Each test writes its own table into a private copy of
 * the shipped assets, which Dispose deletes, so the shipped table stays untouched. The table must
 * be written before the session or registry that reads it is created.
 */
using System.Numerics;
using Scripts.General.UI;
using Trailshot.Demo;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Screens;

public sealed class ScreenScalingTableTests : IDisposable
{
    private readonly string _assets = ShippedAssetsCopy.Make("trailshot-scaling-assets-");

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    [Fact]
    public void The_screens_take_their_scale_for_the_window_shape_from_the_data_and_follow_a_resize()
    {
        // From square windows on, every screen at 80 % of the largest size that fits.
        File.WriteAllText(Path.Combine(_assets, ScreenScalingData.AssetName + ".json"), """
            { "canvas": [ { "aspectRatio": 0, "scale": 1 }, { "aspectRatio": 1.0, "scale": 0.8 } ] }
            """);
        using var session = new ScreenSession(new Vector2(1920, 1080), ReturningPlayerDemoScene.Name, _assets);
        session.UntilMainMenu();
        var menu = session.Menu.PopupsParent!.SceneObject.GetComponent<Canvas>()!;

        var wide = menu.RootRect.DrawRect;
        // Only the size changes here; the step that follows lays the menu out again, and the
        // rectangle is read after it.
        session.Host.Renderer.ScreenSize = new Vector2(540, 960);
        session.Host.Step();
        var tall = menu.RootRect.DrawRect;

        // At 1920 by 1080 the shape is about 1.78, past the 1.0 entry, so the height is 1080 × 0.8
        // = 864 and the width 864 × 9 / 16 = 486, centred at (717, 108). At 540 by 960 the shape
        // is 0.5625, so the first entry's scale of 1 fills the window.
        Assert.Equal(new ScreenRect(717f, 108f, 486f, 864f), Rounded(wide));
        Assert.Equal(new ScreenRect(0f, 0f, 540f, 960f), Rounded(tall));
    }

    [Theory]
    [InlineData("""{ "canvas": [ { "aspectRatio": 0, "scale": 0 } ] }""", "canvas[0].scale")]
    [InlineData("""{ "canvas": [ { "aspectRatio": 0, "scale": 1 }, { "aspectRatio": 1, "scale": 1.5 } ] }""", "canvas[1].scale")]
    [InlineData("""{ "canvas": [ { "aspectRatio": -1, "scale": 1 } ] }""", "canvas[0].aspectRatio")]
    public void A_table_that_would_hide_a_screen_or_cut_it_is_refused_when_it_loads(string json, string field)
    {
        File.WriteAllText(Path.Combine(_assets, ScreenScalingData.AssetName + ".json"), json);

        var refused = Assert.Throws<DataAssetException>(() => new DataAssetRegistry(_assets).Load<ScreenScalingData>(ScreenScalingData.AssetName));

        Assert.Contains(refused.Problems, p => p.Contains(field, StringComparison.Ordinal));
    }

    private static ScreenRect Rounded(ScreenRect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
