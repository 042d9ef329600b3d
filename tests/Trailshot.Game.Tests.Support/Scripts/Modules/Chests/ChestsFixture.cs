using System.Globalization;
using KorvoPackage.Core;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Chests.ChestSlots;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Loading;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Chests;

/// <summary>
/// The real start-up over a data folder of its own and a manual clock that runs with the frames;
/// chests are put into the player's record and the main menu is opened again to show them.
/// </summary>
public sealed class ChestsFixture : IDisposable
{
    private readonly GameHost _game = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-chests-").FullName;

    /// <param name="beforeStartUp">Runs before the start-up, for what the start-up reads (the ads SDK's behaviour).</param>
    public ChestsFixture(Action? beforeStartUp = null)
    {
        beforeStartUp?.Invoke();
        Clock = RealStartUp.Run(Host.Runtime, _folder);
    }

    public HeadlessHost Host => _game.Host;

    public ManualClock Clock { get; }

    public PlayerDataBaseManager Record => PlayerDataBaseManager.Instance!;

    public List<ChestSaveData> Held => Record.ChestsSaveData.ChestSaveDataList;

    public ChestSlotsManager Slots => (ChestSlotsManager)MainMenuSceneManager.Instance!.chestSlotsManager!;

    public ChestPopUp? PopUp => Host.Runtime.FindObjectOfType<ChestPopUp>();

    public static ChestData Chest(string chestId) => GameManager.Instance!.AllChests!.GetChestData(chestId)!;

    /// <summary>Adds a held chest straight to the record; an unlocking one unlocks <paramref name="secondsLeft"/> from now.</summary>
    public ChestSaveData Hold(string chestId, ChestPhase phase = ChestPhase.Locked, double secondsLeft = 0)
    {
        var held = new ChestSaveData(Chest(chestId), "Tour 1") { chestPhase = phase };
        if (phase == ChestPhase.Unlocking)
        {
            held.unlockingDate = Clock.LocalNow.AddSeconds(secondsLeft).ToString("o", CultureInfo.InvariantCulture);
        }

        Held.Add(held);
        Record.SaveDataToDatabase();
        return held;
    }

    /// <summary>Opens the main menu afresh, as after a match, and waits until it takes presses.</summary>
    public void OpenMainMenu()
    {
        var before = MainMenuSceneManager.Instance;
        ApplicationManager.LoadScene(ApplicationScene.MainMenu);
        for (var frame = 0; frame < 1200; frame++)
        {
            Pass(HeadlessHost.DefaultFrameTime);
            var menu = MainMenuSceneManager.Instance;
            if (menu is not null && !ReferenceEquals(menu, before) && Host.Runtime.FindObjectOfType<LoadingView>() is null)
            {
                Pass(0.3f);
                return;
            }
        }

        throw new InvalidOperationException("The main menu never opened.");
    }

    /// <summary>Steps frames for <paramref name="seconds"/>, the wall clock moving with them.</summary>
    public void Pass(float seconds)
    {
        const float frame = HeadlessHost.DefaultFrameTime;
        for (var t = 0f; t < seconds - 1e-4f; t += frame)
        {
            Clock.Advance(TimeSpan.FromSeconds(frame));
            Host.Step(1, frame);
        }
    }

    /// <summary>Clicks the named button inside one slot, as a player would.</summary>
    public void ClickInSlot(int slot, string button)
    {
        var target = Slots.chestSlots[slot].GetComponentsInChildren<Trailshot.Engine.UI.UIButton>().Single(b => b.Name == button);
        var rect = target.GetComponent<Trailshot.Engine.UI.UIRect>()!;
        // Lay out now, so a slot redrawn since the last frame is pressed where it will be drawn.
        target.GetComponentInParent<Trailshot.Engine.UI.Canvas>()?.Layout();
        Host.Tap(rect.DrawRect.Center);

        // Long enough for a popup it opens to have come in.
        Pass(0.3f);
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
