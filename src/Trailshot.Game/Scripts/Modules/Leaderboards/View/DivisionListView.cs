/*
 * Builds a vertical ladder with one row per entry of the division catalogue and scrolls it to the
 * player's row. Initialize starts the timer, clears the old rows, builds new ones and notes
 * through the callback which index holds the current division. The static methods keep no state,
 * so the end-of-week popup reuses them with its own parent, content and row list.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View;

/// <summary>The division ladder of the LEADERBOARD tab: every division, highest on top, scrolled to the player's.</summary>
public class DivisionListView : Component
{
    /// <summary>Ladder rows are this far apart on the scrolled content.</summary>
    public const float RowPitch = 282f;

    public UIRect? content;
    public Transform? divisionSlotsParent;
    public WeeklyLeaderboardTimer? leaderboardTimer;
    public List<DivisionSlotView> divisionSlotViews = [];

    /// <summary>Places the ladder's rows, highest division first; <paramref name="each"/> sees every row as it is placed.</summary>
    public static List<DivisionSlotView> BuildLadder(Transform? parent, Action<DivisionSlotView, int>? each = null)
    {
        var rows = new List<DivisionSlotView>();
        if (parent is null || GameManager.Instance?.LeaderboardInfoData is not { DivisionSlotView: { } template } info)
        {
            return rows;
        }

        // The catalogue ascends, so it is walked backwards: of three divisions, entry 2 becomes
        // row 0.
        for (var i = info.divisionsData.Count - 1; i >= 0; i--)
        {
            var row = template.Instantiate(parent);
            row.Initialize(info.divisionsData[i]);
            // Called before the row is added, so the count is still this row's own zero-based
            // index.
            each?.Invoke(row, rows.Count);
            rows.Add(row);
        }

        return rows;
    }

    public static void DestroyRows(List<DivisionSlotView> rows)
    {
        foreach (var row in rows.Where(r => r != null))
        {
            row.Runtime.Destroy(row.SceneObject);
        }
    }

    public static void SnapToElement(UIRect? content, int index)
    {
        if (content is not null)
        {
            ScrollRows.Settle(content);
            // The offset grows with the index, counted from the top: row 3 gives 3 × 282 = 846.
            content.AnchoredPosition = content.AnchoredPosition with { Y = RowPitch * index };
        }
    }

    public void Initialize()
    {
        leaderboardTimer?.Initialize();
        // Must precede the rebuild, which replaces the list that holds the old rows.
        DeleteAllSlotViews();
        var current = PlayerDataBaseManager.Instance?.LeaderboardSaveData.currentDivision;
        // Stays 0, the top row, when no row matches the player's division.
        var playerIndex = 0;
        divisionSlotViews = BuildLadder(divisionSlotsParent, (row, index) =>
        {
            if (row.divisionData?.division == current)
            {
                playerIndex = index;
            }
        });
        SnapToElement(playerIndex);
    }

    public void DeleteAllSlotViews()
    {
        DestroyRows(divisionSlotViews);
        divisionSlotViews = [];
    }

    public void SnapToElement(int index) => SnapToElement(content, index);
}
