/*
 * Checks how free chests pile up over time, how opening one takes it off the stack, and what the
 * main menu's button shows meanwhile. The constructor fixes the timing rules, and the tests then
 * move the clock and run frames, since a due chest is stacked when a frame runs and not when the
 * clock moves. The state under test is the stack count and the moment the last chest fell due,
 * both kept in the player record. Away puts that pair into a known state, Jump moves time by one
 * step, and SavedStack reads the count back from storage.
 */
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Chests.FreeChests;
using Trailshot.Engine.Rendering;

namespace Trailshot.Game.Tests.Chests;

public sealed class FreeChestTests : IDisposable
{
    private const int Period = 3600;
    private readonly ChestsFixture _chests = new();

    public FreeChestTests()
    {
        // Field initializers run before this body, so the fixture already exists here. A first
        // wait of 300 seconds differs from the period of 3600, so a test can tell which of the two
        // was applied.
        Manager.freeChestsData = new FreeChestsData { secondsToGetFirstChest = 300, secondsToGetChest = Period, maxStack = 3 };
    }

    private static FreeChestManager Manager => GameManager.Instance!.FreeChestManager!;

    private PlayerDataBaseManager Record => _chests.Record;

    /// <summary>
    /// Read from the clock at each use, so a value needed for a later comparison has to be copied
    /// before time moves.
    /// </summary>
    private DateTime Now => _chests.Clock.UtcNow.UtcDateTime;

    public void Dispose() => _chests.Dispose();

    [Fact]
    public void A_new_players_first_free_chest_comes_the_first_wait_after_the_first_start_and_the_next_a_period_after_it_fell_due()
    {
        var firstStart = Record.GetFirstSessionTime();

        // One second short of the first wait, then exactly on it: 299 gives nothing, 300 gives the
        // first chest.
        Jump(299);
        Assert.Equal(0, Record.FreeChestStack);
        Jump(1);
        Assert.Equal((1, false), (Record.FreeChestStack, Record.IsFirstFreeChest));
        // The recorded moment is when the chest fell due, so the next period is counted from there
        // and not from the frame that noticed it.
        Assert.Equal(firstStart.AddSeconds(300), Record.GetLastGeneratedFreeChestTime());

        Jump(Period - 1);
        Assert.Equal(1, Record.FreeChestStack);
        Jump(1);
        Assert.Equal(2, Record.FreeChestStack);
    }

    [Fact]
    public void After_ten_hours_away_the_stack_refills_one_chest_a_frame_and_the_timer_waits_while_it_is_full()
    {
        Away(stack: 0, secondsSinceDue: 0);
        var lastDue = Now;
        // Ten periods pass, far more than the three chests the stack can hold.
        _chests.Clock.Advance(TimeSpan.FromHours(10));

        var stacks = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            _chests.Host.Step();
            stacks.Add(Record.FreeChestStack);
        }

        Assert.Equal([1, 2, 3, 3], stacks);
        // The moment moves one period per stacked chest, so it ends three hours after the start
        // and not ten. It stops there because the full stack takes no further chest.
        Assert.Equal(lastDue.AddSeconds(3 * Period), Record.GetLastGeneratedFreeChestTime());
    }

    /// <summary>
    /// With 2 of 3 waiting, the 600 seconds already gone towards the next chest are kept. From a
    /// full stack the last due moment is five periods old, so without a restart the freed place
    /// would be refilled at once.
    /// </summary>
    [Theory]
    [InlineData(2, 600, 1, false)]
    [InlineData(3, 5 * 3600, 2, true)]
    public void Opening_a_free_chest_takes_it_off_the_stack_and_restarts_the_timer_only_from_a_full_stack(int stack, int secondsSinceDue, int stackAfter, bool restarts)
    {
        Away(stack, secondsSinceDue);
        var lastDue = Record.GetLastGeneratedFreeChestTime();
        _chests.OpenMainMenu();

        _chests.Host.Click("FreeChestContainer");

        Assert.Equal(stackAfter, Record.FreeChestStack);
        var expected = restarts ? Now : lastDue;
        // Now is read after the click, so a restarted timer may lie slightly before it; a tenth of
        // a second is allowed for that.
        Assert.InRange(Record.GetLastGeneratedFreeChestTime(), expected.AddSeconds(-0.1), expected);
    }

    /// <summary>
    /// Quitting has no branch in the switch below: nothing more is run after the click, as if the
    /// game had ended there.
    /// </summary>
    public enum Leaving
    {
        Quitting,
        Continuing,
        OpeningAnother,
    }

    [Theory]
    [InlineData(Leaving.Quitting, 2)]
    [InlineData(Leaving.Continuing, 2)]
    [InlineData(Leaving.OpeningAnother, 1)]
    public void A_free_chest_leaves_the_stack_as_its_rewards_are_granted_however_its_screen_is_left(Leaving leaving, int stackAfter)
    {
        Away(stack: 3, secondsSinceDue: 0);
        _chests.OpenMainMenu();

        _chests.Host.Click("FreeChestContainer");
        // Read straight after the click, before another frame runs, so the smaller stack must
        // already be in storage by then.
        Assert.Equal(2, SavedStack());
        switch (leaving)
        {
            case Leaving.Continuing:
                _chests.Pass(0.6f);
                _chests.Host.Click("OpenChest");
                _chests.Pass(0.3f);
                _chests.Host.Click("Skip");
                _chests.Pass(1.5f);
                _chests.Host.Click("Continue");
                _chests.Pass(1f);
                // The screen has to be gone here, or the stack would be checked before leaving it
                // could have taken a second chest.
                Assert.Null(_chests.Host.Runtime.FindObjectOfType<Scripts.Modules.Chests.Views.OpenChestManager>());
                break;
            case Leaving.OpeningAnother:
                // The first screen is still up, so this checks that replacing it takes just the
                // second chest: 3, then 2, then 1.
                Manager.OpenFreeChest();
                _chests.Pass(0.3f);
                break;
        }

        Assert.Equal(stackAfter, Record.FreeChestStack);
        Assert.Equal(stackAfter, SavedStack());
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    [InlineData(3, true, false)]
    public void The_button_shows_a_bright_icon_per_waiting_chest_and_the_countdown_only_while_none_waits(int stack, bool opens, bool countdown)
    {
        Away(stack, secondsSinceDue: 0);
        _chests.OpenMainMenu();

        var view = _chests.Host.Runtime.FindObjectOfType<FreeChestContainerView>()!;
        Assert.Equal(opens, view.containerButton!.Interactable);
        Assert.Equal((countdown, !countdown), (view.timerContainer!.ActiveSelf, view.openTextContainer!.ActiveSelf));
        var gray = view.chestViews[0].grayColor;
        // With one chest waiting the icons are white, then two whites at 0.7 alpha. With none
        // waiting all three take the view's own gray, and with three all are plain white.
        var expected = Enumerable.Range(0, 3).Select(i => i < stack ? Color.White : stack > 0 ? Color.White.WithAlpha(0.7f) : gray);
        Assert.Equal(expected, view.chestViews.Select(v => v.iconImage!.Color));
        if (countdown)
        {
            // The last chest fell due just before the main menu opened: a whole period less its opening.
            Assert.Matches("^59M 5[0-9]S$", view.timerLeftText!.Text);
        }
    }

    [Fact]
    public void A_free_chest_that_falls_due_while_another_tab_shows_can_be_opened_on_coming_back()
    {
        Away(stack: 0, secondsSinceDue: 0);
        _chests.OpenMainMenu();
        var view = _chests.Host.Runtime.FindObjectOfType<FreeChestContainerView>()!;
        Assert.False(view.containerButton!.Interactable);

        // Leaves the tab with the chest button, so the chest falls due while another tab shows.
        _chests.Host.Click("ShopButton");
        _chests.Clock.Advance(TimeSpan.FromSeconds(Period));
        _chests.Host.Step();
        Assert.Equal(1, Record.FreeChestStack);
        _chests.Host.Click("HomeButton");

        // The view was fetched before the tab change, so this same instance must have refreshed
        // itself on the way back.
        Assert.True(view.containerButton.Interactable);
        Assert.Equal((false, true), (view.timerContainer!.ActiveSelf, view.openTextContainer!.ActiveSelf));
        Assert.Equal(Color.White, view.chestViews[0].iconImage!.Color);
    }

    // What a restart would read back.
    private static int SavedStack()
    {
        // Loaded from storage instead of read from Record, whose count in memory could be right
        // without having been saved.
        var saved = new Database.DatabaseData();
        Assert.True(AESDataClassesHelper.LoadDataFromDataBase(ref saved));
        return saved.databaseData.FreeChestsStack;
    }

    // A player past the first free chest, whose last one fell due the given seconds ago.
    private void Away(int stack, int secondsSinceDue)
    {
        // Stacking a chest is what ends the first-chest wait.
        Record.AddFreeChestStack();
        // Just one of the two loops runs, depending on which side of the wanted count the record
        // stands after the chest added above.
        while (Record.FreeChestStack > stack)
        {
            Record.RemoveFreeChestStack();
        }

        while (Record.FreeChestStack < stack)
        {
            Record.AddFreeChestStack();
        }

        // Written last, so the timer starts from this moment whatever the changes to the stack did
        // to it.
        Record.SetLastGeneratedFreeChest(Now.AddSeconds(-secondsSinceDue));
    }

    // The clock jumps, then one frame runs.
    private void Jump(double seconds)
    {
        // A single frame stacks at most one chest, so a jump over several periods would still add
        // only one.
        _chests.Clock.Advance(TimeSpan.FromSeconds(seconds));
        _chests.Host.Step();
    }
}
