/*
 * Guards the generated JSON code for game data against drifting from plain reflection. One theory
 * loads each listed asset through two registries, one of them using the generated context, and
 * compares the results after writing both back to JSON text. The other feeds faulty JSON to the
 * generated path and expects it to be refused with the offending field named.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Scripts.Audio;
using Scripts.General.UI;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.SlowMotionModule;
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
using Scripts.Utils.Assets;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.Data;
using Trailshot.Engine.Assets;
using TutorialPackage.Scripts.Core;
using Xunit;

namespace Trailshot.Game.Tests.Utils.Assets;

public sealed class GameDataJsonContextTests
{
    // Written back by reflection with every field, so both readings are compared whole.
    private static readonly JsonSerializerOptions Dump = new()
    {
        IncludeFields = true,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>
    /// Pairs an asset name with the type it is loaded as. An asset is compared only if it has a row
    /// here, so a new one needs its own. Types such as Tour appear once per file, since different
    /// files can fill different fields.
    /// </summary>
    public static TheoryData<string, Type> ShippedAssets => new()
    {
        { AnimalsSettingsLoader.AssetName, typeof(AnimalsSettings) },
        { TourCatalogueLoader.RootAssetName, typeof(AllToursAsset) },
        { "Tours/Tour1", typeof(Tour) },
        { "Tours/TutorialTour", typeof(Tour) },
        { GearCatalogueLoader.RootAssetName, typeof(AllGearData) },
        { "Gear/AllGunData", typeof(AllGunData) },
        { "Gear/AllHunterData", typeof(AllHunterData) },
        { "Gear/AllAmmoData", typeof(AllAmmoData) },
        { "Gear/AllGearUpgradeData", typeof(AllGearUpgradeData) },
        { ChestCatalogueLoader.AssetName, typeof(ChestCatalogueAsset) },
        { DivisionTableLoader.AssetName, typeof(LeaderboardInfoData) },
        { AllGameVisualSettingsData.AssetName, typeof(AllGameVisualSettingsData) },
        { ShopData.AssetName, typeof(ShopData) },
        { ShopScreenTemplate.AdDealAsset, typeof(ShopDeal) },
        { OffersLoader.AssetName, typeof(OffersAsset) },
        { MonthlyCardLoader.AssetName, typeof(MonthlyCardAsset) },
        { "Tutorial/FirstGameplayTutorial", typeof(TutorialAsset) },
        { LoadingTips.AssetName, typeof(LoadingTips) },
        { AudioData.AssetName, typeof(AudioData) },
        { MusicData.AssetName, typeof(MusicData) },
        { AimSceneInstaller.CameraAimDataAsset, typeof(CameraAimData) },
        { AimSceneInstaller.CameraZoomDataAsset, typeof(CameraZoomData) },
        { GameplayScene.GameplayDataAsset, typeof(GameplayData) },
        { GameplayScene.ScoreDataAsset, typeof(ScoreData) },
        { GameplayScene.SlowMotionDataAsset, typeof(SlowMotionData) },
        { QuestContentLoader.DefinitionsAsset, typeof(QuestDefinitionsAsset) },
        { QuestContentLoader.PoolAsset, typeof(QuestPoolAsset) },
        { QuestContentLoader.TracksAsset, typeof(ExperienceTracksAsset) },
        { BannedWordList.AssetName, typeof(BannedWordList) },
        { OpponentAvatars.AssetName, typeof(OpponentProfilePicturesData) },
        { MatchmakingRoulleteData.AssetName, typeof(MatchmakingRoulleteData) },
    };

    [Theory]
    [MemberData(nameof(ShippedAssets))]
    public void A_shipped_asset_reads_the_same_with_the_generated_code_as_by_reflection(string name, Type type)
    {
        // Two separate registries keep the readings independent; they differ only in the call to
        // UseGeneratedTypes.
        var byReflection = new DataAssetRegistry(AssetsFolder.Find());
        var generated = new DataAssetRegistry(AssetsFolder.Find());
        generated.UseGeneratedTypes(GameDataJsonContext.Default);

        // GetTypeInfo returns null for a type the context does not know. Checking it first makes a
        // type left out of the context fail here, whatever the comparison below would say.
        Assert.NotNull(GameDataJsonContext.Default.GetTypeInfo(type));
        // Comparing text means the asset types need no equality of their own, and a failure shows
        // the differing passage.
        Assert.Equal(Written(byReflection, name, type), Written(generated, name, type));
    }

    /// <summary>
    /// The first row adds a field the type does not have, the second sets a list to null. The
    /// second argument is the field name that the reported problems must mention.
    /// </summary>
    [Theory]
    [InlineData("""{ "allAnimals": [], "notAField": 1 }""", "notAField")]
    [InlineData("""{ "allAnimals": null }""", "allAnimals")]
    public void The_generated_code_keeps_the_registry_strict(string json, string named)
    {
        var folder = Directory.CreateTempSubdirectory("generated-assets");
        try
        {
            // This path has to agree with AnimalsSettingsLoader.AssetName. Otherwise the load
            // would fail because the file is absent, not because of its content.
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Animals"));
            File.WriteAllText(Path.Combine(folder.FullName, "Animals", "AnimalsSettings.json"), json);
            var generated = new DataAssetRegistry(folder.FullName);
            generated.UseGeneratedTypes(GameDataJsonContext.Default);

            var e = Assert.Throws<DataAssetException>(() => generated.Load<AnimalsSettings>(AnimalsSettingsLoader.AssetName));
            // The problems are joined so that the name may occur in any of them, whatever their
            // number or order.
            Assert.Contains(named, string.Join("\n", e.Problems), StringComparison.Ordinal);
        }
        finally
        {
            // Runs when an assertion fails too, so no temporary folder is left behind.
            folder.Delete(true);
        }
    }

    /// <summary>
    /// The type is known only at run time, so the generic Load is closed over it by reflection.
    /// Looking it up by name alone needs a single public Load: an overload would make GetMethod
    /// throw. An exception inside Load arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static string Written(DataAssetRegistry assets, string name, Type type)
    {
        var load = typeof(DataAssetRegistry).GetMethod(nameof(DataAssetRegistry.Load))!.MakeGenericMethod(type);
        // Cycles are ignored when writing, so a reference back to an object still being written
        // becomes null in both texts instead of raising an error.
        return JsonSerializer.Serialize(load.Invoke(assets, [name]), type, Dump);
    }
}
