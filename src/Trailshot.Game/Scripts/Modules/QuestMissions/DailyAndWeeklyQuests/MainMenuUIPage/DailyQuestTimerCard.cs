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

    private readonly ShownText _shown = new();

    public void Initialize()
    {
    }

    public void UpdateTimer()
    {
        // Asked every frame; the text is made only when the countdown reads differently.
        var timer = QuestMissionsManager.Instance?.DailyQuestsTimerManager;
        var running = timer ? timer : null;
        _shown.Set(txtNextRefreshTime, running?.ShownTimeLeft() ?? long.MinValue, running, static t => "Refreshes in " + (t is not null ? t.GetTimeLeftTextForDailyQuests() : "--/--/--"));
    }

    protected override void Start() => UpdateTimer();

    protected override void Update() => UpdateTimer();
}
