using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Tours;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Timing;

namespace Trailshot.Game.Tests.Support;

/// <summary>
/// The program-wide services a match reaches, brought up by the real start-up over the data folder the
/// test set (<see cref="RecordStorageSettings.DataFolderPath"/>) and a returning player's record; only
/// the chest catalogue and the single-play flag are the test's own.
/// </summary>
public sealed class ShippedMatchServices
{
    public ShippedMatchServices(AllChestData chests, bool isSinglePlay, bool completedTutorial = true)
    {
        var folder = RecordStorageSettings.DataFolderPath ?? throw new InvalidOperationException("Set the test's data folder first.");
        Clock = RealStartUp.Run(Runtime.Current, folder, completedTutorial);
        Game = GameManager.Instance!;
        Registry = Runtime.Current.Services!.Assets;
        Chests = chests;
        Game.allChests = chests;
        Game.isSinglePlay = isSinglePlay;
    }

    public DataAssetRegistry Registry { get; }

    public ManualClock Clock { get; }

    public AnimalsSettings Animals => Game.animalsSettings!;

    public AllGearData Gear => Game.allGearData!;

    public AllTours Tours => Game.allTours!;

    public AllChestData Chests { get; }

    public GameManager Game { get; }

    public GameInfoManager GameInfo => Game.gameInfoManager!;

    public PlayerDataBaseManager Record => PlayerDataBaseManager.Instance!;

    /// <summary>One drop chest that every roll gives.</summary>
    public static ChestData WoodChest() => new() { chestID = "wood", chestName = "Wood Chest", itemKey = ItemKey.WoodChest, dropChance = 100f };
}
