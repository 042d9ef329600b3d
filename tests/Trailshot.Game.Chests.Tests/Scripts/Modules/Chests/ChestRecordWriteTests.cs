/*
 * Runs five actions, each chosen by the text of its row, and counts the record writes each one
 * makes. A case first builds its starting state, then sets act, the one step measured, and done,
 * the check on what that step changed. Only act runs inside RecordWrites.During, so writes made
 * while setting up are not counted.
 */
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;
using Scripts.Modules.MainMenu;
using Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

namespace Trailshot.Game.Tests.Chests;

/// <summary>
/// Each way of getting a chest changes several parts of the record (the rewards, the chest leaving its
/// slot or stack, a price, a cooldown): each reaches the file in one write, so a kill cannot keep half.
/// </summary>
public sealed class ChestRecordWriteTests : IDisposable
{
    private readonly ChestsFixture _chests = new();

    public void Dispose() => _chests.Dispose();

    [Theory]
    [InlineData("open a chest from its slot")]
    [InlineData("unlock a chest at once for gems")]
    [InlineData("open the advertisement chest")]
    [InlineData("open a free chest")]
    [InlineData("stack a free chest that fell due")]
    public void Each_is_written_once_with_all_it_changed(string action)
    {
        // Read before the switch, as the cases that open a chest must end with more cash than
        // this.
        var cash = _chests.Record.GetItemAmount(ItemKey.CASH);
        Action act;
        Func<bool> done;
        switch (action)
        {
            case "open a chest from its slot":
                var held = _chests.Hold("wood", ChestPhase.Unlocked);
                act = () => GameManager.Instance!.ChestManager!.OpenChest(ChestsFixture.Chest("wood"), held);
                done = () => _chests.Held.Count == 0 && _chests.Record.GetItemAmount(ItemKey.CASH) > cash;
                break;
            case "unlock a chest at once for gems":
                _chests.Record.AddItem(new S_ItemAmount(ItemKey.GEM, 100), "Test");
                _chests.OpenMainMenu();
                _chests.Hold("wood", ChestPhase.Unlocking, 3600);
                // The slots are refreshed by hand so that slot 0 shows the new chest before its
                // button is clicked; that click brings up the popup act needs.
                _chests.Slots.UpdateChestSlots();
                _chests.ClickInSlot(0, "SpeedUpButton");
                // Read after the 100 gems were added, so that a lower balance in done can only
                // come from the price.
                var gems = _chests.Record.GetItemAmount(ItemKey.GEM);
                act = () => _chests.PopUp!.TryQuickUnlocking();
                done = () => _chests.Held[0].chestPhase == ChestPhase.Unlocked && _chests.Record.GetItemAmount(ItemKey.GEM) < gems;
                break;
            case "open the advertisement chest":
                var ads = MainMenuSceneManager.Instance!.AdChestManager!;
                // Calls the success handler directly, so no advertisement has to be played.
                act = ads.OnAdSuccess;
                done = () => _chests.Record.GetLastCollectedAdChestTime() != DateTime.MinValue && _chests.Record.GetItemAmount(ItemKey.CASH) > cash;
                break;
            case "stack a free chest that fell due":
                // Moves the clock by exactly the time left, so the chest falls due in the single
                // step that act takes.
                _chests.Clock.Advance(TimeSpan.FromSeconds(GameManager.Instance!.FreeChestManager!.GetTimeLeftForNextChest()));
                act = () => _chests.Host.Step();
                done = () => _chests.Record.FreeChestStack == 1 && _chests.Record.GetLastGeneratedFreeChestTime() != DateTime.MinValue;
                break;
            // The free chest row has no case of its own and lands here, as would a mistyped action
            // text. One chest is stacked first, so that there is one to open.
            default:
                _chests.Record.AddFreeChestStack();
                act = GameManager.Instance!.FreeChestManager!.OpenFreeChest;
                done = () => _chests.Record.FreeChestStack == 0 && _chests.Record.GetItemAmount(ItemKey.CASH) > cash;
                break;
        }

        Assert.Equal(1, RecordWrites.During(act));
        // One write alone could still hold only part of the change, so the outcome is checked as
        // well.
        Assert.True(done(), $"'{action}' did not do all it should");
    }
}
