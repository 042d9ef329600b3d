using KorvoPackage.DatabaseAndData;
using Scripts.General.PlayerStats;

namespace KorvoPackage.DataBaseAndPlayerPrefs;

// Match counters, the recent form, trophies per tour and the sound switch.
public partial class PlayerDataBaseManager
{
    public void CompleteMatch()
    {
        Record.MatchesCompleted = RecordCounter.OneMore(Record.MatchesCompleted);
        SaveDataToDatabase();
    }

    /// <summary>Drops the oldest entry when the list is full, then appends. Not saved; the caller saves.</summary>
    public void AddPlayerLastXGamesPrecisions(float precision) =>
        DropOldestThenAppend(Record.lastXGamesPrecisions ??= [], precision, PlayerStatsManager.gamePrecisionsToStore);

    /// <summary>A win also counts in <see cref="MatchesWon"/>. Not saved; the caller saves.</summary>
    public void AddPlayerLastXGamesWinResults(bool didWin)
    {
        if (didWin)
        {
            Record.MatchesWon = RecordCounter.OneMore(Record.MatchesWon);
        }

        DropOldestThenAppend(Record.lastXGamesWinResults ??= [], didWin, PlayerStatsManager.gameWinResultsToStore);
    }

    public List<float> GetPlayerLastXGamesPrecisions() => Record.lastXGamesPrecisions ??= [];

    public List<bool> GetPlayerLastXGamesWinResults() => Record.lastXGamesWinResults ??= [];

    public int GetPlayerTotalTrophies() => TrophiesSaveData.GetTotalTrophies();

    /// <summary>A tour without an entry gets one at 0 in the live record (not saved).</summary>
    public int GetPlayerTrophiesOnTour(string tourName) => TrophiesSaveData.GetTrophiesPerTour(tourName);

    /// <summary>No cap here: the trophies service keeps each tour within its maximum.</summary>
    public void AddTrophies(string tourName, int amount)
    {
        TrophiesSaveData.AddTrophies(tourName, amount);
        SaveDataToDatabase();
    }

    public void RemoveTrophies(string tourName, int amount)
    {
        TrophiesSaveData.RemoveTrophies(tourName, amount);
        SaveDataToDatabase();
    }

    /// <summary>Not saved; nothing in the game reads the switch yet.</summary>
    public void SetSound(bool on) => Record.IsSoundActive = on;

    // One removal per append at most: a list already over the limit (an older file) shrinks no further.
    private static void DropOldestThenAppend<T>(List<T> list, T value, int limit)
    {
        if (list.Count >= limit && list.Count > 0)
        {
            list.RemoveAt(0);
        }

        list.Add(value);
    }
}
