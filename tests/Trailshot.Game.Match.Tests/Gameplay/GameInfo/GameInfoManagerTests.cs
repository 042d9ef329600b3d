/*
 * Checks how GameInfoManager turns a tour into a match descriptor with a drawn round combination
 * and opponent, and how a round's duration is averaged. The manager keeps its latest descriptor,
 * so the tests call CreateGameInfo and then read GameInfo, including after a refused tour.
 * TourWith builds tours with a chosen number of combinations.
 */
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Tours;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.GameInfo;

public sealed class GameInfoManagerTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the host exists before the manager's scene
    /// object is made; keep this field first.
    /// </summary>
    private readonly GameHost _game = new();
    private readonly GameInfoManager _manager = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_stage_with_one_combination_always_plays_it()
    {
        var tour = TourWith(1);

        for (var i = 0; i < 20; i++)
        {
            _manager.CreateGameInfo(tour);
            Assert.Same(tour.stageData!.possibleCombinations[0], _manager.GameInfo!.RoundCombination);
            Assert.Same(tour, _manager.GameInfo.Tour);
        }
    }

    [Fact]
    public void Each_descriptor_draws_its_own_combination_and_opponent()
    {
        var tour = TourWith(4);
        var combinations = new HashSet<RoundsCombinationData>();
        var opponents = new HashSet<object>();

        for (var i = 0; i < 200; i++)
        {
            _manager.CreateGameInfo(tour);
            combinations.Add(_manager.GameInfo!.roundCombination);
            opponents.Add(_manager.GameInfo.opponentInfo);
        }

        Assert.Equal(4, combinations.Count);
        // The set drops equal entries, so 200 means that no two descriptors shared an opponent.
        Assert.Equal(200, opponents.Count);
        Assert.NotEmpty(_manager.GameInfo!.OpponentInfo.OpponentName);
    }

    [Fact]
    public void A_tour_without_a_combination_is_refused_and_the_previous_descriptor_stays()
    {
        _manager.CreateGameInfo(TourWith(1));
        var previous = _manager.GameInfo;

        // Covers two ways of having no combination: an empty list here, and a tour whose stageData
        // is never set on the next line.
        _manager.CreateGameInfo(TourWith(0));
        _manager.CreateGameInfo(new Tour { tourName = "No stage" });

        Assert.Same(previous, _manager.GameInfo);
        Assert.True(_manager.HasGameInfo());
        Assert.True(_game.Host.Logs.Contains(Trailshot.Engine.Logging.LogLevel.Error, "'No stage' has no round combination"));
    }

    [Fact]
    public void There_is_no_descriptor_until_one_is_made()
    {
        Assert.False(_manager.HasGameInfo());
        Assert.Null(_manager.GameInfo);
    }

    /// <summary>
    /// An empty list falls back to 25; the last row is (10 + 20 + 36) / 3 = 22.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 25f)]
    [InlineData(new[] { 20f }, 20f)]
    [InlineData(new[] { 10f, 20f, 36f }, 22f)]
    public void A_rounds_duration_is_the_mean_of_its_expected_durations(float[] durations, float expected)
    {
        Assert.Equal(expected, new RoundData { speculativeDurations = [.. durations] }.GetRoundDuration(), 5);
    }

    /// <summary>
    /// Each combination is a separate instance, so tests can tell them apart by reference; 0 gives
    /// an empty list, not a null one.
    /// </summary>
    private static Tour TourWith(int combinations) => new()
    {
        tourName = "Tour 1",
        stageData = new StageData
        {
            possibleCombinations = [.. Enumerable.Range(0, combinations).Select(i => new RoundsCombinationData { roundCombinationName = "C" + i, rounds = [new()] })],
        },
    };
}
