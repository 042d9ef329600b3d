using System.Numerics;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.Leaderboards.Division;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View.EndWeeklyLeagueViews;

/// <summary>
/// The end-of-week popup's second page: the division ladder with the result title, the player's marker
/// moving from the old division to the new one (up or down), and continue once that has finished.
/// </summary>
public class EndWeeklyDivisionsView : Component
{
    public const string SameLeagueTitle = "YOU STAY IN THE SAME LEAGUE";
    public const string PromotedTitle = "YOU'VE BEEN PROMOTED!";
    public const string RelegatedTitle = "YOU'VE DROPPED A LEAGUE";

    private const float MarkerMoveSeconds = 2f;
    private const float PunchSeconds = 0.3f;

    public UIRect? content;
    public Transform? divisionSlotsParent;
    public UIButton? continueButton;
    public UILabel? titleText;
    public List<DivisionSlotView> divisionSlotViews = [];
    public DivisionSlotView? previousDivisionSlot;
    public DivisionSlotView? newDivisionSlot;
    public Action? continueAction;
    public DivisionTag previousDivision;
    public DivisionTag currentDivision;

    private int _previousIndex;
    private int _newIndex;
    private bool _animationStarted;

    /// <summary>Whether the ladder animation has ended and continue closes the popup.</summary>
    public bool CanContinue { get; private set; }

    public static string Title(DivisionTag previous, DivisionTag current) =>
        current == previous ? SameLeagueTitle : current > previous ? PromotedTitle : RelegatedTitle;

    public void Initialize(Action continueAction)
    {
        this.continueAction = continueAction;
        if (PlayerDataBaseManager.Instance is { } record)
        {
            var save = record.LeaderboardSaveData;
            (previousDivision, currentDivision) = (save.previousDivision, save.currentDivision);

            // Shown once: from now on the record holds no change to show.
            save.UpdatePreviousDivision();
            record.SaveDataToDatabase();
        }

        continueButton?.OnClick.RemoveAllListeners();
        DeleteAllSlotViews();
        if (titleText is not null)
        {
            titleText.Text = Title(previousDivision, currentDivision);
        }

        divisionSlotViews = DivisionListView.BuildLadder(divisionSlotsParent, (row, index) =>
        {
            row.RemovePlayerAvatar();
            var division = row.divisionData?.division;
            if (division == previousDivision)
            {
                row.ShowPlayerAvatar();
                (previousDivisionSlot, _previousIndex) = (row, index);
            }

            if (division == currentDivision)
            {
                (newDivisionSlot, _newIndex) = (row, index);
            }
        });
        SnapToElement(_previousIndex);
    }

    public void DeleteAllSlotViews()
    {
        DivisionListView.DestroyRows(divisionSlotViews);
        divisionSlotViews = [];
    }

    public void SnapToElement(int index) => DivisionListView.SnapToElement(content, index);

    /// <summary>Starts the ladder animation once: a punch on the same division, otherwise the marker's move.</summary>
    public void InitializeAnimations()
    {
        if (_animationStarted)
        {
            return;
        }

        _animationStarted = true;
        if (previousDivision == currentDivision || newDivisionSlot is null)
        {
            Punch(previousDivisionSlot, EnableContinueButton);
            return;
        }

        DoPromotionAnimation();
    }

    /// <summary>Moves the marker to the new division's row, up after a promotion, down after a relegation.</summary>
    public void DoPromotionAnimation()
    {
        if (previousDivisionSlot?.PlayerAvatarParent?.GetComponent<UIRect>() is not { } marker || newDivisionSlot is null)
        {
            EnableContinueButton();
            return;
        }

        var start = marker.AnchoredPosition;
        var target = start with { Y = start.Y + (DivisionListView.RowPitch * (_previousIndex - _newIndex)) };
        var move = Tweens.Move(marker, target, MarkerMoveSeconds);
        move.Ease = Ease.OutBack;
        move.OnComplete = () =>
        {
            // Same place on screen under its new row.
            marker.Transform.SetParent(newDivisionSlot.Transform, worldPositionStays: false);
            marker.AnchoredPosition = start;
            Punch(newDivisionSlot, EnableContinueButton);
        };
    }

    public void EnableContinueButton()
    {
        CanContinue = true;
        continueButton?.OnClick.RemoveAllListeners();
        continueButton?.OnClick.AddListener(Terminate);
    }

    public void Terminate()
    {
        continueAction?.Invoke();
        continueButton?.OnClick.RemoveAllListeners();
        Runtime.Destroy(SceneObject);
    }

    private static void Punch(DivisionSlotView? row, Action then)
    {
        if (row is null)
        {
            then();
            return;
        }

        var punch = Tweens.PunchScale(row.Transform, new Vector3(0.1f), PunchSeconds, vibrato: 10, elasticity: 1f);
        punch.Ease = Ease.InOutBack;
        punch.OnComplete = then;
    }
}
