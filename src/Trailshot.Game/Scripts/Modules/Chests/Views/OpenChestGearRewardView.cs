using Scripts.Audio;
using Scripts.Modules.Chests.Cards;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.Gameplay.Gear.Rewards;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Views;

/// <summary>
/// The reveal of a gun, ammunition or hunter reward: its card, name and rarity, and for guns and
/// hunters the level with the cards bar rising from before the chest to now.
/// </summary>
public class OpenChestGearRewardView : OpenChestRewardView
{
    public const float BarDelaySeconds = 1.8f;
    public const float BarSeconds = 1.2f;
    public const float ParticleDelaySeconds = 1.5f;
    public const float GunImageDelaySeconds = 1f;
    public const int ParticleCount = 8;

    /// <summary>The particle that flies to the bar.</summary>
    public Sprite? expSprite;
    public GearCardView? gearCard;
    public UILabel? gearTitleText;
    public UILabel? gearLevelText;
    public UILabel? rarityText;
    public UILabel? ammoAmountText;
    public ExpBar? expBar;
    public UIImage? gunImage;
    public SceneObject? newGunText;

    public void InitializeGun(GunReward reward, UIRect initialCardPosition)
    {
        PunchScaleNonCardInfo();
        if (reward.Gun is not { } gun)
        {
            return;
        }

        var record = GearViewContext.Gear?.GetGun(gun.gunType);
        ShowCard(initialCardPosition, card => card.InitializeGun(gun, reward.Amount));

        SetText(gearTitleText, gun.gunName);
        SetRarity(gun.rarity.ToString(), gun.rarity);
        gunImage?.SceneObject.SetActive(false);
        ammoAmountText?.SceneObject.SetActive(false);
        gearLevelText?.SceneObject.SetActive(true);
        expBar?.SceneObject.SetActive(true);

        if (ShowCardsBar(record?.gunCards ?? 0, record?.gunLevel ?? 0, reward.Amount))
        {
            GearViewContext.PlaySound(AudioData.AudioKey.Chest_New_Gun);
            newGunText?.SetActive(true);
            CallAfter(GunImageDelaySeconds, () =>
            {
                if (gunImage is not null)
                {
                    gunImage.Sprite = gun.gunSprite;
                    gunImage.SceneObject.SetActive(true);
                }
            });
        }
        else
        {
            GearViewContext.PlaySound(AudioData.AudioKey.Chest_Shard_Bullets);
            newGunText?.SetActive(false);
        }

        SendParticlesToBar(initialCardPosition);
    }

    public void InitializeAmmo(AmmoReward reward, UIRect initialCardPosition)
    {
        PunchScaleNonCardInfo();
        if (reward.Ammo is not { } ammo)
        {
            return;
        }

        GearViewContext.PlaySound(AudioData.AudioKey.Chest_Shard_Bullets);
        expBar?.SceneObject.SetActive(false);
        ShowCard(initialCardPosition, card => card.InitializeAmmo(ammo, reward.Amount));

        SetText(gearTitleText, ammo.ammoName);
        SetRarity(ammo.rarity.ToString(), ammo.rarity);
        gunImage?.SceneObject.SetActive(false);
        newGunText?.SetActive(false);
        SetText(gearLevelText, string.Empty);
        gearLevelText?.SceneObject.SetActive(false);
        SetText(ammoAmountText, "x" + GearNumberText.Whole(reward.Amount));
        ammoAmountText?.SceneObject.SetActive(true);
    }

    public void InitializeHunter(HunterReward reward, UIRect initialCardPosition)
    {
        PunchScaleNonCardInfo();
        if (reward.Hunter is not { } hunter)
        {
            return;
        }

        GearViewContext.PlaySound(AudioData.AudioKey.Chest_Hunter);
        var record = GearViewContext.Gear?.GetHunter(hunter.hunterType);
        ShowCard(initialCardPosition, card => card.InitializeHunter(hunter, reward.Amount));

        SetText(gearTitleText, hunter.hunterName);

        // Hunters have no rarity of their own.
        SetRarity("Rare", GearRarity.Rare);
        gunImage?.SceneObject.SetActive(false);
        ammoAmountText?.SceneObject.SetActive(false);
        newGunText?.SetActive(false);
        gearLevelText?.SceneObject.SetActive(true);
        expBar?.SceneObject.SetActive(true);

        ShowCardsBar(record?.exp ?? 0, record?.level ?? 0, reward.Amount);
        SendParticlesToBar(initialCardPosition);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private static int CardsNeededFrom(int level) => GearViewContext.UpgradeRowFrom(level)?.cardsNeededToReachThisLevel ?? 0;

    private void SetRarity(string name, GearRarity rarity)
    {
        if (rarityText is null)
        {
            return;
        }

        rarityText.Text = name;
        if (GearViewContext.Catalogue is { } catalogue)
        {
            rarityText.Color = catalogue.GetGearRarityColor(rarity);
        }
    }

    // Filled before it flips and flies, as filling a card stops a turn under way.
    private void ShowCard(UIRect initialCardPosition, Action<GearCardView> fill)
    {
        if (gearCard is null)
        {
            return;
        }

        fill(gearCard);
        gearCard.Flip();
        SendCardToPosition(gearCard, initialCardPosition);
    }

    // The record holds the cards after the chest: none means the gun or hunter came new with it, and its
    // bar rises from nothing to the reward; otherwise from the cards held before to those held now.
    // True for a new one.
    private bool ShowCardsBar(int heldCards, int level, int amount)
    {
        if (heldCards <= 0)
        {
            ShowBar(0, amount, 0);
            return true;
        }

        ShowBar(heldCards - amount, heldCards, level);
        return false;
    }

    // The card's own bar rises with the one under it, so both read the same count at every moment.
    private void ShowBar(int previousCards, int newCards, int level)
    {
        SetText(gearLevelText, "Level " + GearNumberText.Whole(level + 1));
        var need = CardsNeededFrom(level);
        foreach (var bar in new[] { expBar, gearCard?.expBar })
        {
            if (bar is null)
            {
                continue;
            }

            bar.UpdateBar(previousCards, need, level);
            CallAfter(BarDelaySeconds, () => bar.DoBarAnimation(previousCards, newCards, need, level, BarSeconds));
        }
    }

    private void SendParticlesToBar(UIRect initialCardPosition)
    {
        if (expBar?.LevelText?.GetComponent<UIRect>() is { } to)
        {
            CallAfter(ParticleDelaySeconds, () => SpawnParticles(expSprite, initialCardPosition, to, ParticleCount, 1f));
        }
    }
}
