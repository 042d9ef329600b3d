using Scripts.Modules.Leaderboards.View.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View;

/// <summary>
/// The rows of a weekly board as the league screen and the end-of-week popup both draw them: one row
/// per board row, the promotion line after the lowest promoted position, scrolled to the player.
/// </summary>
public sealed class WeeklyBoardRows
{
    /// <summary>Rows are this far apart on the scrolled content.</summary>
    public const float RowPitch = 179f;

    /// <summary>The rows visible without scrolling.</summary>
    public const int VisibleRows = 8;

    public List<WeeklyLeaderboardSlotView> SlotViews { get; private set; } = [];

    public SceneObject? PromotionZone { get; private set; }

    /// <summary>Rebuilds the rows under <paramref name="parent"/>; the player's display index, or -1 without a player row.</summary>
    public int Build(Transform? parent, LeaderboardData board)
    {
        DeleteAll();
        var info = Scripts.General.GameManager.Instance?.LeaderboardInfoData;
        if (parent is null || info?.WeeklyLeaderboardSlotView is not { } rowTemplate)
        {
            return -1;
        }

        var playerIndex = -1;
        var rows = board.GetLeaderboardSlots();
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            var view = rowTemplate.Instantiate(parent);
            view.Initialize(row);
            SlotViews.Add(view);
            if (row.position == info.WeeklyLeaderboardPromotionLowestPosition && info.PromotionLine is { } line)
            {
                PromotionZone = line.Instantiate(parent);
                PromotionLineTemplate.PlaceBelowRow(PromotionZone, index, RowPitch, LeagueArt.RowHeight);
            }

            if (row.isPlayer && playerIndex < 0)
            {
                playerIndex = index;
            }
        }

        return playerIndex;
    }

    /// <summary>Destroys every row and the promotion line.</summary>
    public void DeleteAll()
    {
        foreach (var view in SlotViews.Where(v => v != null))
        {
            view.SceneObject.Runtime.Destroy(view.SceneObject);
        }

        if (PromotionZone != null)
        {
            PromotionZone!.Runtime.Destroy(PromotionZone);
        }

        SlotViews = [];
        PromotionZone = null;
    }

    /// <summary>The top for a player among the first rows; otherwise the player's row at the top.</summary>
    public static void SnapToElement(UIRect? content, int index)
    {
        if (content is not null)
        {
            ScrollRows.Settle(content);
            content.AnchoredPosition = content.AnchoredPosition with { Y = index < VisibleRows ? 0f : RowPitch * index };
        }
    }
}
