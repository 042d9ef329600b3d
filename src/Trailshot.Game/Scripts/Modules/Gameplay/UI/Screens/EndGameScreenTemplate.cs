/*
 * Builds the end-of-match screen and its reward row in code, and hands the finished parts to the
 * components that fill them later. Create wraps Build, which lays out the backdrop, the tour's
 * name, both side panels and the continue button, and stores each in a field of EndGameScreen.
 * Side fills the fields that both panels inherit from EndGameView, so the two differ only in size
 * and disc colour. Reward wraps BuildReward and is kept as the player panel's prefab, from which a
 * row is made per reward once a win is known. Texts and pictures set here are starting values
 * until SetupScreen runs.
 */
using System.Numerics;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>The end-of-match screen: the tour's name, the player's panel with the rewards of a win, the opponent's panel and the continue button.</summary>
public static class EndGameScreenTemplate
{
    public const string ContinueCaption = "CONTINUE";
    public const string WinnerCaption = "WINNER";
    /// <summary>
    /// Used for the row and for the height of the strip that holds it. Two rows with the strip's
    /// spacing need 2 x 430 + 30 = 890, which just fits its width of 900.
    /// </summary>
    public static readonly Vector2 RewardSize = new(430f, 220f);

    public static Template<EndGameScreen> Create() => new("EndGameScreen", Build);

    public static Template<EndGameRewardView> Reward() => new("EndGameRewardView", BuildReward);

    private static EndGameScreen Build(SceneObject root)
    {
        root.AddComponent<UIRect>().Stretch();
        var screen = root.AddComponent<EndGameScreen>();
        screen.playerWinBackground = EndGameArt.Backdrop(won: true);
        screen.playerLoseBackground = EndGameArt.Backdrop(won: false);
        screen.backgroundImage = UIBuilder.Panel(root.Transform, "Background", Color.White).Stretched().FillsWindow();
        // The winning backdrop is only the starting picture; SetupScreen picks one of the two by
        // the result.
        screen.backgroundImage.Sprite = screen.playerWinBackground;
        var frame = GearUIKit.ScreenFrame(root.Transform).Transform;
        screen.tourNameText = GearUIKit.Text(frame, "TourName", string.Empty, GearUIStyle.Title, GearUIStyle.Accent, TextAlignment.MiddleCenter)
            .At(GearUIKit.TopCentre, new Vector2(0f, -90f), new Vector2(960f, 110f));

        // The player's panel is 300 taller than the opponent's to hold the rewards. The icon ends
        // 260 below the top edge and the strip reaches 40 + 220 = 260 above the bottom, which
        // leaves 100 of the 620 between them.
        var player = Panel(frame, "PlayerPanel", new Vector2(0f, 330f), new Vector2(980f, 620f));
        screen.endGamePlayerView = player.SceneObject.AddComponent<EndGamePlayerView>();
        Side(screen.endGamePlayerView, player.Transform, GearUIStyle.Accent);
        var rewards = UIBuilder.HorizontalLayout(player.Transform, "Rewards", 30f);
        rewards.ChildAlignment = TextAlignment.MiddleCenter;
        // The layout neither sets nor stretches heights, so a row keeps the height it was built
        // with.
        rewards.ControlChildHeight = false;
        rewards.ChildForceExpandHeight = false;
        rewards.GetComponent<UIRect>()!.Place(GearUIKit.BottomCentre, new Vector2(0f, 40f), new Vector2(900f, RewardSize.Y));
        screen.endGamePlayerView.rewardParent = rewards.GetComponent<UIRect>();
        // Without both this template and the parent above, EndGamePlayerView makes no rows and
        // reports no error.
        screen.endGamePlayerView.rewardViewPrefab = Reward();

        var enemy = Panel(frame, "EnemyPanel", new Vector2(0f, -360f), new Vector2(980f, 320f));
        screen.endGameEnemyView = enemy.SceneObject.AddComponent<EndGameEnemyView>();
        Side(screen.endGameEnemyView, enemy.Transform, GearUIStyle.TextDim);

        // No handler is attached here; SetupScreen adds GoToMainMenu to the click, so the button
        // does nothing before that call.
        screen.continueButton = GearUIKit.Button(frame, "Continue", ContinueCaption, GearUIKit.BottomCentre, new Vector2(0f, 100f), new Vector2(600f, 150f), GearUIStyle.Accent, GearUIStyle.Panel, GearUIStyle.Heading);
        return screen;
    }

    private static UIImage Panel(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var box = GearUIKit.Box(parent, name, GearUIKit.Centre, position, size, 40f, GearUIStyle.PanelRaised.WithAlpha(0.92f), GearUIStyle.Panel.WithAlpha(0.92f), GearUIStyle.PanelRaised.Shaded(1.4f), 4f);
        // The panel is only a backdrop, so it is kept from taking pointer input.
        box.PointerTarget = false;
        return box;
    }

    // Icon, name and trophies along the top of the panel; the winner's ribbon across its top edge.
    private static void Side(EndGameView view, Transform panel, Color disc)
    {
        view.playerIcon = GearUIKit.Picture(panel, "Icon", GearUIKit.TopLeft, new Vector2(40f, -40f), new Vector2(220f, 220f));
        // This drawn avatar is what both sides show, because EndGameScreen passes a null icon and
        // SetPlayerInfo then leaves the picture alone.
        view.playerIcon.Sprite = EndGameArt.Avatar(disc);
        view.playerName = GearUIKit.Text(panel, "Name", string.Empty, GearUIStyle.Heading, GearUIStyle.Text)
            .At(GearUIKit.TopLeft, new Vector2(290f, -60f), new Vector2(640f, 80f));
        view.playerName.Wrap = false;
        // With wrapping off, a long name first shrinks and is then cut with an ellipsis, so it
        // stays on its one line above the trophies.
        view.playerName.Overflow = TextOverflow.ShrinkThenEllipsis;
        var trophy = GearUIKit.Picture(panel, "TrophyIcon", GearUIKit.TopLeft, new Vector2(290f, -160f), new Vector2(80f, 80f));
        trophy.Sprite = EndGameArt.Trophy();
        view.trophiesAmount = GearUIKit.Text(panel, "Trophies", "0", GearUIStyle.Heading, GearUIStyle.Accent)
            .At(GearUIKit.TopLeft, new Vector2(390f, -160f), new Vector2(400f, 80f));

        var tag = GearUIKit.Box(panel, "WinnerTag", GearUIKit.TopRight, new Vector2(10f, 40f), new Vector2(320f, 96f), 0f, Color.White);
        tag.Sprite = EndGameArt.Ribbon(GearUIStyle.Good);
        tag.PointerTarget = false;
        GearUIKit.Text(tag.Transform, "Caption", WinnerCaption, GearUIStyle.Body, GearUIStyle.Text, TextAlignment.MiddleCenter)
            .At(GearUIKit.Centre, new Vector2(0f, 8f), new Vector2(260f, 60f));
        view.winnerTag = tag.GetComponent<UIRect>();
        // Both panels get a ribbon and start with it hidden. SetPlayerInfo shows it for the
        // winner, and the screen passes opposite flags, so one side ends up with it.
        tag.SceneObject.SetActive(false);
    }

    private static EndGameRewardView BuildReward(SceneObject root)
    {
        var rect = root.AddComponent<UIRect>();
        rect.SizeDelta = RewardSize;
        // The preferred size is given as well as the rectangle's own, so that the horizontal
        // layout can read how much room the row wants.
        rect.LayoutSize(preferredWidth: RewardSize.X, preferredHeight: RewardSize.Y);
        var view = root.AddComponent<EndGameRewardView>();
        GearUIKit.Box(root.Transform, "Background", GearUIKit.Centre, Vector2.Zero, RewardSize, 30f, GearUIStyle.PanelSunken, null, GearUIStyle.Accent.Shaded(0.7f), 3f).PointerTarget = false;

        var iconSize = new Vector2(150f, 150f);
        var iconAt = new Vector2(24f, 10f);
        // The three icons share one place and size because ShowOnly leaves just one of them
        // visible.
        view.itemIcon = GearUIKit.Picture(root.Transform, "ItemIcon", GearUIKit.Left, iconAt, iconSize);
        view.itemIcon.Sprite = EndGameArt.Cash();
        view.chestIcon = GearUIKit.Picture(root.Transform, "ChestIcon", GearUIKit.Left, iconAt, iconSize).Hidden();
        view.hunterIcon = GearUIKit.Picture(root.Transform, "HunterIcon", GearUIKit.Left, iconAt, iconSize).Hidden();
        // The text starts at 186, which is the icon's 24 + 150 and a gap of 12, and ends at 416,
        // inside the row's 430.
        view.itemAmountText = GearUIKit.Text(root.Transform, "Amount", string.Empty, GearUIStyle.Body, GearUIStyle.Text)
            .At(GearUIKit.Left, new Vector2(186f, 10f), new Vector2(230f, 120f));
        view.itemAmountText.Wrap = true;

        var bar = GearUIKit.Box(root.Transform, "ProgressBar", GearUIKit.BottomCentre, new Vector2(0f, 14f), new Vector2(380f, 24f), 10f, GearUIStyle.Track);
        bar.PointerTarget = false;
        var fill = UIBuilder.Panel(bar.Transform, "Fill", GearUIStyle.Good).Stretched(3f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.PointerTarget = false;
        view.barProgressFill = fill;
        view.progressBarRect = bar.GetComponent<UIRect>();
        // Hidden until SetItem is given a progress of 0 or more; the cash row passes -1 and so
        // keeps it hidden.
        bar.SceneObject.SetActive(false);

        // Takes the same spot at the bottom as the progress bar. SetHunter shows this one and
        // hides the other, so they do not overlap.
        var exp = ExpBarTemplate.Build(root.Transform, "ExpBar", 380f, 44f);
        exp.Bar.GetComponent<UIRect>()!.Place(GearUIKit.BottomCentre, new Vector2(0f, 10f), new Vector2(380f, 44f));
        view.expBar = exp.Bar;
        exp.Bar.SceneObject.SetActive(false);
        return view;
    }
}
