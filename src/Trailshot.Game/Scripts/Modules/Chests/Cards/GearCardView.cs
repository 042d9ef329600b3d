/*
 * Fills a gear card for a gun, a hunter or ammunition. Each of the three entry methods resets the
 * card through the base Initialize, sets faces and texts, hides all pictures and shows its own.
 * Guns and hunters then go to ShowBar, which reads the player's record to fill the bar and to
 * decide on the "new" badge; ammunition switches the bar off. The reset has to come first, since
 * it hides the badge that ShowBar may turn on.
 */
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Gear.UI;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Cards;

/// <summary>A gun, hunter or ammunition reward card. Shown after the reward is granted, so its bar reads the record as it is now.</summary>
public class GearCardView : CardView
{
    public UIImage? gunImage;
    public UIImage? hunterImage;
    public UIImage? bulletImage;
    public ExpBar? expBar;

    public void InitializeGun(GunData gunData, int amount)
    {
        Initialize();
        SetCardRarity(gunData.rarity);
        SetText(cardTitle, gunData.gunName);
        SetText(cardAmountText, CardAmount(amount));
        DeactivateImages();
        Show(gunImage, gunData.gunSprite);
        // A gun without a record counts as zero cards at level zero, which sends ShowBar down its
        // "new" branch.
        var gun = GearViewContext.Gear?.GetGun(gunData.gunType);
        ShowBar(gun?.gunCards ?? 0, gun?.gunLevel ?? 0, amount);
    }

    public void InitializeHunter(HunterData hunterData, int amount)
    {
        Initialize();
        // Hunters have one pair of faces for all of them, so no rarity is looked up.
        SetFaces(Faces?.HunterCardFront, Faces?.HunterCardBack);
        SetText(cardTitle, hunterData.hunterName);
        SetText(cardAmountText, CardAmount(amount));
        DeactivateImages();
        Show(hunterImage, hunterData.headHunterSprite);
        var hunter = GearViewContext.Gear?.GetHunter(hunterData.hunterType);
        // For hunters, the record's exp is the number of cards held.
        ShowBar(hunter?.exp ?? 0, hunter?.level ?? 0, amount);
    }

    public void InitializeAmmo(AmmoData ammoData, int amount)
    {
        Initialize();
        SetCardRarity(ammoData.rarity);
        SetText(cardTitle, ammoData.ammoName);
        SetText(cardAmountText, "x" + GearNumberText.Whole(amount));
        DeactivateImages();
        Show(bulletImage, ammoData.ammoSprite);
        expBar?.SceneObject.SetActive(false);
    }

    public void DeactivateImages()
    {
        cardImage?.SceneObject.SetActive(false);
        gunImage?.SceneObject.SetActive(false);
        hunterImage?.SceneObject.SetActive(false);
        bulletImage?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// ChestRewardHelper gives a gun the player does not own with amount 0; the text is then left
    /// blank instead of reading "x0".
    /// </summary>
    private static string CardAmount(int amount) => amount == 0 ? string.Empty : "x" + GearNumberText.Whole(amount);

    private static void Show(UIImage? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        image.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Where there is no upgrade row from this level, the need is given as 0.
    /// </summary>
    private static int CardsNeededFrom(int level) => GearViewContext.UpgradeRowFrom(level)?.cardsNeededToReachThisLevel ?? 0;

    // The record already holds the granted cards, so an owned card's bar shows them as held.
    private void ShowBar(int heldCards, int level, int amount)
    {
        if (expBar is null)
        {
            return;
        }

        // Switched on explicitly, because the same view may have shown ammunition before, which
        // turns the bar off.
        expBar.SceneObject.SetActive(true);
        if (heldCards < 1)
        {
            // With no cards on record, the bar shows this reward's amount against the first
            // upgrade step.
            expBar.UpdateBar(amount, CardsNeededFrom(0), 0);
            SetAsNew();
            return;
        }

        // The amount is not added here: with 30 held, 12 of them from this reward, the bar shows
        // 30 and not 42.
        expBar.UpdateBar(heldCards, CardsNeededFrom(level), level);
    }
}
