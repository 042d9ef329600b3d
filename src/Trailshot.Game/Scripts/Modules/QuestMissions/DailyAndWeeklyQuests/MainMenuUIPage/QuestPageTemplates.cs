/*
 * Builds the quests page and its parts in code and hands them out as templates. Page assembles the
 * frame, the two track sections, the scrolling card list and the claim-all button, and stores each
 * piece in the component field that will use it later. Section does the same for a track and gives
 * it the Marker template for its rewards. Texts are left empty and bars at zero here, because the
 * components fill them in when they are initialized or started.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Purchase;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.GenericItems;
using Systems.QuestMissions.DailyAndWeeklyQuests.Cards;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;

/// <summary>The quests page, its countdown card, its two track sections and their markers, drawn by code.</summary>
public static class QuestPageTemplates
{
    /// <summary>Above the main menu and its gear popups, under the purchase popups a reward may open.</summary>
    public const int SortingOrder = 47;

    public static readonly Vector2 PanelSize = new(1020f, 1760f);

    /// <summary>
    /// Page places the two sections 270 apart (-140 and -410): this height of 250 plus a gap of 20.
    /// </summary>
    private static readonly Vector2 SectionSize = new(960f, 250f);
    /// <summary>
    /// The width also fixes the bar's end points in Section, at half of it to either side: -350 and
    /// 350.
    /// </summary>
    private static readonly Vector2 TrackSize = new(700f, 34f);
    private static readonly Vector2 MarkerSize = new(112f, 150f);

    public static Template<QuestMissions_DailyAndWeeklyUIPageView> Page() => new("QuestsPage", root =>
    {
        var (panel, _, _) = PurchasePopupTemplates.Frame(root, PanelSize, SortingOrder);
        var page = root.AddComponent<QuestMissions_DailyAndWeeklyUIPageView>();
        GearUIKit.Text(panel, "Title", "QUESTS", GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter).At(GearUIKit.TopCentre, new Vector2(0f, -30f), new Vector2(700f, 90f));
        page.btnCloseUI = GearUIKit.CloseButton(panel, "Close", GearUIKit.TopRight, new Vector2(-24f, -24f));
        page.dailyProgress = Section(panel, "DailyTrack", "DAILY", -140f, true);
        page.weeklyProgress = Section(panel, "WeeklyTrack", "WEEKLY", -410f, false);

        var scroll = GearTemplateParts.Scroll(panel, "Quests", top: 700f, spacing: 18f);
        // Size and position work as insets of the 1760 high panel. The list is 1760 - 820 = 940
        // high with its centre 290 below the panel's, so it starts 700 from the top, under the
        // weekly track, and ends 120 above the bottom, where the 90 high claim-all button begins
        // its 30 offset.
        scroll.GetComponent<UIRect>()!.SizeDelta = new Vector2(-30f, -820f);
        scroll.GetComponent<UIRect>()!.AnchoredPosition = new Vector2(0f, -290f);
        // The list's logic sits on the page's root, while the cards it spawns go under the
        // scroll's content.
        var content = root.AddComponent<QuestMissions_DailyAndWeeklyUICurrentMissionsContent>();
        content.parentOfAllQuestMissions = scroll.Content!.Transform;
        content.missionItemTemplateFor1Reward = QuestCardTemplates.Standard;
        content.missionItemTemplateWatchAd = QuestCardTemplates.WatchAd;
        // The countdown shares the card list's parent, so it scrolls along with the cards.
        content.dailyQuestTimerCardTemplate = TimerCard();
        page.currentMissionsContent = content;

        (page.btnClaimAll, page.btnLockedClaimAll) = ClaimAll(panel, "ClaimAllQuests", "CLAIM ALL", GearUIKit.BottomCentre, new Vector2(0f, 30f), new Vector2(420f, 90f));
        return page;
    });

    public static Template<DailyQuestTimerCard> TimerCard() => new("QuestsCountdown", root =>
    {
        // The preferred height tells the list's layout how tall the row is; it matches the 80 high
        // background.
        root.AddComponent<UIRect>().LayoutSize(preferredHeight: 80f);
        var card = root.AddComponent<DailyQuestTimerCard>();
        var back = GearUIKit.Box(root.Transform, "Background", GearUIKit.Centre, Vector2.Zero, new Vector2(960f, 80f), 24f, GearUIStyle.PanelSunken);
        back.PointerTarget = false;
        // Starts empty; DailyQuestTimerCard writes the countdown in Start and keeps it current in
        // Update.
        card.txtNextRefreshTime = GearUIKit.Text(root.Transform, "Text", string.Empty, GearUIStyle.Body, GearUIStyle.Accent, TextAlignment.MiddleCenter).Stretched();
        return card;
    });

    public static Template<QuestMissions_DailyAndWeeklyUICurrentProgressRewardItem> Marker() => new("TrackReward", root =>
    {
        // Its threshold sits just over the bar, the reward above it.
        root.AddComponent<UIRect>().Place(GearUIKit.Centre, new Vector2(0f, 24f), MarkerSize);
        // The component only receives references here. Picture, amount and threshold arrive when
        // the section calls Initialize on the spawned marker.
        var marker = root.AddComponent<QuestMissions_DailyAndWeeklyUICurrentProgressRewardItem>();
        var t = root.Transform;
        // Added before the box and 18 larger both ways (128 against 110 in height), so it shows as
        // a rim of 9 around it. It starts hidden and appears while the reward is claimable.
        var glow = GearUIKit.Box(t, "Glow", GearUIKit.Centre, new Vector2(0f, 20f), new Vector2(MarkerSize.X + 18f, 128f), 26f, QuestUiArt.Gold.WithAlpha(0.55f)).Hidden();
        marker.glowObject = glow.SceneObject;
        var box = GearUIKit.Box(t, "Box", GearUIKit.Centre, new Vector2(0f, 20f), new Vector2(MarkerSize.X, 110f), 22f, GearUIStyle.PanelRaised.Shaded(1.2f), GearUIStyle.PanelRaised, GearUIStyle.Accent.WithAlpha(0.5f), 3f);
        // The backgrounds are not pointer targets, leaving presses to the claim button.
        box.PointerTarget = false;
        marker.spriteOfReward = GearUIKit.Picture(t, "Icon", GearUIKit.Centre, new Vector2(0f, 36f), new Vector2(60f, 60f));
        marker.txtRewardAmt = GearUIKit.Text(t, "Amount", string.Empty, 28f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.Centre, new Vector2(0f, -12f), new Vector2(MarkerSize.X, 34f));
        marker.txtPointsNeeded = GearUIKit.Text(t, "Points", string.Empty, 26f, GearUIStyle.TextDim, TextAlignment.MiddleCenter).At(GearUIKit.BottomCentre, Vector2.Zero, new Vector2(MarkerSize.X, 30f));
        var tick = GearUIKit.Text(t, "Collected", "\u2713", 60f, GearUIStyle.Good, TextAlignment.MiddleCenter).At(GearUIKit.Centre, new Vector2(0f, 20f), new Vector2(MarkerSize.X, 110f)).Hidden();
        // These lists define the collected look: the tick comes on while picture and amount go
        // off. The threshold is in neither list, so it stays readable.
        marker.objectsToActivatOnCollectedReward.Add(tick.SceneObject);
        marker.objectsToDeactivatOnCollectedReward.Add(marker.spriteOfReward.SceneObject);
        marker.objectsToDeactivatOnCollectedReward.Add(marker.txtRewardAmt.SceneObject);
        // An invisible button over the whole box, so the player can press anywhere on it. It gets
        // its listener in the marker's Initialize.
        var press = UIBuilder.Button(t, "Claim", string.Empty, Color.Clear, Color.Clear).At(GearUIKit.Centre, new Vector2(0f, 20f), new Vector2(MarkerSize.X, 110f));
        marker.btnClaimReward = press;
        return marker;
    });

    private static QuestMissions_DailyAndWeeklyUICurrentProgressSection Section(Transform panel, string name, string caption, float top, bool isDaily)
    {
        var rect = UIBuilder.Element(panel, name).Place(GearUIKit.TopCentre, new Vector2(0f, top), SectionSize);
        var box = GearUIKit.Box(rect.Transform, "Box", GearUIKit.Centre, Vector2.Zero, SectionSize, 30f, GearUIStyle.Panel, GearUIStyle.PanelSunken, GearUIStyle.PanelRaised.Shaded(1.3f), 3f);
        box.PointerTarget = false;
        var section = rect.SceneObject.AddComponent<QuestMissions_DailyAndWeeklyUICurrentProgressSection>();
        // Has to be set before the section's Initialize, which uses it to choose the track data
        // and the kind of experience.
        section.isDaily = isDaily;
        var t = rect.Transform;
        GearUIKit.Text(t, "Caption", caption, 30f, GearUIStyle.Accent).At(GearUIKit.TopLeft, new Vector2(30f, -14f), new Vector2(300f, 40f));
        section.xpIcon = QuestUiArt.XpBadge(t, "XpIcon", GearUIKit.Left, new Vector2(24f, -30f), 96f).Transform;
        section.txtCurrentXpPoints = GearUIKit.Text(t, "Xp", string.Empty, 34f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.Left, new Vector2(24f, -100f), new Vector2(96f, 40f));

        var track = UIBuilder.Element(t, "Track").Place(GearUIKit.Left, new Vector2(150f, -40f), new Vector2(TrackSize.X, MarkerSize.Y + 40f));
        var bar = GearUIKit.Box(track.Transform, "Bar", GearUIKit.BottomLeft, new Vector2(0f, 6f), TrackSize, TrackSize.Y / 2f, GearUIStyle.Track, GearUIStyle.PanelSunken);
        bar.PointerTarget = false;
        // Both fills have the bar's size and move to the same fraction; the green one is created
        // first and is updated after a delay.
        section.greenFillBarUIComponent = QuestUiArt.Fill(bar.Transform, "Green", TrackSize, GearUIStyle.Good);
        section.fillBarUIComponent = QuestUiArt.Fill(bar.Transform, "Fill", TrackSize, QuestUiArt.Xp);
        // Two elements without size mark the bar's ends for placing the rewards. They are anchored
        // to the centre of the track, as the markers are, so the x positions can be compared
        // directly.
        section.leftOfUiBar = UIBuilder.Element(track.Transform, "Left").Place(GearUIKit.Centre, new Vector2(-TrackSize.X / 2f, 0f), Vector2.Zero);
        section.rigtOfUiBar = UIBuilder.Element(track.Transform, "Right").Place(GearUIKit.Centre, new Vector2(TrackSize.X / 2f, 0f), Vector2.Zero);
        // Markers go under the same element as the end points; under another parent the positions
        // worked out between those ends would no longer line up with the bar.
        section.parentOfRewardItems = track.Transform;
        section.rewardItemTemplate = Marker();
        (section.btnClaimAll, section.btnLockedClaimAll) = ClaimAll(t, "ClaimAll", "CLAIM", GearUIKit.TopRight, new Vector2(-20f, -10f), new Vector2(150f, 56f));
        return section;
    }

    // A claim-all button and the greyed image shown in its place while nothing can be claimed.
    private static (UIButton Button, SceneObject Locked) ClaimAll(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Both are built at the same place and size, so switching from one to the other looks like
        // a change of state. Both start switched on, and the owner's InitializeClaimButton has to
        // run to leave one visible.
        var button = GearUIKit.Button(parent, name, caption, anchor, position, size, GearUIStyle.Good, GearUIStyle.Text, 32f);
        var locked = GearUIKit.Button(parent, name + "Locked", caption, anchor, position, size, GearUIStyle.Disabled, GearUIStyle.TextDim, 32f);
        locked.Interactable = false;
        // The locked one is returned as a plain object because it is only switched on and off and
        // gets no listener.
        return (button, locked.SceneObject);
    }
}
