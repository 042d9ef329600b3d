using Trailshot.Game.Tests.Gameplay.StagesModule;
using Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

namespace Trailshot.Game.Tests.Gameplay.Settlement;

/// <summary>The game killed in the middle of a match's settlement: the next start finds all of the match or none of it.</summary>
public sealed class SettlementKillTests : IDisposable
{
    private readonly FullMatchFixture _match = new();
    private readonly RecordKillPoints _kills;

    public SettlementKillTests() => _kills = new RecordKillPoints(_match.Folder);

    public void Dispose()
    {
        _kills.Dispose();
        _match.Dispose();
    }

    [Theory]
    [InlineData(false)] // every animal escapes: 0 to 0 is a win, with trophies, the prize and a chest
    [InlineData(true)] // only the opponent kills: trophies are taken
    public void A_kill_after_any_step_of_the_writer_leaves_the_record_before_the_match_or_after_it(bool opponentKills)
    {
        var tour = _match.Tours.GetFirstTour()!;
        _match.Record.AddTrophies(tour.tourName, tour.loseTrophies + 1);
        _match.LoadMatch(tour);
        _match.PlayToReport(opponentKills);
        var before = RecordKillPoints.NextStart(_kills.CopyFolder());

        _kills.Capture(_match.EndGame.EndGame);

        var after = RecordKillPoints.NextStart(_match.Folder);
        Assert.NotEqual(before, after);
        Assert.Contains("\"MatchesCompleted\":1", after, StringComparison.Ordinal);
        Assert.Equal(opponentKills ? 0 : 1, _match.Record.ChestsSaveData.chestSaveDataList.Count);
        Assert.NotEmpty(_kills.Points);
        for (var i = 0; i < _kills.Points.Count; i++)
        {
            var found = RecordKillPoints.NextStart(_kills.Points[i].Folder);
            Assert.True(found == before || found == after, $"a kill after step {i + 1} of the writer ({_kills.Points[i].Step}) leaves part of the match");
        }
    }
}
