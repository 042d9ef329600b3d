/*
 * Builds the two quest cards and finds their templates by name. Build lays out the standard card,
 * assigns the parts to the card's fields and registers them in the lists that the card switches
 * on, off or grey as its state changes. BuildWatchAd starts from the same layout and adds the
 * advertisement button. A part left out of those lists stays as it was built when the quest
 * becomes claimable or claimed.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.GenericItems;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Systems.QuestMissions.DailyAndWeeklyQuests.Cards;

/// <summary>
/// The quest cards, drawn by code. A saved quest names its card by the template's name, so the
/// watch-advertisement quest finds its card again in a later run.
/// </summary>
public static class QuestCardTemplates
{
    /// <summary>
    /// Find compares these names exactly, and saved quests refer to them, so after a rename a saved
    /// name would find no card.
    /// </summary>
    public const string StandardName = "QuestCard";
    public const string WatchAdName = "WatchAdQuestCard";

    public static readonly Vector2 Size = new(960f, 220f);

    /// <summary>
    /// Shared by the bar, the text over it and the claimable sprite, so that the three keep the
    /// same size.
    /// </summary>
    private static readonly Vector2 BarSize = new(560f, 40f);

    public static Template<DailyAndWeeklyQuestCardParent> Standard { get; } = new(StandardName, root => Build<DailyAndWeeklyQuestCard_NormalQuestWith1Reward>(root));

    public static Template<DailyAndWeeklyQuestCardParent> WatchAd { get; } = new(WatchAdName, root => BuildWatchAd(root));

    /// <summary>The card template of that name; none for a name no card has.</summary>
    public static object? Find(string name) => name switch
    {
        StandardName => Standard,
        WatchAdName => WatchAd,
        _ => null,
    };

    private static T Build<T>(SceneObject root)
        where T : DailyAndWeeklyQuestCard_NormalQuestWith1Reward, new()
    {
        root.AddComponent<UIRect>().LayoutSize(preferredHeight: Size.Y);
        var card = root.AddComponent<T>();
        var t = root.Transform;
        var back = GearUIKit.Box(t, "Background", GearUIKit.Centre, Vector2.Zero, Size, 30f, GearUIStyle.PanelRaised, GearUIStyle.Panel, GearUIStyle.PanelRaised.Shaded(1.3f), 3f);
        back.PointerTarget = false;
        card.txtTitle = GearUIKit.Text(t, "Title", string.Empty, GearUIStyle.Heading, GearUIStyle.Text).At(GearUIKit.TopLeft, new Vector2(36f, -22f), new Vector2(620f, 60f));
        card.txtTitle.Overflow = TextOverflow.ShrinkThenEllipsis;
        card.txtDescription = GearUIKit.Text(t, "Description", string.Empty, GearUIStyle.Small, GearUIStyle.TextDim).At(GearUIKit.TopLeft, new Vector2(36f, -84f), new Vector2(620f, 44f));
        card.txtDescription.Overflow = TextOverflow.ShrinkThenEllipsis;
        card.fillSliderOfQuest = QuestUiArt.Bar(t, "ProgressBar", GearUIKit.BottomLeft, new Vector2(36f, 30f), BarSize, GearUIStyle.Good);
        // Same corner, offset and size as the bar, which centres the progress text over it;
        // created after the bar.
        card.txtFillSliderText = GearUIKit.Text(t, "ProgressText", string.Empty, 30f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.BottomLeft, new Vector2(36f, 30f), BarSize);

        var reward = UIBuilder.Element(t, "Reward").Place(GearUIKit.Right, new Vector2(-36f, 34f), new Vector2(230f, 90f));
        card.txtRewardAmt = GearUIKit.Text(reward.Transform, "Amount", string.Empty, GearUIStyle.Heading, GearUIStyle.Accent, TextAlignment.MiddleCenter).Stretched();

        var claim = GearUIKit.Button(t, "Claim", "CLAIM", GearUIKit.BottomRight, new Vector2(-36f, 22f), new Vector2(230f, 76f), GearUIStyle.Good, GearUIStyle.Text, 36f);
        // Starts inactive, since an ongoing quest has nothing to claim. The lists filled below
        // show it when the quest is claimable and hide it once claimed.
        claim.SceneObject.SetActive(false);
        card.btnClaim = claim;
        // Takes the claim button's exact place and starts hidden; the claimed look swaps one for
        // the other.
        var claimed = GearUIKit.Text(t, "Claimed", "CLAIMED", 34f, GearUIStyle.TextDim, TextAlignment.MiddleCenter).At(GearUIKit.BottomRight, new Vector2(-36f, 22f), new Vector2(230f, 76f)).Hidden();

        // The only one of the card's three bar sprites set here. The card skips those that are
        // null, so a claimed bar keeps the sprite it had and is only tinted.
        card.fillBarSpriteOnClaimable = GearUIArt.Box(BarSize.X, BarSize.Y, BarSize.Y / 2f, QuestUiArt.Gold, QuestUiArt.Gold.Shaded(0.75f));
        card.objectsToActivateOnClaimable.Add(claim.SceneObject);
        card.objectsToDeactivateOnClaimed.Add(claim.SceneObject);
        card.objectsToActivateOnClaimed.Add(claimed.SceneObject);
        card.imagesToApplyGrayScaleOnCompleted.Add(back);
        // Needs the bar created above, with its fill image already set.
        card.imagesToApplyGrayScaleOnCompleted.Add(card.fillSliderOfQuest.imgFillBar!);
        return card;
    }

    private static DailyAndWeeklyQuestCardParent BuildWatchAd(SceneObject root)
    {
        var card = Build<DailyAndWeeklyQuestCard_WatchAdAction>(root);
        // Occupies the same place as the claim button, so both lists below must hide it: once for
        // the claim button and once for the claimed text.
        var watch = GearUIKit.Button(root.Transform, "WatchAd", string.Empty, GearUIKit.BottomRight, new Vector2(-36f, 22f), new Vector2(230f, 76f), GearUIStyle.Accent, GearUIStyle.Backdrop, 34f);
        card.unclaimedButton = watch;
        // The caption is empty here because the card writes it in _Start; inactive children are
        // searched as well.
        card.unclaimedButtonText = watch.GetComponentInChildren<UILabel>(includeInactive: true);
        card.objectsToDeactivateOnClaimable.Add(watch.SceneObject);
        card.objectsToDeactivateOnClaimed.Add(watch.SceneObject);
        return card;
    }
}
