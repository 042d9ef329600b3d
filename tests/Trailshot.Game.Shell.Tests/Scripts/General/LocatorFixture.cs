using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.HelperScripts;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Timing;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.ServiceLocator;

/// <summary>
/// A game host with a player record in a temporary data folder, a pinned clock, and a service
/// locator whose neighbouring services are stand-ins that write to <see cref="Journal"/>.
/// </summary>
public sealed class LocatorFixture : IDisposable
{
    private readonly GameHost _game = new();

    public LocatorFixture()
    {
        Folder = Directory.CreateTempSubdirectory("trailshot-locator-").FullName;
        RecordStorageSettings.DataFolderPath = Folder;
        ThisProjectHelperFunctionsUtility.Clock = Clock;
    }

    public string Folder { get; }

    public string RecordPath => Folder + "/MainDatabase.dat";

    public HeadlessHost Host => _game.Host;

    public Runtime Runtime => Host.Runtime;

    public ManualClock Clock { get; } = new(new DateTimeOffset(2025, 3, 9, 15, 0, 0, TimeSpan.Zero));

    public ServiceJournal Journal { get; } = new();

    public PlayerDataBaseManager? Record => PlayerDataBaseManager.Instance;

    /// <summary>One chest kind per chest key.</summary>
    public static AllChestData ChestCatalogue() => new()
    {
        allChestData = [.. new[]
        {
            ItemKey.WoodChest, ItemKey.BronzeChest, ItemKey.SilverChest, ItemKey.GoldChest,
            ItemKey.ShopWoodChest, ItemKey.ShopBronzeChest, ItemKey.ShopSilverChest, ItemKey.ShopGoldChest,
        }.Select(key => new ChestData { chestID = key.ToString(), chestName = key.ToString(), itemKey = key })],
    };

    /// <summary>A record manager over a new player's record, with no file yet.</summary>
    public PlayerDataBaseManager StartRecord()
    {
        var manager = NewPlayerRecord.Start();
        return manager;
    }

    /// <summary>
    /// A locator with items, chests, free-chest, league and monthly-card services; <paramref name="setUp"/>
    /// runs before it comes up, as scene set-up would.
    /// </summary>
    public GameManager StartGameManager(Action<GameManager>? setUp = null)
    {
        var holder = new SceneObject("GameManager");
        holder.SetActive(false);
        var gameManager = holder.AddComponent<GameManager>();
        gameManager.allChests = ChestCatalogue();
        gameManager.itemsManager = holder.AddComponent<ItemsManager>();
        gameManager.chestManager = holder.AddComponent(new RecordingChestManager(Journal));
        gameManager.freeChestManager = holder.AddComponent(new RecordingFreeChestManager(Journal));
        gameManager.leaderboardManagers = holder.AddComponent(new RecordingLeaderboardsManager(Journal));
        gameManager.monthlyCardManager = holder.AddComponent(new RecordingMonthlyCardManager(Journal));
        setUp?.Invoke(gameManager);
        holder.SetActive(true);
        return gameManager;
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
