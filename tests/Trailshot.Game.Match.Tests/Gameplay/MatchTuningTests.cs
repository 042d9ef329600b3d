/*
 * Loads the match's data assets from the shipped assets folder and checks the values that scoring
 * and penetration depend on, so a bad edit to an asset fails here.
 */
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.SlowMotionModule;
using Trailshot.Engine.Assets;

namespace Trailshot.Game.Tests.Gameplay;

public sealed class MatchTuningTests
{
    private readonly DataAssetRegistry _shipped = new(AssetsFolder.Find());

    [Fact]
    public void The_shipped_match_tuning_loads()
    {
        var gameplay = _shipped.Load<GameplayData>(GameplayScene.GameplayDataAsset);
        var score = _shipped.Load<ScoreData>(GameplayScene.ScoreDataAsset);
        _shipped.Load<SlowMotionData>(GameplayScene.SlowMotionDataAsset);

        Assert.True(gameplay.DefaultPenetrationDistance > 0f);
        // Entry 0 belongs to a kill with the first bullet, which must pay the animal's full score.
        Assert.Equal(1f, score.AnimalScoreMultiplierByUsedBullets[0]);

        // Fewer bullets for a kill never score less.
        Assert.Equal(score.AnimalScoreMultiplierByUsedBullets.OrderDescending(), score.AnimalScoreMultiplierByUsedBullets);
    }
}
