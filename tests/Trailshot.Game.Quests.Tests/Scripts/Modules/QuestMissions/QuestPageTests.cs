/*
 * Drives the main menu's daily and weekly quest page through a simulated menu visit and checks
 * what it shows: card order, notification dot, progress text, claiming and the reward track. Tests
 * put quests in play with Use, open the page through the menu's page manager, and read the result
 * through Cards or the spawned page. Opening has to come first, because Cards goes through the
 * page that opening spawns. Host steps between an action and its assertions let frame-driven UI
 * work run. Balances are compared as differences from a value read earlier in the test.
 */
using Scripts.Modules.ItemModule;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;
using Systems.QuestMissions;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.DailyAndWeeklyQuests.Cards;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.MainMenu;
using Trailshot.Game.Tests.QuestMissions.Support;

namespace Trailshot.Game.Tests.QuestMissions;

public sealed class QuestPageTests : IDisposable
{
    private const string Countdown = "countdown";

    /// <summary>
    /// Indexed by a quest's position in its test, so a test can hold at most four quests besides
    /// the advertisement one, at positions 0 to 3.
    /// </summary>
    private static readonly string[] Kinds = ["playHunts", "winMatches", "hitBrain", "hitHeart"];

    private readonly MainMenuVisit _menu = new();

    /// <summary>
    /// States and ids are parallel arrays: position i of both describes one quest, and the last
    /// array lists the titles from top to bottom. In the first row claimable C rises above ongoing
    /// A and D, which keep their own order, and claimed B sinks to the end.
    /// </summary>
    public static TheoryData<E_QuestState[], string[], string[]> Orders => new()
    {
        // Ongoing A, claimed B, claimable C, ongoing D.
        { [E_QuestState.OnGoing, E_QuestState.Claimed, E_QuestState.Claimable, E_QuestState.OnGoing], ["A", "B", "C", "D"], [Countdown, "C", "A", "D", "B"] },
        // The watch-advertisement quest goes on top while it is not claimed, above claimable quests.
        { [E_QuestState.Claimable, E_QuestState.OnGoing], ["A", "watchAds"], [Countdown, "watchAds", "A"] },
        // Yesterday's claimable one is shown on top; today's ongoing one waits until it is claimed.
        { [E_QuestState.OnGoing, E_QuestState.Claimable], ["watchAds", "watchAds"], [Countdown, "watchAds Claimable"] },
        { [E_QuestState.Claimed, E_QuestState.Claimable], ["watchAds", "A"], [Countdown, "A", "watchAds"] },
    };

    private QuestMissions_DailyAndWeeklyUIPageManager Button => (QuestMissions_DailyAndWeeklyUIPageManager)_menu.Menu.pageManager!;

    /// <summary>
    /// Dereferences the spawned page, so reading it before the missions button has been clicked
    /// fails with a null reference.
    /// </summary>
    private QuestMissions_DailyAndWeeklyUICurrentMissionsContent Cards => Button.pageViewSpawned!.CurrentMissionsContent!;

    public void Dispose() => _menu.Dispose();

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_cards_follow_the_countdown_in_claim_order(E_QuestState[] states, string[] ids, string[] expected)
    {
        Use(states.Select((state, i) => Quest(ids[i], state, i)).ToArray());

        Button.OnClickedOpenMissions();

        Assert.Equal(expected, Shown());
    }

    [Fact]
    public void The_dot_shows_while_a_quest_is_claimable_and_the_page_is_reached_from_the_home_tab()
    {
        // A target of 1 lets the single UpdateAmount(1) below take the quest from ongoing to
        // complete.
        var quest = Quest("A", E_QuestState.OnGoing, 0, target: 1f);
        Use(quest);
        var dotBefore = Button.notificationObject!.ActiveSelf;

        QuestMissionsManager.Instance!.GetSpecificMission(quest.questUniqueId)!.UpdateAmount(1);
        var dotAfter = Button.notificationObject.ActiveSelf;
        Button.btnOpenMissions!.OnClick.Invoke();
        _menu.Game.Host.Step();

        Assert.Equal((false, true), (dotBefore, dotAfter));
        Assert.NotNull(Button.pageViewSpawned);
        // The clock is not set in this test, so the pattern accepts any hours and minutes and
        // checks only the wording.
        Assert.Matches(@"^Refreshes in \d+h \d+min$", Cards.otherCardsSpawned.Single().GetComponent<DailyQuestTimerCard>()!.txtNextRefreshTime!.Text);
    }

    [Fact]
    public void An_ongoing_card_follows_its_tracker_without_a_rebuild()
    {
        var quest = Quest("A", E_QuestState.OnGoing, 0, target: 5f, done: 2f);
        Use(quest);
        Button.OnClickedOpenMissions();
        var card = Cards.allCardsSpawned.Single();
        // Keeps the string itself, since the same label object is read again after the update.
        var before = card.txtFillSliderText!.Text;

        QuestMissionsManager.Instance!.GetSpecificMission(quest.questUniqueId)!.UpdateAmount(1);
        _menu.Game.Host.StepSeconds(1f);

        Assert.Equal(("2 / 5", "3 / 5"), (before, card.txtFillSliderText.Text));
        // Progress 3 of 5 fills 0.6 of the bar, compared to three decimals.
        Assert.Equal(0.6f, card.fillSliderOfQuest!.ImgFillBar!.FillAmount, 3);
        // The same instance must still be listed. A rebuild could show the right text too, but on
        // a new card.
        Assert.Same(card, Cards.allCardsSpawned.Single());
    }

    [Fact]
    public void Claim_all_pays_each_quest_once_and_rebuilds_the_cards_once()
    {
        Use(Quest("A", E_QuestState.Claimable, 0), Quest("B", E_QuestState.Claimable, 1), Quest("C", E_QuestState.Claimable, 2), Quest("D", E_QuestState.OnGoing, 3));
        Button.OnClickedOpenMissions();
        var rebuilds = 0;
        // Swapped in after the page has opened, so the first build is not counted. Each rebuild
        // makes one countdown card, which lets the builds of this template stand for rebuilds of
        // the list. It must still return a DailyQuestTimerCard, because Shown recognises the
        // countdown by that component.
        Cards.dailyQuestTimerCardTemplate = new Template<DailyQuestTimerCard>("Countdown", root =>
        {
            rebuilds++;
            root.AddComponent<UIRect>();
            return root.AddComponent<DailyQuestTimerCard>();
        });
        var cash = Cash();

        // Claims twice by two routes, the page's handler and the card list itself, with no frame
        // in between. The second call must neither pay again nor cause another rebuild.
        Button.pageViewSpawned!.OnClaimAll();
        Cards.ClaimAllCardRewards();
        // Several frames run before the counts are read, so a rebuild put off to a later frame
        // would be counted as well.
        _menu.Game.Host.Step(3);

        Assert.Equal(1, rebuilds);
        // Three claimable quests at 100 cash each make 300; the ongoing D pays nothing.
        Assert.Equal(cash + 300, Cash());
        // D is the one quest left unclaimed and moves up, while the claimed three keep their order
        // below it.
        Assert.Equal([Countdown, "D", "A", "B", "C"], Shown());
        Assert.False(Button.pageViewSpawned.btnClaimAll!.SceneObject.ActiveSelf);
        Assert.True(Button.pageViewSpawned.btnLockedClaimAll!.ActiveSelf);
    }

    [Fact]
    public void Watching_the_last_advertisement_completes_the_quest_and_its_card_turns_claimable()
    {
        // Starts at 2 of 3, so one more advertisement completes it.
        var quest = Quest("watchAds", E_QuestState.OnGoing, 0, target: 3f, done: 2f);
        Use(quest);
        Button.OnClickedOpenMissions();
        _menu.Game.Host.Step();
        // IsType demands this exact class, which shows that the quest's own card template was used
        // instead of the list's default.
        var card = Assert.IsType<DailyAndWeeklyQuestCard_WatchAdAction>(Cards.allCardsSpawned.Single());

        // The second call arrives when the quest is already complete, and progress has to stay at
        // 3.
        card.OnSuccessWatchAd();
        card.OnSuccessWatchAd();

        Assert.Equal((3f, E_QuestState.Claimable), (quest.currentObjectiveAmountsProgress![0], quest.questState));
        Assert.True(card.btnClaim!.SceneObject.ActiveSelf);
        Assert.False(card.unclaimedButton!.SceneObject.ActiveSelf);
        Assert.Equal("WATCH AD", card.unclaimedButtonText!.Text);
    }

    [Fact]
    public void The_track_markers_stand_at_their_share_of_the_track_and_claim_in_threshold_order()
    {
        // The thresholds cover three points inside the track and one, 150, beyond its total of
        // 100.
        var track = new C_DailyAndWeeklyProgressSeasonData
        {
            totalXp = 100,
            allRewardsAndSections = [Reward(25), Reward(50), Reward(75), Reward(150)],
        };
        // Has to be in place before the page opens, since the markers are read from the page as
        // soon as it has been spawned.
        Scripts.General.GameManager.Instance!.AllDailyAndWeeklyCurrentSeasonData!.dailyProgressSeasonData = track;
        // With 50 experience the thresholds 25 and 50 are reached, the second exactly, so the
        // boundary counts as reached.
        Scripts.General.GameManager.Instance.itemsManager!.GiveCurrency(new S_ItemAmount(ItemKey.dailyMissionsXp, 50f));
        Button.OnClickedOpenMissions();
        var section = Button.pageViewSpawned!.DailyProgress!;
        var left = section.leftOfUiBar!.AnchoredPosition.X;
        var length = section.rigtOfUiBar!.AnchoredPosition.X - left;

        // Turns each marker's position into a fraction of the bar: 25 of 100 gives 0.25, while 150
        // is held at the right end and gives 1.
        var shares = section.allRewardsItems.Select(m => (m.GetComponent<UIRect>()!.AnchoredPosition.X - left) / length).ToArray();
        // Evaluated into an array now, because IsClaimable would give a different answer after the
        // claim on the next line.
        var claimableBefore = section.allRewardsItems.Select(m => m.IsClaimable()).ToArray();
        section.allRewardsItems[0].TryClaimReward();

        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], shares);
        Assert.Equal([true, true, false, false], claimableBefore);
        Assert.Equal([false, true, false, false], section.allRewardsItems.Select(m => m.IsClaimable()));
        Assert.True(section.allRewardsItems[1].glowObject!.ActiveSelf);
    }

    private static S_DailyAndWeeklyProgressReward Reward(int xp) => new() { reward = new S_ItemAmount(ItemKey.GEM, 1f), xpForThisReward = xp };

    // A card's title is its name here; every quest but the watch-advertisement one is a quest kind of its own.
    private static C_DailyAndWeeklyQuestItemData Quest(string name, E_QuestState state, int index, float target = 3f, float? done = null)
    {
        var watchAds = name == "watchAds";
        var id = watchAds ? name : Kinds[index];
        // Without an explicit amount an ongoing quest starts at 0 and the other states at the full
        // target. The index in the unique id keeps two advertisement quests apart, as watchAds-0
        // and watchAds-1.
        var quest = QuestsFixture.Quest(id, target, done ?? (state == E_QuestState.OnGoing ? 0f : target), state, uniqueId: $"{id}-{index}", rewards: new S_ItemAmount(ItemKey.CASH, 100f));
        // When two advertisement quests are in play, both would carry the same title. The
        // claimable one at position 1 gets its own, so the expected order can tell which of them
        // is shown.
        quest.title = watchAds && state == E_QuestState.Claimable && index == 1 ? "watchAds Claimable" : name;
        if (watchAds)
        {
            quest.overrideQuestItemCard = QuestCardTemplates.WatchAd;
        }

        return quest;
    }

    private int Cash() => global::KorvoPackage.DataBaseAndPlayerPrefs.PlayerDataBaseManager.Instance!.GetItemAmount(ItemKey.CASH);

    private void Use(params C_DailyAndWeeklyQuestItemData[] quests) => QuestsInPlay.Replace(_menu.Game.Host, quests);

    // The list's children top to bottom: the countdown card, then each card's title.
    private string[] Shown() => Cards.parentOfAllQuestMissions!.Children
        .Where(child => !child.SceneObject.IsDestroyed)
        .Select(child => child.SceneObject.GetComponent<DailyQuestTimerCard>() is not null ? Countdown : child.SceneObject.GetComponent<DailyAndWeeklyQuestCardParent>()!.myData!.title!)
        .ToArray();
}
