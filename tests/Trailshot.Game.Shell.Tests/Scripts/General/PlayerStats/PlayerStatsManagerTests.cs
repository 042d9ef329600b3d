using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General.PlayerStats;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

namespace Trailshot.Game.Tests.PlayerStats;

public sealed class PlayerStatsManagerTests : IDisposable
{
    private readonly PlayerRecordFixture _record = new();
    private readonly PlayerDataBaseManager _manager;
    private readonly PlayerStatsManager _stats;

    public PlayerStatsManagerTests()
    {
        _manager = _record.StartManager();
        _stats = new SceneObject("PlayerStatsManager").AddComponent<PlayerStatsManager>();
    }

    public void Dispose() => _record.Dispose();

    [Theory]
    [InlineData("WWLWW", 2, 0.8f)]
    [InlineData("LLLLLLLLLL", -10, 0f)]
    [InlineData("WLLL", -3, 0.25f)]
    [InlineData("LW", 1, 0.5f)]
    [InlineData("WWWWWWWWWW", 10, 1f)]
    public void The_streak_counts_equal_results_at_the_newest_end_and_the_rate_counts_wins(string resultsOldestFirst, int streak, float winRate)
    {
        foreach (var result in resultsOldestFirst)
        {
            _stats.GameEndedUpdateStats(50f, result == 'W');
        }

        Assert.Equal(streak, _stats.GetPlayerWinStreak());
        Assert.Equal(winRate, _stats.GetPlayerWinRate(), 5);
    }

    [Fact]
    public void With_no_matches_every_summary_is_zero()
    {
        Assert.Equal(0f, _stats.GetPlayerWinRate());
        Assert.Equal(0, _stats.GetPlayerWinStreak());
        Assert.Equal(0f, _stats.GetPlayerAveragePrecision());
    }

    [Fact]
    public void The_eleventh_match_pushes_the_oldest_out_and_each_match_is_saved()
    {
        _stats.GameEndedUpdateStats(100f, false);
        for (var i = 0; i < 10; i++)
        {
            _stats.GameEndedUpdateStats(10f, true);
        }

        Assert.Equal(10, _manager.GetPlayerLastXGamesPrecisions().Count);
        Assert.Equal(10f, _stats.GetPlayerAveragePrecision());
        Assert.Equal(10, _stats.GetPlayerWinStreak());
        Assert.Equal(10, _manager.MatchesWon);
        Assert.Contains("\"MatchesWon\":10", _record.ReadRecordJson(), StringComparison.Ordinal);
        Assert.Contains("\"lastXGamesWinResults\":[true,true,true,true,true,true,true,true,true,true]", _record.ReadRecordJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_average_is_the_mean_of_the_stored_precisions()
    {
        _stats.GameEndedUpdateStats(80f, true);
        _stats.GameEndedUpdateStats(65f, false);
        _stats.GameEndedUpdateStats(1f, false);

        Assert.Equal(146f / 3f, _stats.GetPlayerAveragePrecision(), 4);
    }

    [Fact]
    public void A_second_manager_removes_only_itself()
    {
        var holder = new SceneObject("Another");
        var second = holder.AddComponent<PlayerStatsManager>();

        Assert.Same(_stats, PlayerStatsManager.Instance);
        Assert.False(second);
        Assert.True(holder);
    }

    [Fact]
    public void Without_a_player_record_the_summaries_are_zero_and_the_failure_is_logged()
    {
        _record.Runtime.DestroyImmediate(_manager.SceneObject);

        _stats.GameEndedUpdateStats(50f, true);

        Assert.Equal(0, _stats.GetPlayerWinStreak());
        Assert.True(_record.Logs.Contains(LogLevel.Error, "player record is not loaded"));
    }
}
