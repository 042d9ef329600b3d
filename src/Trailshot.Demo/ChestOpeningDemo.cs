/*
 * Carries one object from the demo scene into the real main menu and plays the chest opening
 * there. Start loads the first scene; Update then calls TryOpen each frame until the menu is ready
 * and the chest has been opened once. From then on Update presses the screen's own button at a
 * fixed interval until taps runs out, and may press skip at the end. ChestOpeningDemoScene sets
 * taps and skip right after adding the component.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Chests.Views;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Rewards;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Loading;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;
using Trailshot.Game;

namespace Trailshot.Demo;

/// <summary>Runs the real start-up, then opens the demo chest on the main menu and taps through it as far as asked.</summary>
public sealed class ChestOpeningDemo : Component
{
    public const float SecondsBetweenTaps = 0.8f;

    /// <summary>
    /// Taps still to make, counted down by Update; at zero the screen is left as it stands.
    /// </summary>
    public int taps;
    /// <summary>
    /// Acts only together with the last tap, so it has no effect when taps starts at zero.
    /// </summary>
    public bool skip;

    private bool _opened;
    /// <summary>
    /// Starts at a full interval, so the first tap also comes 0.8 seconds after the button is
    /// available.
    /// </summary>
    private float _wait = SecondsBetweenTaps;

    /// <summary>A gold chest of fixed content: cash, gems, a new gun, cards of the starting gun, ammunition and hunter cards.</summary>
    public static ChestData Chest(GameManager locator)
    {
        var gear = locator.AllGearData!;
        var chest = new ChestData { chestID = "DemoGoldChest", chestName = "Gold Chest", rarity = ChestRarity.Gold, itemKey = ItemKey.GoldChest };
        // The six rewards set from here on match the steps named in ChestOpeningDemoScene, where
        // each step is one more tap. Adding or removing a reward shifts which step a tap count
        // reaches.
        chest.chestRewards.itemRewards = [new S_ItemAmount(ItemKey.CASH, 150), new S_ItemAmount(ItemKey.GEM, 12)];
        chest.chestRewards.gearReward.gunRewards =
        [
            new GunReward(gear.allGunData.GetGunData(GunType.MRAD)!, 0),
            new GunReward(gear.allGunData.GetGunData(GunType.Rem700)!, 6),
        ];
        chest.chestRewards.gearReward.ammoRewards = [new AmmoReward(gear.allAmmoData.GetAmmoData(AmmoType.Ripper)!, 5)];
        chest.chestRewards.gearReward.hunterRewards = [new HunterReward(gear.allHunterData.allHunterData[0], 4)];
        return chest;
    }

    protected override void Start()
    {
        // Must come before the load: without it this object would go with the demo scene, and
        // Update would never open the chest.
        Runtime.DontDestroyOnLoad(SceneObject);
        Runtime.Scenes.LoadScene(GameSetup.FirstScene);
    }

    protected override void Update()
    {
        if (!_opened)
        {
            TryOpen();
            return;
        }

        // The wait runs down only while the button is there and active, so time spent with it
        // hidden does not count towards the next tap.
        if (taps <= 0 || Screen is not { } screen || screen.openChestButton is not { } button || !button.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _wait -= Time.RealDelta;
        if (_wait > 0f)
        {
            return;
        }

        _wait = SecondsBetweenTaps;
        button.OnClick.Invoke();
        taps--;
        // Skip is pressed in the same frame as the last tap, and only once, because the check on
        // taps above returns from then on.
        if (taps == 0 && skip)
        {
            screen.skipButton?.OnClick.Invoke();
        }
    }

    /// <summary>
    /// Looked up afresh at each use, and null while any link of the chain is missing.
    /// </summary>
    private static OpenChestManager? Screen => GameManager.Instance?.ChestManager?.openChestManager;

    private void TryOpen()
    {
        // Ready means the menu and the locator exist, nothing is loading and no loading view is
        // left. A missing loadingManager counts as not loading.
        if (MainMenuSceneManager.Instance is null || GameManager.Instance is not { } locator || locator.loadingManager is { IsLoading: true } || Runtime.FindObjectOfType<LoadingView>() is not null)
        {
            return;
        }

        // Set before the work below, so the chest is opened at most once.
        _opened = true;

        // The starting gun at level 3 with a few spare cards, so its bar has somewhere to rise from.
        if (PlayerDataBaseManager.Instance is { } record && locator.AllGearData?.allGunData.GetGunData(GunType.Rem700) is { } starting)
        {
            // The gun has to be in the record before the lines below look it up and write to it.
            // Level and cards are overwritten whether or not it was there already.
            if (record.GearSaveData.GetGun(GunType.Rem700) is null)
            {
                record.GearSaveData.AddGun(starting, 0);
            }

            var gun = record.GearSaveData.GetGun(GunType.Rem700)!;
            gun.gunLevel = 2;
            gun.gunCards = 3;
        }

        // Comes after the record is prepared, so the screen opens over those gun values.
        locator.ChestManager?.OpenChest(Chest(locator), null);
    }
}
