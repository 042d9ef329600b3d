using System.Globalization;

namespace Scripts.Modules.MonthlyCard;

/// <summary>
/// The monthly card's part of the player record. The purchase moment is not kept here but in the
/// card's offer record.
/// </summary>
public class MonthlyCardSaveData
{
    /// <summary>Moment of the last daily claim as round-trip text (UTC); empty or none means never.</summary>
    public string? lastTimeCollectedDailyReward;

    public string? LastTimeCollectedDailyReward => lastTimeCollectedDailyReward;

    /// <summary>Does not save; the caller does.</summary>
    public void SetLastTimeCollectedDailyReward(DateTime dateTime) =>
        lastTimeCollectedDailyReward = dateTime.ToString("o", CultureInfo.InvariantCulture);
}
