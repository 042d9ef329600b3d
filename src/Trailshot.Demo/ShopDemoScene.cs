using Database;
using KorvoPackage.DatabaseAndData;
using Scripts.General;
using Scripts.General.Advertise;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Tours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Scenes;
using Trailshot.Game;

namespace Trailshot.Demo;

/// <summary>
/// The shop of a player three tours in: a record of its own with some cash and gems, the real start-up,
/// and the main menu opened on the SHOP tab.
/// </summary>
public static class ShopDemoScene
{
    public const string Name = "MainMenu/Shop";
    public const int Cash = 800;
    public const int Gems = 60;

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    private static void Build(SceneBuildContext context)
    {
        DemoRecordFolder.Use(context.Runtime, "shop-demo");
        if (!File.Exists(AESDataClassesHelper.RecordFilePath))
        {
            AESDataClassesHelper.SaveDataToDataBase(Record());
        }

        var opener = context.CreateObject("ShopOpener");
        context.Runtime.DontDestroyOnLoad(opener);
        opener.AddComponent<ShopOpener>();
    }

    private static DatabaseData Record()
    {
        var data = DemoRecords.Returning(Cash, Gems);
        var record = data.databaseData;
        record.tourSaveData = new TourSaveData();
        record.tourSaveData.unlockedTours.Add(new TourSaveData.TourSaveInfo("Tour 2"));
        record.tourSaveData.unlockedTours.Add(new TourSaveData.TourSaveInfo("Tour 3"));
        record.tourSaveData.lastTourUnlocked = new TourSaveData.TourSaveInfo("Tour 3");
        return data;
    }

    // Opens the start-up, then the SHOP tab once the main menu is up and the free cash advertisement has
    // loaded (the card takes its look when the shop is built), and goes.
    private sealed class ShopOpener : Component
    {
        private const float MaxAdWaitSeconds = 3f;

        private float _waited;

        protected override void Start() => Runtime.Scenes.LoadScene(GameSetup.FirstScene);

        protected override void Update()
        {
            if (MainMenuSceneManager.Instance is not { BottomTabsController: { } tabs } || !tabs)
            {
                return;
            }

            _waited += Time.RealDelta;
            var ads = GameManager.Instance?.AdvertiseService;
            if ((ads && ads!.IsAdReady(AdvertiseKeys.FreeCashShopKey)) || _waited >= MaxAdWaitSeconds)
            {
                tabs.ChangeToShop();
                Runtime.Destroy(SceneObject);
            }
        }
    }
}
