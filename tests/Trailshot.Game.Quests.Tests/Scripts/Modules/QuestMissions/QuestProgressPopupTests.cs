/*
 * Checks when the quest progress popup places its boxes and what they display. The constructor
 * replaces the popup's box template with one that records every box built, so the tests can count
 * boxes even after they are destroyed. Each test makes progress through a match or a tracker, then
 * moves host time forward and compares box count, text or background at chosen moments.
 */
using Scripts.General;
using Scripts.Modules.Loading;
using Systems.QuestMissions.QuestMissions.UiComponentScripts;
using Systems.QuestMissions.QuestMissions.UiComponentScripts.Juice;
using Systems.QuestMissions.QuestMissionsControllers;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.QuestMissions.Support;

namespace Trailshot.Game.Tests.QuestMissions;

public sealed class QuestProgressPopupTests : IDisposable
{
    private readonly QuestsFixture _quests = new();
    /// <summary>
    /// Boxes are added and not removed, so a single entry at the end of a test means that no second
    /// box was ever placed.
    /// </summary>
    private readonly List<QuestMissionUiComponent_QuestProgressUpdateBox> _boxes = [];

    public QuestProgressPopupTests()
    {
        // Every box the popup places, kept so a test can count them after they have gone.
        var popup = _quests.Runtime.FindObjectOfType<QuestMissionController_ShowMissionsProgressTopPopup>()!;
        // Must be installed before any progress is made, or a box could be built unrecorded. The
        // fixture's field initialiser has already run by now, so the popup exists to be found.
        popup.questProgressUpdateBoxTemplate = new Template<QuestMissionUiComponent_QuestProgressUpdateBox>("QuestProgressBox", root =>
        {
            var box = QuestProgressBoxTemplate.Build(root);
            _boxes.Add(box);
            return box;
        });
    }

    public void Dispose() => _quests.Dispose();

    [Fact]
    public void A_match_shows_no_box_before_its_report_and_then_one_for_two_events()
    {
        var quest = QuestsFixture.Quest("hitBrain", 5f);
        _quests.UseQuests(quest);
        using var match = new SmallMatch();

        match.Start();
        match.Bullet(brain: true);
        match.Bullet(brain: true);
        // Four seconds pass with two hits waiting, long enough to show that the popup holds back
        // until the report.
        _quests.Host.StepSeconds(4f);
        var duringMatch = _boxes.Count;
        match.ShowReport();
        // Half a second in, the box still shows the old amount; the rest of the four seconds
        // covers the change to 2 / 5 and the box's removal.
        _quests.Host.StepSeconds(0.5f);
        var box = Assert.Single(_boxes);
        var before = box.txtProgress!.Text;
        _quests.Host.StepSeconds(3.5f);

        Assert.Equal(0, duringMatch);
        Assert.Equal(("0 / 5", "2 / 5"), (before, box.txtProgress.Text));
        Assert.True(box.IsDestroyed);
        Assert.Single(_boxes);
    }

    [Fact]
    public void No_box_is_shown_while_a_loading_screen_is_up()
    {
        var quest = QuestsFixture.Quest("hitBrain", 5f);
        _quests.UseQuests(quest);
        var loading = GameManager.Instance!.LoadingManager!;
        // Both the scene object and this reference are cleared later, so that loading counts as
        // finished.
        loading.loadingView = new SceneObject("Loading").AddComponent<LoadingView>();

        _quests.Tracker(quest).UpdateAmount(1);
        _quests.Host.StepSeconds(3f);
        var whileLoading = _boxes.Count;
        _quests.Runtime.DestroyImmediate(loading.loadingView.SceneObject);
        loading.loadingView = null;
        // The progress made during loading must now produce its box, which shows that it was held
        // and not dropped.
        _quests.Host.StepSeconds(1.5f);

        Assert.Equal((0, 1), (whileLoading, _boxes.Count));
    }

    [Fact]
    public void A_quest_reaching_its_target_ends_gold_once_and_shows_no_more_boxes()
    {
        // Starts at 4 of 5, so the first update completes the quest.
        var quest = QuestsFixture.Quest("hitBrain", 5f, 4f);
        _quests.UseQuests(quest);
        var tracker = _quests.Tracker(quest);

        tracker.UpdateAmount(1);
        _quests.Host.StepSeconds(0.5f);
        var box = Assert.Single(_boxes);
        var juice = box.GetComponent<Juice_QuestMissionUiComponent_QuestProgressUpdateBox>()!;
        // Sampled while the text may still be changing; the second sample, 1.5 seconds later, must
        // find the gold background.
        var goldBefore = juice.bgImg!.Sprite == juice.goldBgSprite;
        _quests.Host.StepSeconds(1.5f);
        var goldAfter = juice.bgImg.Sprite == juice.goldBgSprite;
        _quests.Host.StepSeconds(3f);
        // Once complete, neither another event nor a direct progress update may place a second
        // box.
        tracker.UpdateAmount(1);
        _quests.Manager.UpdateMissionProgress(tracker.myQuestInformation!);
        _quests.Host.StepSeconds(4f);

        Assert.Equal((false, true), (goldBefore, goldAfter));
        Assert.Equal("5 / 5", box.txtProgress!.Text);
        Assert.Single(_boxes);
    }
}
