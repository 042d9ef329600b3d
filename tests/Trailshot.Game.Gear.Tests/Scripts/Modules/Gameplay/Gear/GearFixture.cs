using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gear;

/// <summary>
/// The game after the real start-up over a temporary data folder, with a player who has the starting
/// gear and the service locator holding the shipped gear catalogue, every gear-changed notification counted.
/// </summary>
public sealed class GearFixture : IDisposable
{
    private readonly GameHost _game = new();

    public GearFixture(GearCatalogueFixture shipped)
    {
        Catalogue = shipped.Catalogue;
        Folder = Directory.CreateTempSubdirectory("trailshot-gear-").FullName;
        RealStartUp.Run(_game.Host.Runtime, Folder);
        Record = PlayerDataBaseManager.Instance!;
        Locator = GameManager.Instance!;

        // The catalogue and the tours are the shared test copies, so tests can compare against them.
        Locator.allGearData = Catalogue;
        Locator.allTours = shipped.Tours;

        // Start-up stamps the session into the file; a test sees only what the gear saves.
        foreach (var file in Directory.GetFiles(Folder))
        {
            File.Delete(file);
        }

        Locator.GlobalListeners!.OnChangedGearListener.Subscribe(Changes);
        Logs.Clear();
    }

    public AllGearData Catalogue { get; }

    public string Folder { get; }

    public PlayerDataBaseManager Record { get; }

    public GameManager Locator { get; }

    public GearSaveData Gear => Record.GearSaveData;

    public GearChangeCounter Changes { get; } = new();

    public CapturingLogSink Logs => _game.Host.Logs;

    public Runtime Runtime => _game.Host.Runtime;

    public string RecordPath => Folder + "/MainDatabase.dat";

    /// <summary>The gear part of the record file as last saved; null while nothing was saved.</summary>
    public GearSaveData? SavedGear() => File.Exists(RecordPath) ? AESDataStorer.Load<DatabaseDataClass>(RecordPath)?.GearSaveData : null;

    public GunData Gun(GunType type) => Catalogue.allGunData.GetGunData(type)!;

    public AmmoData Ammo(AmmoType type) => Catalogue.allAmmoData.GetAmmoData(type)!;

    public HunterData Hunter => Catalogue.allHunterData.GetHunterData(HunterType.Chase)!;

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
