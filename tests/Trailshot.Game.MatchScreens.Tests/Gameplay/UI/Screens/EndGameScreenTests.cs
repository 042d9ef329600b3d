/*
 * Checks the end-of-match screen: the rewards it lists, the look of a win and a loss, the trophies
 * of both sides and the way back to the main menu. Tests open it through Show, which writes both
 * scores first because the screen works out the winner from them, and then hands over a cash
 * amount and an optional chest. Trophy arithmetic is also tested on its own, without a screen.
 */
using System.Globalization;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.UI.Screens;
using Scripts.Modules.ItemModule;

namespace Trailshot.Game.Tests.Gameplay.UI.Screens;

public sealed class EndGameScreenTests : IDisposable
{
    private static readonly ChestData Chest = new() { chestID = "wood", chestName = "Wood Chest", itemKey = ItemKey.WoodChest, rarity = ChestRarity.Wood };

    private readonly ScreensFixture _s = new();
    /// <summary>
    /// Captured when the instance is built, before a test can change it, so that Dispose can put it
    /// back and later tests on the thread are not affected.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _s.Dispose();
    }

    /// <summary>
    /// Columns are our score, their score, the cash, whether a chest is handed over, and the
    /// expected captions in order, cash before chest. Zero cash gives no row, and 1499.5 is shown
    /// rounded as 1,500.
    /// </summary>
    public static TheoryData<int, int, float, bool, string[]> Rewards => new()
    {
        { 300, 100, 1500f, true, ["1,500 CASH", "1x Wood Chest"] },
        { 300, 100, 1500f, false, ["1,500 CASH"] },
        { 300, 100, 0f, true, ["1x Wood Chest"] },
        { 300, 100, 1499.5f, false, ["1,500 CASH"] },
        { 0, 0, 1500f, true, ["1,500 CASH", "1x Wood Chest"] }, // a tie is a win
        { 100, 300, -1f, false, [] },
        { 100, 300, 1500f, true, [] }, // a loss shows nothing, whatever it is handed
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_win_lists_its_cash_and_its_chest_and_a_loss_lists_nothing(int ours, int theirs, float cash, bool chest, string[] expected)
    {
        var screen = Show(ours, theirs, cash, chest ? Chest : null);

        Assert.Equal(expected, screen.endGamePlayerView!.Rewards.Select(r => r.itemAmountText!.Text));
    }

    [Fact]
    public void The_chest_row_shows_only_its_closed_chest_and_the_cash_row_only_the_item()
    {
        var rows = Show(300, 100, 1500f, Chest).endGamePlayerView!.Rewards;

        // Flags in the order given by Parts: item icon, chest icon, hunter icon, progress bar.
        Assert.Equal([true, false, false, false], Parts(rows[0]));
        Assert.Equal([false, true, false, false], Parts(rows[1]));
        // Compares references, so the art has to hand out the same sprite each time it is asked
        // for a rarity.
        Assert.Same(EndGameArt.ClosedChest(ChestRarity.Wood), rows[1].chestIcon!.Sprite);
    }

    [Fact]
    public void The_cash_row_reads_the_same_in_any_device_language()
    {
        // German groups thousands with a dot, so a caption formatted with the current culture
        // would read 1.500 here.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

        var screen = Show(300, 100, 1500f, null);

        Assert.Equal("1,500 CASH", Assert.Single(screen.endGamePlayerView!.Rewards).itemAmountText!.Text);
    }

    [Fact]
    public void A_win_shows_the_win_backdrop_the_player_as_winner_and_the_opponent_trophies_never_below_zero()
    {
        // Few enough trophies that the loss would take the opponent below zero.
        _s.Game.gameInfoManager!.gameInfo!.opponentInfo.opponentTrophies = 5;
        _s.Game.trophiesManager!.AddTrophies(_s.Tour.tourName, 30, out _);

        // A tie at zero, which counts as a win for the player.
        var screen = Show(0, 0, 1500f, null);
        _s.Host.StepSeconds(0.8f);

        Assert.True(screen.hasPlayerWon);
        Assert.Same(screen.playerWinBackground, screen.backgroundImage!.Sprite);
        Assert.True(screen.endGamePlayerView!.winnerTag!.SceneObject.ActiveSelf);
        Assert.False(screen.endGameEnemyView!.winnerTag!.SceneObject.ActiveSelf);
        Assert.Equal("30", screen.endGamePlayerView.trophiesAmount!.Text);
        // The screen stops at zero, although OpponentTrophiesAfter can return a negative number.
        Assert.Equal("0", screen.endGameEnemyView.trophiesAmount!.Text);
        Assert.Equal("Rival", screen.endGameEnemyView.playerName!.Text);
        Assert.Equal(_s.Record.GetPlayerName(), screen.endGamePlayerView.playerName!.Text);
        Assert.Equal(_s.Tour.tourName, screen.tourNameText!.Text);
    }

    [Fact]
    public void A_loss_shows_the_loss_backdrop_and_the_opponent_gaining_the_tour_win_trophies()
    {
        var screen = Show(100, 300, -1f, null);
        _s.Host.StepSeconds(0.8f);

        Assert.False(screen.hasPlayerWon);
        Assert.Same(screen.playerLoseBackground, screen.backgroundImage!.Sprite);
        Assert.False(screen.endGamePlayerView!.winnerTag!.SceneObject.ActiveSelf);
        Assert.True(screen.endGameEnemyView!.winnerTag!.SceneObject.ActiveSelf);
        Assert.Equal("70", screen.endGameEnemyView.trophiesAmount!.Text);
    }

    /// <summary>
    /// A player win takes the loss amount from the opponent, 40 - 20 = 20; a player loss adds the
    /// win amount, 40 + 30 = 70. The last case, 5 - 20 = -15, shows that the floor at zero is not
    /// applied here.
    /// </summary>
    [Theory]
    [InlineData(40, 30, 20, true, 20)]
    [InlineData(40, 30, 20, false, 70)]
    [InlineData(5, 30, 20, true, -15)]
    public void The_opponent_trophies_move_by_the_tour_trophies(int before, int win, int lose, bool playerWon, int after) =>
        Assert.Equal(after, EndGameScreen.OpponentTrophiesAfter(before, win, lose, playerWon));

    [Fact]
    public void Continue_leads_to_the_main_menu()
    {
        Show(300, 100, 1500f, null);
        _s.Host.Step();

        _s.Host.Click(EndGameScreenTemplate.ContinueCaption);
        // Leaves the scene change a few frames to take place before the active scene is read.
        _s.Host.Step(3);

        Assert.Equal("01 - MainMenu", _s.Host.Runtime.Scenes.ActiveScene.Name);
    }

    private static bool[] Parts(EndGameRewardView row) =>
        [row.itemIcon!.SceneObject.ActiveSelf, row.chestIcon!.SceneObject.ActiveSelf, row.hunterIcon!.SceneObject.ActiveSelf, row.progressBarRect!.SceneObject.ActiveSelf];

    /// <summary>
    /// The scores have to be in place before the screen is created. The rewards are passed on even
    /// for a loss, so leaving them out is up to the screen. A missing screen throws, which fails
    /// the test with a clear message instead of a null reference.
    /// </summary>
    private EndGameScreen Show(int ours, int theirs, float cash, ChestData? chest)
    {
        _s.Player.currentScore = ours;
        _s.Locator.enemyGameStats!.currentScore = theirs;
        _s.EndGame.CreateEndGameScreen(new S_ItemAmount(ItemKey.CASH, cash), chest);
        return _s.Host.Runtime.FindObjectOfType<EndGameScreen>() ?? throw new InvalidOperationException("No end-of-match screen.");
    }
}
