using System.Text.Json.Serialization;
using Scripts.Audio;
using Scripts.General.UI;
using Scripts.Modules.Chests.AdChest;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.FreeChests;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.SlowMotionModule;
using Scripts.Modules.Leaderboards;
using Scripts.Modules.Loading;
using Scripts.Modules.Matchmaking;
using Scripts.Modules.Matchmaking.OpponentInfoGeneration;
using Scripts.Modules.MonthlyCard;
using Scripts.Modules.Offers.Data;
using Scripts.Modules.PlayerInfo.ChooseName;
using Scripts.Modules.Shop;
using Scripts.Modules.Tours;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Systems.QuestMissions.Data;
using TutorialPackage.Scripts.Core;

namespace Scripts.Utils.Assets;

/// <summary>
/// Build-time reading code for the data assets, so start-up does not spend its time setting up
/// reflection for every catalogue. The reading rules stay those of the asset registry's options.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AnimalsSettings))]
[JsonSerializable(typeof(WeeklyLeagueAsset))]
[JsonSerializable(typeof(AllToursAsset))]
[JsonSerializable(typeof(Tour))]
[JsonSerializable(typeof(AllGearData))]
[JsonSerializable(typeof(AllGunData))]
[JsonSerializable(typeof(AllHunterData))]
[JsonSerializable(typeof(AllAmmoData))]
[JsonSerializable(typeof(AllGearUpgradeData))]
[JsonSerializable(typeof(ChestCatalogueAsset))]
[JsonSerializable(typeof(FreeChestsData))]
[JsonSerializable(typeof(AdChestData))]
[JsonSerializable(typeof(LeaderboardInfoData))]
[JsonSerializable(typeof(AllGameVisualSettingsData))]
[JsonSerializable(typeof(ScreenScalingData))]
[JsonSerializable(typeof(ShopData))]
[JsonSerializable(typeof(ShopDeal))]
[JsonSerializable(typeof(OffersAsset))]
[JsonSerializable(typeof(MonthlyCardAsset))]
[JsonSerializable(typeof(TutorialAsset))]
[JsonSerializable(typeof(LoadingTips))]
[JsonSerializable(typeof(AudioData))]
[JsonSerializable(typeof(MusicData))]
[JsonSerializable(typeof(CameraAimData))]
[JsonSerializable(typeof(CameraZoomData))]
[JsonSerializable(typeof(GameplayData))]
[JsonSerializable(typeof(ScoreData))]
[JsonSerializable(typeof(SlowMotionData))]
[JsonSerializable(typeof(QuestDefinitionsAsset))]
[JsonSerializable(typeof(QuestPoolAsset))]
[JsonSerializable(typeof(ExperienceTracksAsset))]
[JsonSerializable(typeof(BannedWordList))]
[JsonSerializable(typeof(OpponentProfilePicturesData))]
[JsonSerializable(typeof(MatchmakingRoulleteData))]
public sealed partial class GameDataJsonContext : JsonSerializerContext;
