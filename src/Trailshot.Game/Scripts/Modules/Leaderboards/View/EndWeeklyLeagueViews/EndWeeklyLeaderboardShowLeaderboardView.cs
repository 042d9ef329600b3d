using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View.EndWeeklyLeagueViews;

/// <summary>The end-of-week popup's first page: the final board of the week that ended, under the division now held.</summary>
public class EndWeeklyLeaderboardShowLeaderboardView : Component
{
    public UIRect? content;
    public Transform? slotsParent;
    public UIImage? divisionImage;
    public UILabel? divisionText;
    public UIButton? continueButton;
    public List<WeeklyLeaderboardSlotView> slotsViews = [];
    public SceneObject? promotionZone;
    public Action? continueAction;

    private readonly WeeklyBoardRows _rows = new();

    public void Initialize(LeaderboardData board, Action continueAction)
    {
        this.continueAction = continueAction;
        DivisionBadge.ShowCurrent(divisionImage, divisionText);
        var playerIndex = _rows.Build(slotsParent, board);
        (slotsViews, promotionZone) = (_rows.SlotViews, _rows.PromotionZone);
        SnapToElement(playerIndex);
        continueButton?.OnClick.RemoveAllListeners();
        continueButton?.OnClick.AddListener(Terminate);
    }

    public void DeleteAllSlotViews()
    {
        _rows.DeleteAll();
        (slotsViews, promotionZone) = (_rows.SlotViews, _rows.PromotionZone);
    }

    public void SnapToElement(int index) => WeeklyBoardRows.SnapToElement(content, index);

    /// <summary>Leaves the page: its continue action runs, then the page is gone.</summary>
    public void Terminate()
    {
        continueButton?.OnClick.RemoveAllListeners();
        continueAction?.Invoke();
        Runtime.Destroy(SceneObject);
    }
}
