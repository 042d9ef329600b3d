/*
 * Decides how one tour card looks and runs the way from its play button into matchmaking.
 * Initialize picks one of three looks, using the controls that TourCarouselTemplate stored in the
 * fields, and only the playable look connects the buttons. A press goes through TryPlayTour to the
 * purchase flow, which is given PlayTour as its callback; PlayTour prepares the game info and
 * starts matchmaking, and a cancelled search pays the fee back. SelectTourView calls Initialize
 * and HighlightTour and reads the locked flag.
 */
using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Purchase;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Tours.UI;

/// <summary>One tour card of the carousel: coming soon, locked with the trophies still missing, or playable.</summary>
public class TourView : Component
{
    public Tour? tour;
    public bool comingSoon;
    public UIGroup? canvasGroup;
    public SceneObject?[] objectsToActivateIfLocked = [];
    public SceneObject?[] objectsToDeactivateIfLocked = [];
    public (Color color, UILabel? txt)[] textsToChangeColorIfLocked = [];
    public SceneObject?[] objectsToActivateIfHighlighted = [];
    public Transform? animalSpawn;
    public UILabel? tourTitleText;
    public UILabel? feeText;
    public UILabel? prizeText;
    public UILabel? winTrophiesText;
    public UILabel? loseTrophiesText;
    public UILabel? lockedPrizeText;
    public UILabel? trophiesToUnlockText;
    public UISlider? trophiesSlider;
    public SceneObject? trophiesFillBar;
    public UILabel? trophiesBarText;
    public UIButton? playButton;
    public UIButton? debugPlayButton;
    public SceneObject? comingSoonParent;
    public Color grayScaleTextColor = new(150, 150, 150);
    public List<UILabel> textsToGreyOut = [];
    public List<SceneObject> objectsToDeactivateIfComingSoon = [];
    /// <summary>
    /// Written by the locked and playable looks. The carousel leaves the alpha of a locked card
    /// alone but still scales it.
    /// </summary>
    public bool locked;

    public Tour? Tour => tour;

    public UIGroup? CanvasGroup => canvasGroup;

    public bool Locked => locked;

    public void Initialize()
    {
        if (tour is null)
        {
            return;
        }

        // Coming soon wins over any save state. After that a card is locked only if the save lacks
        // the tour and the total is below the threshold, so an unlocked tour stays open when
        // trophies are lost later. Without a trophies manager the total counts as 0, which still
        // opens a tour with threshold 0.
        if (comingSoon)
        {
            ComingSoonLook(tour);
        }
        else if (PlayerDataBaseManager.Instance?.TourSaveData.IsTourUnlocked(tour) != true && TotalTrophies() < tour.trophiesNeededToUnlock)
        {
            LockedLook(tour);
        }
        else
        {
            // A tour whose threshold is reached plays even before the unlock popup has recorded it.
            PlayableLook(tour);
        }
    }

    public void HighlightTour(bool highlight)
    {
        foreach (var o in objectsToActivateIfHighlighted)
        {
            o?.SetActive(highlight);
        }
    }

    /// <summary>
    /// Takes the fee through the purchase flow, then opens matchmaking. While a matchmaking screen is
    /// up (it covers the menu, but a call may still come) nothing is charged again.
    /// </summary>
    public void TryPlayTour()
    {
        if (tour is null || GameManager.Instance?.MatchmakingSpawner?.IsShowing == true)
        {
            return;
        }

        // The fee is charged before matchmaking begins, which is why OnCancelMatchmaking has to
        // return it.
        PurchaseManager.TryPurchase(new S_ItemAmount(ItemKey.CASH, tour.fee), PlayTour, null, true);
    }

    public void PlayTour()
    {
        var services = GameManager.Instance;
        if (services is null || tour is null)
        {
            return;
        }

        // Clears what an earlier debug play may have left behind, then creates the game info
        // before matchmaking starts.
        services.isSinglePlay = false;
        services.DebugManager?.Debug_ResetRecordingMode();
        services.GameInfoManager?.CreateGameInfo(tour);
        services.MatchmakingSpawner?.StartMatchmaking(OnCancelMatchmaking, GoToGame, false, true);
    }

    /// <summary>A normal play that then forces the recording of the human's turns.</summary>
    public void DebugPlayTour()
    {
        // PlayTour resets both the recording mode and isSinglePlay, so they are set after this
        // call; set before it, they would be wiped.
        TryPlayTour();
        if (GameManager.Instance is { } services)
        {
            services.DebugManager?.Debug_ForceRecordingMode();
            services.isSinglePlay = true;
        }
    }

    public void GoToGame()
    {
    }

    public void OnCancelMatchmaking()
    {
        if (tour is not null)
        {
            // Must give back the same amount that TryPlayTour charged; change the two together.
            GameManager.Instance?.ItemsManager?.GiveCurrency(new S_ItemAmount(ItemKey.CASH, tour.fee));
        }
    }

    /// <summary>
    /// A missing player database counts as no cash, so then only a free tour passes.
    /// </summary>
    public bool PlayerCanPlay() => tour is not null && (PlayerDataBaseManager.Instance?.GetItemAmount(ItemKey.CASH) ?? 0) >= tour.fee;

    private static int TotalTrophies() => GameManager.Instance?.TrophiesManager?.GetTotalTrophiesAmount() ?? 0;

    private void CommonLook(Tour t)
    {
        // Invariant formatting shows 1500 as "1,500" whatever the device's language.
        feeText.SetTextIfPresent(t.fee <= 0 ? "Free" : t.fee.ToString("N0", CultureInfo.InvariantCulture));
        prizeText.SetTextIfPresent(t.prize.ToString("N0", CultureInfo.InvariantCulture));
        winTrophiesText.SetTextIfPresent(t.winTrophies.ToString(CultureInfo.InvariantCulture));
        // The stored loss is a positive number, as the catalogue loader refuses negative ones; the
        // minus sign is added only for display.
        loseTrophiesText.SetTextIfPresent("-" + t.loseTrophies.ToString(CultureInfo.InvariantCulture));
        tourTitleText.SetTextIfPresent(t.tourName);
        // The child count keeps a repeated Initialize from putting a second animal on the card.
        if (animalSpawn is not null && animalSpawn.ChildCount == 0 && t.tourCardAnimalObject is { } animal)
        {
            animal.Instantiate(animalSpawn);
        }
    }

    private void PlayableLook(Tour t)
    {
        locked = false;
        CommonLook(t);
        // Trophies won on this tour alone, unlike the total over all tours that decides the lock.
        var here = GameManager.Instance?.TrophiesManager?.GetTrophiesPerTour(t.tourName) ?? 0;
        trophiesFillBar?.SetActive(here != 0);
        if (trophiesSlider is not null)
        {
            // The cast prevents integer division, which would give only 0 or 1: 120 of 400 fills
            // 0.3 of the bar. With 450 of 400 the bar stops at full while the text still shows
            // 450. The loader guarantees a cap above 0.
            trophiesSlider.Value = System.Math.Clamp(here, 0, t.maxTrophies) / (float)t.maxTrophies;
        }

        trophiesBarText.SetTextIfPresent($"{here} / {t.maxTrophies}");
        playButton?.OnClick.AddListener(TryPlayTour);
        debugPlayButton?.OnClick.AddListener(DebugPlayTour);
    }

    private void LockedLook(Tour t)
    {
        locked = true;
        CommonLook(t);
        trophiesFillBar?.SetActive(false);
        if (trophiesSlider is not null)
        {
            trophiesSlider.Value = 0f;
        }

        trophiesBarText.SetTextIfPresent($"0 / {t.maxTrophies}");
        lockedPrizeText.SetTextIfPresent(t.prize.ToString("N0", CultureInfo.InvariantCulture));
        // Initialize chooses this look only below the threshold, so the number is at least 1: 300
        // needed with 250 owned reads "Win 50 more".
        trophiesToUnlockText.SetTextIfPresent($"Win {t.trophiesNeededToUnlock - TotalTrophies()} more");
        SetAll(objectsToActivateIfLocked, true);
        SetAll(objectsToDeactivateIfLocked, false);
        foreach (var (color, txt) in textsToChangeColorIfLocked)
        {
            if (txt is not null)
            {
                txt.Color = color;
            }
        }
    }

    private void ComingSoonLook(Tour t)
    {
        CommonLook(t);
        // Reuses the locked list to hide the play buttons, without showing the padlock panel or
        // setting the locked flag, so the carousel still fades this card.
        SetAll(objectsToDeactivateIfLocked, false);
        SetAll([.. objectsToDeactivateIfComingSoon], false);
        comingSoonParent?.SetActive(true);
        foreach (var text in textsToGreyOut)
        {
            text.Color = grayScaleTextColor;
        }
    }

    /// <summary>
    /// Empty slots in the arrays are skipped, so a card may leave some controls out.
    /// </summary>
    private static void SetAll(SceneObject?[] objects, bool active)
    {
        foreach (var o in objects)
        {
            o?.SetActive(active);
        }
    }
}
