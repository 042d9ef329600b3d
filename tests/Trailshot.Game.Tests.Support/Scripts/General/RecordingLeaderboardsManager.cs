/*
 * Replaces two leaderboard calls with fixed journal lines, so a test can check whether and when
 * they came.
 */
using Scripts.Modules.Leaderboards;

namespace Trailshot.Game.Tests.ServiceLocator;

public sealed class RecordingLeaderboardsManager(ServiceJournal journal) : LeaderboardsManager
{
    public override void Initialize() => journal.Add("LeaderboardsManager.Initialize");

    public override void UpdateLeaderboards() => journal.Add("LeaderboardsManager.UpdateLeaderboards");
}
