namespace Scripts.Modules.ItemModule;

/// <summary>Why an item is granted; only a match prize of cash reaches the weekly leaderboard.</summary>
public enum SourceType
{
    None = 0,
    EndGame = 1,
    Chest = 2,
}
