/*
 * Loads the shipped data and wires it into a live service locator, so that a test can run a match
 * without the start-up sequence. All the work happens in the constructor: the catalogues load
 * first, then the locator is filled while inactive and switched on, and the player stats object
 * follows. The properties expose the same instances that the locator holds, so a change made
 * through one is seen through the other.
 */
using Scripts.General;
using Scripts.General.PlayerStats;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Tours;
using Scripts.Modules.TrophiesModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.Support;

/// <summary>
/// The program-wide services a match reaches, over the shipped animals, gear and tours: the service
/// locator with the match descriptor, trophies, items and the recent-form record.
/// </summary>
public sealed class ShippedMatchServices
{
    /// <summary>
    /// The caller supplies the chests, so a test can fix what a roll gives, for example with
    /// WoodChest.
    /// </summary>
    public ShippedMatchServices(AllChestData chests, bool isSinglePlay)
    {
        Registry = new DataAssetRegistry(AssetsFolder.Find());
        Animals = AnimalsSettingsLoader.Load(Registry) ?? throw new InvalidOperationException("No animals.");
        Gear = GearCatalogueLoader.Load(Registry, null) ?? throw new InvalidOperationException("No gear.");
        // Tours come last because their loader takes the animals and gear loaded above; a null
        // result throws with the listed problems.
        Tours = TourCatalogueLoader.Load(Registry, Animals, Gear, out var problems)
            ?? throw new InvalidOperationException(string.Join(Environment.NewLine, problems));
        Chests = chests;

        var holder = new SceneObject("GameManager");
        // Nothing on the holder is active until the catalogues and managers are assigned, so no
        // component starts up against a half-filled locator.
        holder.SetActive(false);
        Game = holder.AddComponent<GameManager>();
        Game.allTours = Tours;
        Game.animalsSettings = Animals;
        Game.allGearData = Gear;
        Game.allChests = chests;
        Game.isSinglePlay = isSinglePlay;
        GameInfo = holder.AddComponent<GameInfoManager>();
        Game.gameInfoManager = GameInfo;
        Game.trophiesManager = holder.AddComponent<TrophiesManager>();
        Game.itemsManager = holder.AddComponent<ItemsManager>();
        holder.SetActive(true);
        // Made after the locator is switched on, and on an object of its own.
        new SceneObject("PlayerStatsManager").AddComponent<PlayerStatsManager>();
    }

    public DataAssetRegistry Registry { get; }

    public AnimalsSettings Animals { get; }

    public AllGearData Gear { get; }

    public AllTours Tours { get; }

    public AllChestData Chests { get; }

    public GameManager Game { get; }

    public GameInfoManager GameInfo { get; }

    /// <summary>One drop chest that every roll gives.</summary>
    public static ChestData WoodChest() => new() { chestID = "wood", chestName = "Wood Chest", itemKey = ItemKey.WoodChest, dropChance = 100f };
}
