/*
 * Switches the league tab between its two parts, with the active parent object as the only record
 * of which one is shown. Initialize asks for a fresh board, draws the one already held and wires
 * the buttons; UpdateLeaderboard redraws when a new board has come in. Both routes end in
 * ShowBoard, which reads the board from the LeaderboardsManager.
 */
using Scripts.General;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Leaderboards.View;

/// <summary>The league screen of the LEADERBOARD tab: the weekly board, or the division ladder behind its button.</summary>
public class LeaderboardsUI : Component
{
    public WeeklyLeaderboardView? weeklyLeaderboardView;
    public DivisionListView? divisionListView;
    public UIButton? weeklyLeagueButton;
    public UIButton? divisionButton;
    public UIButton? backButton;
    public SceneObject? weeklyLeagueParent;
    public SceneObject? divisionListParent;

    public void Initialize()
    {
        // Nothing here waits for the result: the next call draws whatever board is held at that
        // moment, and UpdateLeaderboard brings in a later one.
        GameManager.Instance?.LeaderboardsManager?.FetchWeeklyLeaderboard();
        SetWeeklyLeague();
        weeklyLeagueButton?.OnClick.AddListener(SetWeeklyLeague);
        backButton?.OnClick.AddListener(SetWeeklyLeague);
        divisionButton?.OnClick.AddListener(SetDivisionList);
    }

    /// <summary>After every successful refresh: the weekly part, while shown, is rebuilt from the new board.</summary>
    public void UpdateLeaderboard()
    {
        if (weeklyLeagueParent is { ActiveSelf: true })
        {
            ShowBoard();
        }
    }

    public void SetWeeklyLeague()
    {
        // A part already shown is already built, so pressing its button again neither rebuilds the
        // rows nor moves the scroll.
        if (weeklyLeagueParent is null || weeklyLeagueParent.ActiveSelf)
        {
            return;
        }

        weeklyLeagueParent.SetActive(true);
        divisionListParent?.SetActive(false);
        backButton?.SceneObject.SetActive(false);
        ShowBoard();
    }

    public void SetDivisionList()
    {
        if (divisionListParent is null || divisionListParent.ActiveSelf)
        {
            return;
        }

        weeklyLeagueParent?.SetActive(false);
        divisionListParent.SetActive(true);
        backButton?.SceneObject.SetActive(true);
        divisionListView?.Initialize();
    }

    private void ShowBoard()
    {
        // With no board held, the rows stay as they are until a refresh calls UpdateLeaderboard.
        if (GameManager.Instance?.LeaderboardsManager?.weeklyLeaderboard is { } board)
        {
            weeklyLeaderboardView?.Initialize(board);
        }
    }
}
