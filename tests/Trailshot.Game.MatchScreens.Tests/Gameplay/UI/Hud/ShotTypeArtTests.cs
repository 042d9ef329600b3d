/*
 * Checks that shot types have pictures: code fills the gaps in scoring data without replacing what
 * is there, and the scoring data loaded from the assets folder covers each enum value with a
 * differently named sprite.
 */
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Rendering;

namespace Trailshot.Game.Tests.Gameplay.UI.Hud;

public sealed class ShotTypeArtTests
{
    [Fact]
    public void The_titles_fill_in_only_what_the_scoring_data_lacks()
    {
        var own = Sprite.Solid("own perfect", Color.Red);
        var data = new ScoreData();
        data.allScoreShotTypesAndTheirImages.Add(new S_ScoreShotTypeAndItsImage { shotType = ScoreShotType.Perfect, sprite = own });

        ShotTypeArt.AddMissingTo(data);
        // The second call must find nothing missing; added duplicates would push the count above
        // the number of enum values.
        ShotTypeArt.AddMissingTo(data);

        Assert.Equal(Enum.GetValues<ScoreShotType>().Length, data.allScoreShotTypesAndTheirImages.Count);
        Assert.Same(own, data.GetSpriteForScoreShotType(ScoreShotType.Perfect));
        var oneShot = data.GetSpriteForScoreShotType(ScoreShotType.OneShot)!;
        Assert.True(oneShot.Width > 3 * oneShot.Height);
        // Pixels take four bytes with alpha last, so pixel 2 has its alpha at byte 11. One opaque
        // pixel shows that the title is not blank.
        Assert.Contains(Enumerable.Range(0, oneShot.Pixels.Length / 4), i => oneShot.Pixels[(i * 4) + 3] == 255);
    }

    [Fact]
    public void The_shipped_scoring_data_has_a_distinct_picture_for_every_shot_type()
    {
        var data = new Trailshot.Engine.Assets.DataAssetRegistry(Trailshot.Engine.Assets.AssetsFolder.Find()).Load<ScoreData>(Scripts.Modules.Gameplay.GameplayScene.ScoreDataAsset);

        var pictures = Enum.GetValues<ScoreShotType>().Select(data.GetSpriteForScoreShotType).ToList();

        Assert.All(pictures, Assert.NotNull);
        Assert.Equal(pictures.Count, pictures.Select(p => p!.Name).Distinct().Count());
    }
}
