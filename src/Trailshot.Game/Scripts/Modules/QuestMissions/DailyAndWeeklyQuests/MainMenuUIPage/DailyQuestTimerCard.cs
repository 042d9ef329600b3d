using Scripts.General;
using Systems.QuestMissions;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;

/// <summary>The countdown to the next daily quests, at the head of the card list.</summary>
public class DailyQuestTimerCard : Component, IInitializable
{
    public UILabel? txtNextRefreshTime;

    public void Initialize()
    {
    }

    public void UpdateTimer()
    {
        var timer = QuestMissionsManager.Instance?.DailyQuestsTimerManager;
        txtNextRefreshTime.SetTextIfPresent("Refreshes in " + (timer ? timer!.GetTimeLeftTextForDailyQuests() : "--/--/--"));
    }

    protected override void Start() => UpdateTimer();

    protected override void Update() => UpdateTimer();
}
