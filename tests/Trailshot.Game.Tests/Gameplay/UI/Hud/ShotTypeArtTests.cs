/*
 * Checks that the built-in shot type art fills gaps in the scoring data without replacing a sprite
 * already there.
 */
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Rendering;

namespace Trailshot.Game.Tests.Gameplay.UI.Hud;

public sealed class ShotTypeArtTests
{
    [Fact]
    public void The_kill_titles_fill_in_only_what_the_scoring_data_lacks()
    {
        var own = Sprite.Solid("own perfect", Color.Red);
        var data = new ScoreData();
        data.allScoreShotTypesAndTheirImages.Add(new S_ScoreShotTypeAndItsImage { shotType = ScoreShotType.Perfect, sprite = own });

        ShotTypeArt.AddMissingTo(data);
        // The second call must add nothing: the count stays at 2, the test's own Perfect entry and
        // the added OneShot.
        ShotTypeArt.AddMissingTo(data);

        Assert.Equal(2, data.allScoreShotTypesAndTheirImages.Count);
        Assert.Same(own, data.GetSpriteForScoreShotType(ScoreShotType.Perfect));
        var oneShot = data.GetSpriteForScoreShotType(ScoreShotType.OneShot)!;
        Assert.True(oneShot.Width > 3 * oneShot.Height);
        // Each pixel takes four bytes with alpha at offset 3, so this asks for at least one fully
        // opaque pixel.
        Assert.Contains(Enumerable.Range(0, oneShot.Pixels.Length / 4), i => oneShot.Pixels[(i * 4) + 3] == 255);
    }
}
