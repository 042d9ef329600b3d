using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.Listeners;
using Scripts.Modules.Chests.Views;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Rewards;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.MainMenu;
using Trailshot.Game.Tests.ServiceLocator;

namespace Trailshot.Game.Tests.Chests;

/// <summary>
/// The real start-up into the main menu, then chests opened through the chest service as the slots,
/// the shop and the league do, with a recorder on the chest-opened channel.
/// </summary>
public sealed class OpeningScreenVisit : IDisposable
{
    private readonly MainMenuVisit _visit = new();

    public OpeningScreenVisit()
    {
        GameManager.Instance!.GlobalListeners!.OnOpenedChest.Subscribe(Opened);
    }

    public HeadlessHost Host => _visit.Game.Host;

    public PlayerDataBaseManager Record => PlayerDataBaseManager.Instance!;

    public ChannelRecorder<OnOpenedChestListenerData> Opened { get; } = new();

    public OpenChestManager? Screen => GameManager.Instance!.ChestManager!.openChestManager;

    public AllGearDataView Gear => new(GameManager.Instance!.AllGearData!);

    /// <summary>Opens the chest and waits out the fade, so the next tap opens it.</summary>
    public OpenChestManager Open(ChestData chest, ChestSaveData? held = null)
    {
        GameManager.Instance!.ChestManager!.OpenChest(chest, held);
        var screen = Screen!;
        Host.StepSeconds(screen.fadeDuration + 0.1f);
        return screen;
    }

    /// <summary>A tap on the screen, where the player taps to open and for the next reward.</summary>
    public void Tap() => Host.Click("OpenChest");

    /// <summary>A gold chest of exactly these rewards.</summary>
    public static ChestData Chest(string id, IEnumerable<S_ItemAmount>? items = null, IEnumerable<GunReward>? guns = null, IEnumerable<AmmoReward>? ammo = null, IEnumerable<HunterReward>? hunters = null)
    {
        var chest = new ChestData { chestID = id, chestName = id, rarity = ChestRarity.Gold, itemKey = ItemKey.GoldChest };
        chest.chestRewards.itemRewards = [.. items ?? []];
        chest.chestRewards.gearReward.gunRewards = [.. guns ?? []];
        chest.chestRewards.gearReward.ammoRewards = [.. ammo ?? []];
        chest.chestRewards.gearReward.hunterRewards = [.. hunters ?? []];
        return chest;
    }

    public void Dispose() => _visit.Dispose();

    /// <summary>The shipped gear catalogue's entries by type.</summary>
    public readonly struct AllGearDataView(Scripts.Modules.Gameplay.Gear.Data.AllGearData catalogue)
    {
        public GunReward Gun(GunType type, int cards) => new(catalogue.allGunData.GetGunData(type)!, cards);

        public AmmoReward Ammo(AmmoType type, int rounds) => new(catalogue.allAmmoData.GetAmmoData(type)!, rounds);

        public HunterReward Hunter(int cards) => new(catalogue.allHunterData.allHunterData[0], cards);
    }
}
