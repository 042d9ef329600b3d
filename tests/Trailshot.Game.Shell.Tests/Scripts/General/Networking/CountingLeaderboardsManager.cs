/*
 * Counts immediate leaderboard updates instead of performing them, because the override never
 * calls the base method.
 */
using Scripts.Modules.Leaderboards;

namespace Trailshot.Game.Tests.WebService;

public sealed class CountingLeaderboardsManager : LeaderboardsManager
{
    public int InstantUpdates { get; private set; }

    public override void InstantUpdateLedaerboards() => InstantUpdates++;
}
