using System.Text.Json.Serialization;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Leaderboards.Division;
using Scripts.Modules.Leaderboards.View;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Leaderboards;

/// <summary>
/// The league configuration, held by the service locator: the screens' templates, the promotion line,
/// the weekly position chests, the row backgrounds and the division table. Templates, pictures and
/// chests are filled at start-up (painted by code, chests from the catalogue), never read from JSON.
/// </summary>
public class LeaderboardInfoData
{
    [JsonIgnore]
    public Template<LeaderboardsUI>? leaderboardUI;
    [JsonIgnore]
    public Template<WeeklyLeaderboardSlotView>? weeklyLeaderboardSlotView;
    [JsonIgnore]
    public Template<SceneObject>? promotionLine;
    [JsonIgnore]
    public Template<DivisionSlotView>? divisionSlotView;

    /// <summary>The promotion line follows the board row of this position.</summary>
    public int weeklyLeaderboardPromotionLowestPosition;
    [JsonIgnore]
    public ChestData? first_weeklyLeaderboardChest;
    [JsonIgnore]
    public ChestData? second_weeklyLeaderboardChest;
    [JsonIgnore]
    public ChestData? third_weeklyLeaderboardChest;

    /// <summary>Positions 4 to 10.</summary>
    [JsonIgnore]
    public ChestData? rest_weeklyLeaderboardChest;
    [JsonIgnore]
    public Sprite? first_WeeklyLeaderboardPositionBackground;
    [JsonIgnore]
    public Sprite? second_WeeklyLeaderboardPositionBackground;
    [JsonIgnore]
    public Sprite? third_WeeklyLeaderboardPositionBackground;
    [JsonIgnore]
    public Sprite? normal_WeeklyLeaderboardPositionBackground;
    [JsonIgnore]
    public Sprite? player_WeeklyLeaderboardPositionBackground;

    /// <summary>The divisions in ascending order, Beginners first.</summary>
    public List<DivisionData> divisionsData = [];

    [JsonIgnore]
    public Template<LeaderboardsUI>? LeaderboardUI => leaderboardUI;

    [JsonIgnore]
    public Template<WeeklyLeaderboardSlotView>? WeeklyLeaderboardSlotView => weeklyLeaderboardSlotView;

    [JsonIgnore]
    public Template<DivisionSlotView>? DivisionSlotView => divisionSlotView;

    [JsonIgnore]
    public Template<SceneObject>? PromotionLine => promotionLine;

    [JsonIgnore]
    public int WeeklyLeaderboardPromotionLowestPosition => weeklyLeaderboardPromotionLowestPosition;

    [JsonIgnore]
    public Sprite? Player_WeeklyLeaderboardPositionBackground => player_WeeklyLeaderboardPositionBackground;

    [JsonIgnore]
    public List<DivisionData> DivisionsData => divisionsData;

    /// <summary>The first division of the catalogue with this tag; null when there is none.</summary>
    public DivisionData? GetDivisionData(DivisionTag tag) => divisionsData.FirstOrDefault(d => d is not null && d.division == tag);

    /// <summary>The chest a final position earns: 1, 2 and 3 their own, 4 to 10 the rest's, any other none.</summary>
    public ChestData? GetWeeklyPositionChestData(int position) => position switch
    {
        1 => first_weeklyLeaderboardChest,
        2 => second_weeklyLeaderboardChest,
        3 => third_weeklyLeaderboardChest,
        >= 4 and <= 10 => rest_weeklyLeaderboardChest,
        _ => null,
    };

    /// <summary>The row background of a position: 1, 2 and 3 their own, every other the normal one.</summary>
    public Sprite? GetBackgroundSprite(int position) => position switch
    {
        1 => first_WeeklyLeaderboardPositionBackground,
        2 => second_WeeklyLeaderboardPositionBackground,
        3 => third_WeeklyLeaderboardPositionBackground,
        _ => normal_WeeklyLeaderboardPositionBackground,
    };
}
