using KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Scripts.General.PlayerStats;

/// <summary>
/// The player's recent form: appends each settled match to the record and sums up the last ones as
/// a win rate, a signed win streak and an average precision, which the match uses to pick a
/// stronger opponent. It keeps no copy: every summary reads the record.
/// </summary>
public class PlayerStatsManager : PersistentSingleton<PlayerStatsManager>
{
    /// <summary>The most match precisions kept.</summary>
    public static readonly int gamePrecisionsToStore = 10;

    /// <summary>The most match results kept.</summary>
    public static readonly int gameWinResultsToStore = 10;

    // A later duplicate removes only itself, not the object it came with.
    protected override bool DuplicateRemovesObject => false;

    /// <summary>Appends the match (a win also counts in the matches won), then saves the record.</summary>
    public void GameEndedUpdateStats(float precision, bool didIWin)
    {
        if (!TryGetRecord(out var record))
        {
            return;
        }

        record.AddPlayerLastXGamesPrecisions(precision);
        record.AddPlayerLastXGamesWinResults(didIWin);
        record.SaveDataToDatabase();
    }

    /// <summary>Wins over stored results; 0 with none.</summary>
    public float GetPlayerWinRate()
    {
        if (!TryGetRecord(out var record))
        {
            return 0f;
        }

        var results = record.GetPlayerLastXGamesWinResults();
        if (results.Count == 0)
        {
            return 0f;
        }

        var wins = results.Count(won => won);
        return (float)wins / results.Count;
    }

    /// <summary>The run of equal results at the newest end: positive for wins, negative for losses, 0 with none.</summary>
    public int GetPlayerWinStreak()
    {
        if (!TryGetRecord(out var record))
        {
            return 0;
        }

        var results = record.GetPlayerLastXGamesWinResults();
        if (results.Count == 0)
        {
            return 0;
        }

        var last = results[^1];
        var count = 0;
        for (var i = results.Count - 1; i >= 0 && results[i] == last; i--)
        {
            count++;
        }

        return last ? count : -count;
    }

    /// <summary>The mean of the stored precisions; 0 with none.</summary>
    public float GetPlayerAveragePrecision()
    {
        if (!TryGetRecord(out var record))
        {
            return 0f;
        }

        var precisions = record.GetPlayerLastXGamesPrecisions();
        if (precisions.Count == 0)
        {
            return 0f;
        }

        var sum = 0f;
        foreach (var precision in precisions)
        {
            sum += precision;
        }

        return sum / precisions.Count;
    }

    private static bool TryGetRecord(out PlayerDataBaseManager record)
    {
        record = PlayerDataBaseManager.Instance!;
        if (record)
        {
            return true;
        }

        Logger.Error("The player record is not loaded; the recent form is not available.");
        return false;
    }
}
