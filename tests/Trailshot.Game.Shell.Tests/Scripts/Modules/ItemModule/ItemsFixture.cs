using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.ServiceLocator;

namespace Trailshot.Game.Tests.Items;

/// <summary>
/// A service locator with every ammunition type in its gear catalogue, a player record holding no
/// items, the gear record's grants installed, a recorder on the analytics hook, and the record file removed after start-up so a test can
/// tell whether a grant saved.
/// </summary>
public sealed class ItemsFixture : IDisposable
{
    public ItemsFixture(Action<GameManager>? setUp = null)
    {
        Locator = new LocatorFixture();
        Record = Locator.StartRecord();
        GameManager = Locator.StartGameManager(gameManager =>
        {
            gameManager.allGearData = GearCatalogue();
            setUp?.Invoke(gameManager);
        });
        PlayerDataBaseManager.OnChangedItem += () => ItemChanges++;
        GearItemGrants.Install();
        ItemGrantHooks.AmmoAcquired = (name, amount) => AmmoReported.Add((name, amount));
        // A new player starts with some cash; from nothing, a grant's effect reads straight off the record.
        Record.Items.Clear();
        File.Delete(Locator.RecordPath);
    }

    public LocatorFixture Locator { get; }

    public PlayerDataBaseManager Record { get; }

    public GameManager GameManager { get; }

    public ItemsGiverHelper Giver => GameManager.ItemsManager!.ItemsGiverHelper;

    public CapturingLogSink Logs => Locator.Host.Logs;

    public int ItemChanges { get; private set; }

    public bool Saved => File.Exists(Locator.RecordPath);

    /// <summary>The gear stock of every ammunition type that has one, as (item key, units).</summary>
    public List<(ItemKey Key, int Amount)> AmmoStock =>
        [.. Record.GearSaveData.savedAmmoData.Select(a => ((ItemKey)((int)a.ammoType + 8), a.ammoAmount))];

    public List<(string Name, int Amount)> AmmoReported { get; } = [];

    public List<string> ChestsOpened => Locator.Journal.Entries.Where(e => e.StartsWith("OpenChest", StringComparison.Ordinal)).ToList();

    /// <summary>Every ammunition type, named after its type.</summary>
    public static AllGearData GearCatalogue() => new()
    {
        allAmmoData = new AllAmmoData
        {
            allAmmoData = [.. Enum.GetValues<AmmoType>().Where(t => t != AmmoType.None).Select(t => new AmmoData { ammoType = t, ammoName = t + " rounds" })],
        },
    };

    public void Dispose() => Locator.Dispose();
}
