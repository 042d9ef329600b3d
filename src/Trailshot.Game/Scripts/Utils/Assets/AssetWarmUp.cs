using Scripts.Audio;
using Scripts.General.Initialization;
using Scripts.General.UI;
using Scripts.Modules.Chests.AdChest;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.FreeChests;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Leaderboards.Division;
using Scripts.Modules.Loading;
using Scripts.Modules.Matchmaking;
using Scripts.Modules.Matchmaking.Art;
using Scripts.Modules.Matchmaking.OpponentInfoGeneration;
using Scripts.Modules.MonthlyCard;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.PlayerInfo.ChooseName;
using Scripts.Modules.Shop;
using Scripts.Modules.Shop.UI;
using Scripts.Modules.Tours;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.Data;
using Trailshot.Engine.Assets;
using TutorialPackage.Scripts.Core;

namespace Scripts.Utils.Assets;

/// <summary>
/// Reads the catalogues the start-up and the main menu read, once, on worker threads and into a registry
/// of their own, while the main thread opens the window and brings the runtime up: the JSON reading code
/// is then compiled and each type's reading rules set up when the start-up reads them for real. Nothing
/// read here is kept or reported; a missing or broken asset is left for the start-up to report where it
/// needs it, as ever.
/// </summary>
public static class AssetWarmUp
{
    // In groups of about equal weight, one worker each.
    private static readonly Action<DataAssetRegistry>[][] Groups =
    [
        [
            a => a.Load<AnimalsSettings>(AnimalsSettingsLoader.AssetName),
            a => a.Load<AllToursAsset>(TourCatalogueLoader.RootAssetName),
            a => a.Load<Tour>("Tours/Tour1"),
            a => a.Load<LoadingTips>(LoadingTips.AssetName),
            a => a.Load<AllGameVisualSettingsData>(AllGameVisualSettingsData.AssetName),
        ],
        [
            a => a.Load<AllGearData>(GearCatalogueLoader.RootAssetName),
            a => a.Load<AllGunData>("Gear/AllGunData"),
            a => a.Load<AllHunterData>("Gear/AllHunterData"),
            a => a.Load<AllAmmoData>("Gear/AllAmmoData"),
            a => a.Load<AllGearUpgradeData>("Gear/AllGearUpgradeData"),
        ],
        [
            a => a.Load<TutorialAsset>(InitializationScene.FirstGameplayTutorialAsset),
            a => a.Load<ChestCatalogueAsset>(ChestCatalogueLoader.AssetName),
            a => a.Load<FreeChestsData>(FreeChestsData.AssetName),
            a => a.Load<AdChestData>(AdChestData.AssetName),
            a => a.Load<LeaderboardInfoData>(DivisionTableLoader.AssetName),
            a => a.Load<WeeklyLeagueAsset>(WeeklyLeagueContent.AssetName),
        ],
        [
            a => a.Load<QuestDefinitionsAsset>(QuestContentLoader.DefinitionsAsset),
            a => a.Load<QuestPoolAsset>(QuestContentLoader.PoolAsset),
            a => a.Load<ExperienceTracksAsset>(QuestContentLoader.TracksAsset),
            a => a.Load<MonthlyCardAsset>(MonthlyCardLoader.AssetName),
            a => a.Load<OffersAsset>(OffersLoader.AssetName),
            a => a.Load<ShopData>(ShopData.AssetName),
            a => a.Load<ShopDeal>(ShopScreenTemplate.AdDealAsset),
            a => a.Load<BannedWordList>(BannedWordList.AssetName),
            a => a.Load<OpponentProfilePicturesData>(OpponentAvatars.AssetName),
            a => a.Load<MatchmakingRoulleteData>(MatchmakingRoulleteData.AssetName),
            a => a.Load<AudioData>(AudioData.AssetName),
            a => a.Load<MusicData>(MusicData.AssetName),
        ],
    ];

    /// <summary>Starts the reading; the task ends when every group has been read or has failed.</summary>
    public static Task Start(string assetsFolder) => Task.WhenAll(Groups.Select(group => Task.Run(() =>
    {
        var assets = new DataAssetRegistry(assetsFolder);
        assets.UseGeneratedTypes(GameDataJsonContext.Default);
        foreach (var read in group)
        {
            try
            {
                read(assets);
            }
            catch (Exception)
            {
                // The start-up reads it again and says what is wrong with it.
            }
        }
    })));
}
