namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>How the end-of-turn screen shows the turn.</summary>
public enum EndRoundLayout
{
    /// <summary>No hit: the scores at once beside the escaped picture.</summary>
    Escaped,

    /// <summary>Hit but alive: the count-ups and the posed animal.</summary>
    Wounded,

    /// <summary>Killed: the count-ups, the posed animal and the kill title.</summary>
    Killed,
}
