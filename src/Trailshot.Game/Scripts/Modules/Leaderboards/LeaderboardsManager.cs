using Trailshot.Engine.Core;

namespace Scripts.Modules.Leaderboards;

/// <summary>The weekly league service. Its set-up and refresh are filled in by the leagues subsystem.</summary>
public class LeaderboardsManager : Component
{
    public virtual void Initialize()
    {
    }

    /// <summary>Asks for the weekly board, at most once a minute; the main menu asks on every visit.</summary>
    public virtual void UpdateLeaderboards()
    {
    }

    /// <summary>Asks for the weekly board at once, without the regular refresh limit.</summary>
    public virtual void InstantUpdateLedaerboards()
    {
    }
}
