/*
 * Plays a whole match in single play and checks that the turns are (0, human), (1, human) and so
 * on, one per round, ending in a win.
 */
using Scripts.General;

namespace Trailshot.Game.Tests.Gameplay.StagesModule;

public sealed class SinglePlayTests : IDisposable
{
    private readonly FullMatchFixture _match = new();

    public void Dispose() => _match.Dispose();

    [Fact]
    public void In_single_play_only_the_human_plays_one_turn_per_round_and_always_wins()
    {
        // The mode is chosen before the match is loaded.
        GameManager.Instance!.isSinglePlay = true;
        _match.LoadMatch(_match.Tours.GetFirstTour()!);
        var rounds = _match.Stage.selectedCombination!.rounds.Count;

        _match.PlayToReport();

        Assert.Equal(Enumerable.Range(0, rounds).Select(r => (r, true)), _match.Turns);
        Assert.True(_match.Stage.HasPlayerWon());
    }
}
