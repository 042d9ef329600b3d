/*
 * Ties the weekly board's parts together: Initialize starts the countdown, shows the division and
 * has the row builder make the rows, then scrolls to the player's row. The builder owns the rows;
 * the public fields only mirror its current results.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View;

/// <summary>The weekly board of the player's division: badge, name, countdown and the rows.</summary>
public class WeeklyLeaderboardView : Component
{
    public UIRect? content;
    public Transform? slotsParent;
    public WeeklyLeaderboardTimer? leaderboardTimer;
    public UIImage? divisionImage;
    public UILabel? divisionText;
    public List<WeeklyLeaderboardSlotView> slotsViews = [];
    public SceneObject? promotionZone;

    private readonly WeeklyBoardRows _rows = new();

    public void Initialize(LeaderboardData board)
    {
        leaderboardTimer?.Initialize();
        DivisionBadge.ShowCurrent(divisionImage, divisionText);
        // Build has to come first: it makes the rows copied below and returns the index to scroll
        // to.
        var playerIndex = _rows.Build(slotsParent, board);
        (slotsViews, promotionZone) = (_rows.SlotViews, _rows.PromotionZone);
        SnapToElement(playerIndex);
    }

    public void DeleteAllSlotViews()
    {
        // The fields are read again after the deletion so they do not keep the old rows; the
        // countdown is left running.
        _rows.DeleteAll();
        (slotsViews, promotionZone) = (_rows.SlotViews, _rows.PromotionZone);
    }

    public void SnapToElement(int index) => WeeklyBoardRows.SnapToElement(content, index);
}
