/*
 * Reports a match to analytics when it starts and when it ends. Both methods first call
 * TryReadMatch, which takes the tour from the current game info and the gear and match count from
 * the player record, already turned into text. If either source is missing, an error is logged and
 * neither event goes out. Progression events join their values with underscores, design events
 * with colons.
 */
using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General.Analytics.Sdk;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Tours;

namespace Scripts.General.Analytics;

// A match's start and end: a progression event and a design event each.
public static partial class AnalyticEventsManager
{
    /// <summary>Sent once the match's stage is set up: the tour with its fee, the gear and the completed matches.</summary>
    public static void StartGame()
    {
        if (!TryReadMatch("hunt_start", out var match))
        {
            return;
        }

        AnalyticsSdk.AddProgressionEvent(ProgressionStatus.Start, match.Tour + "_" + match.Fee, match.Gun + "_" + match.Ammo + "_" + match.Hunter, match.Matches);
        SendDesign("hunt_start:" + match.Tour + ":" + match.Gun + ":" + match.Ammo + ":" + match.Matches);
    }

    /// <summary>Sent by the settlement, which has already counted this match.</summary>
    public static void EndGame(bool win, int playerScore, S_ItemAmount cashReward, ChestData? chestReward)
    {
        if (!TryReadMatch("hunt_end", out var match))
        {
            return;
        }

        var result = win ? "win" : "lose";
        var gameId = HumanizedMultiplayer.HM_HumanizedMultiplayerManager.gameID;
        // A match without an id sends the word null, so the field keeps its place between the
        // separators.
        var game = string.IsNullOrEmpty(gameId) ? "null" : gameId;
        // Only cash is written here; a reward under another key leaves the text empty. Cash of 500
        // with a chest named Wood gives Cash_500_Wood, and the chest alone gives _Wood.
        var rewards = cashReward.Key == ItemKey.CASH ? "Cash_" + cashReward.Amount.ToString(CultureInfo.InvariantCulture) : string.Empty;
        if (chestReward is not null)
        {
            rewards += "_" + WithoutSpaces(chestReward.chestName);
        }

        var score = Number(playerScore);
        // The tour and fee match those of the start event, while the match count moves into the
        // gear part because the last part holds the result.
        AnalyticsSdk.AddProgressionEvent(
            win ? ProgressionStatus.Complete : ProgressionStatus.Fail,
            match.Tour + "_" + match.Fee,
            match.Gun + "_" + match.Ammo + "_" + match.Hunter + "_" + match.Matches,
            result + "_" + game + "_" + rewards + "_" + score);
        SendDesign("hunt_end:" + match.Tour + ":" + result + ":" + game + ":" + score);
    }

    /// <summary>
    /// Returns false with a default match when the tour or the record is missing, so callers must
    /// not use the parts then. GameManager and its GameInfoManager must already exist.
    /// </summary>
    private static bool TryReadMatch(string eventName, out MatchParts match)
    {
        match = default;
        var tour = GameManager.Instance!.GameInfoManager!.GameInfo?.tour;
        var record = PlayerDataBaseManager.Instance;
        if (tour is null || record is null)
        {
            // When both are missing, the message names only the match descriptor.
            Trailshot.Engine.Logging.Logger.Error($"[Analytics] {eventName} is not sent: there is no {(tour is null ? "match descriptor" : "player record")}.");
            return false;
        }

        var gear = record.GearSaveData;
        // The values are read at the moment of the call, so the end event carries the gear and
        // match count as they stand then, not as they were at the start.
        match = new MatchParts(
            WithoutSpaces(tour.tourName),
            Number(tour.fee),
            WithoutSpaces(gear.currentGunName.ToString()),
            WithoutSpaces(gear.currentAmmoName.ToString()),
            WithoutSpaces(gear.currentHunterName.ToString()),
            Number(record.MatchesCompleted));
        return true;
    }

    private readonly record struct MatchParts(string Tour, string Fee, string Gun, string Ammo, string Hunter, string Matches);
}
