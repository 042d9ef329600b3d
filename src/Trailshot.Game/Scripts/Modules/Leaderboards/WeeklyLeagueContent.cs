/*
 * Writes the weekly league's settings into the shared leaderboard configuration in two stages. The
 * templates and row backgrounds come from code and are set whatever happens to the asset. The
 * promotion position and the four chests come from the asset, whose chest ids are looked up in the
 * chest catalogue through Chest.
 */
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Leaderboards.View.Templates;
using Scripts.Utils.Assets;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Leaderboards;

/// <summary>
/// Fills the league configuration at start-up: the screens drawn by code, the row backgrounds, and
/// from the weekly league asset the promotion line's position and the weekly position chests.
/// </summary>
public static class WeeklyLeagueContent
{
    public const string AssetName = "Leaderboards/WeeklyLeague";

    private const string Tag = "[Leaderboards] ";

    public static void Fill(LeaderboardInfoData info, DataAssetRegistry? assets, AllChestData? chests)
    {
        info.leaderboardUI = LeaderboardsUITemplate.Create();
        info.weeklyLeaderboardSlotView = WeeklyLeaderboardSlotViewTemplate.Create();
        info.promotionLine = PromotionLineTemplate.Create();
        info.divisionSlotView = DivisionSlotViewTemplate.Create();
        info.first_WeeklyLeaderboardPositionBackground = LeagueArt.RowBackground(LeagueArt.Gold);
        info.second_WeeklyLeaderboardPositionBackground = LeagueArt.RowBackground(LeagueArt.Silver);
        info.third_WeeklyLeaderboardPositionBackground = LeagueArt.RowBackground(LeagueArt.Bronze);
        info.normal_WeeklyLeaderboardPositionBackground = LeagueArt.NormalRow();
        info.player_WeeklyLeaderboardPositionBackground = LeagueArt.RowBackground(LeagueArt.PlayerRow);

        // Without the asset the method stops here: the screens and backgrounds above are already
        // set, while the promotion position and the chests keep the values they had in info. The
        // tag loses its trailing space because that space only serves the messages joined to it
        // below.
        if (SceneAssets.Load<WeeklyLeagueAsset>(assets, AssetName, Tag.TrimEnd()) is not { } asset)
        {
            return;
        }

        info.weeklyLeaderboardPromotionLowestPosition = asset.weeklyLeaderboardPromotionLowestPosition;
        info.first_weeklyLeaderboardChest = Chest(chests, asset.first_weeklyLeaderboardChest, "first");
        info.second_weeklyLeaderboardChest = Chest(chests, asset.second_weeklyLeaderboardChest, "second");
        info.third_weeklyLeaderboardChest = Chest(chests, asset.third_weeklyLeaderboardChest, "third");
        info.rest_weeklyLeaderboardChest = Chest(chests, asset.rest_weeklyLeaderboardChest, "rest");
    }

    private static ChestData? Chest(AllChestData? chests, string chestID, string which)
    {
        // A missing catalogue ends the same way as an unknown id: null is returned and an error
        // names the asset field, for example "second_weeklyLeaderboardChest". The other positions
        // are still filled.
        var chest = chests?.GetChestData(chestID);
        if (chest is null)
        {
            Logger.Error($"{Tag}{AssetName}: {which}_weeklyLeaderboardChest: there is no chest kind '{chestID}' in the chest catalogue; that position earns no chest.");
        }

        return chest;
    }
}
