using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Chests;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.MonthlyCard;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.Chests;

/// <summary>
/// The chest services as the real start-up leaves them for a returning player over a folder and a
/// manual clock of the test's own, on an empty scene so no screen touches the chests behind its back.
/// </summary>
public sealed class ChestsFixture : IDisposable
{
    private readonly GameHost _game = new();

    public ChestsFixture()
    {
        Folder = Directory.CreateTempSubdirectory("trailshot-chests-").FullName;
        Clock = RealStartUp.Run(_game.Host.Runtime, Folder);
        RealStartUp.LeaveForEmptyScene(_game.Host.Runtime, "Chests");
        _game.Host.Step();
        Record = PlayerDataBaseManager.Instance!;
        Locator = GameManager.Instance!;
        Logs.Clear();
    }

    public string Folder { get; }

    public ManualClock Clock { get; }

    public PlayerDataBaseManager Record { get; }

    public GameManager Locator { get; }

    public AllChestData Catalogue => Locator.allChests!;

    public AllGearData Gear => Locator.allGearData!;

    public ChestManager Chests => Locator.chestManager!;

    public ChestsSaveData Held => Record.ChestsSaveData;

    public CapturingLogSink Logs => _game.Host.Logs;

    public IEnumerable<string> Errors => Logs.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>Puts a monthly card in the locator, active or not, cutting this percentage off unlock times.</summary>
    public void MonthlyCard(bool active, float chestSpeedUpPercentage = 25f)
    {
        var card = Locator.SceneObject.AddComponent<SettableMonthlyCard>();
        card.active = active;
        card.monthlyCardData = new MonthlyCardData { chestSpeedUpPercentage = chestSpeedUpPercentage };
        Locator.monthlyCardManager = card;
    }

    public ChestSaveData Hold(int unlockTimeInSeconds, string chestId = "wood")
    {
        var kind = new ChestData { chestID = chestId, rarity = ChestRarity.Wood, unlockTimeInSeconds = unlockTimeInSeconds };
        Held.AddChest(kind, "Tour 1");
        return Held.chestSaveDataList[^1];
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
