/*
 * Keeps a button in one of two states: available, where a press plays a sound and runs the
 * caller's action, or refused, where a press floats a hint. Both go through SetLook for sprites,
 * price and glow, then through ReplaceClick for the click handler. The overloads taking gun or
 * hunter data look up the player's record and the upgrade row through GearViewContext, apply the
 * refused state and let PickHint choose the hint. The lock is kept apart from these states and
 * survives a switch between them.
 */
using Scripts.Audio;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.Gear.UI.Widgets;

/// <summary>The price of the next level; it upgrades when possible and says what is missing when not.</summary>
public class UpgradeButton : Component
{
    public const string MoreGunCardsHint = "Get more Weapon cards in chests";
    public const string MoreHunterCardsHint = "Get more Hunter cards";
    public const string MoreCashHint = "Get more Cash";

    public UIButton? upgradeButton;
    public Sprite? unavailableSprite;
    public Sprite? availableSprite;
    public Sprite? unavailableCashSprite;
    public Sprite? availableCashSprite;
    public UILabel? buttonText;
    public UIImage? buttonImage;
    public UIImage? cashImage;

    /// <summary>Shown while the upgrade is possible.</summary>
    public SceneObject? glowAnimation;

    public LerpedText? lerpedText;

    /// <summary>The hint a refused press floats.</summary>
    public string lerpedTextString = string.Empty;

    /// <summary>
    /// Remembered here because ReplaceClick has to reapply it whenever the state changes.
    /// </summary>
    private bool _locked;

    /// <summary>While locked the button takes no presses, whatever it is set to (an upgrade is being shown).</summary>
    public bool Locked
    {
        get => _locked;
        set
        {
            _locked = value;
            if (upgradeButton != null)
            {
                upgradeButton!.Interactable = !value;
            }
        }
    }

    public void SetButtonAsAvailable(S_ItemAmount upgradeCost, Action buttonAction)
    {
        SetLook(availableSprite, availableCashSprite, upgradeCost, glow: true);
        ReplaceClick(() =>
        {
            GearViewContext.PlaySound(AudioData.AudioKey.Upgrade_1);
            buttonAction();
        });
    }

    public void SetButtonAsUnavailable(S_ItemAmount upgradeCost)
    {
        SetLook(unavailableSprite, unavailableCashSprite, upgradeCost, glow: false);
        // The hint is read from lerpedTextString at the moment of the press, so the data overloads
        // can set it after this call.
        ReplaceClick(SpawnLerpedText);
    }

    /// <summary>A gun the player does not own yet reads as level 0 with no cards.</summary>
    public void SetButtonAsUnavailable(GunData gunData)
    {
        var record = GearViewContext.Gear?.GetGun(gunData.gunType);
        var level = record?.gunLevel ?? 0;
        var cards = record?.gunCards ?? 0;
        var row = GearViewContext.UpgradeRowFrom(level);
        // With no row for this level the price is 0 cash, and PickHint has no card requirement to
        // test.
        var cost = row?.GetGunCost(gunData.rarity) ?? new S_ItemAmount(ItemKey.CASH, 0f);
        SetButtonAsUnavailable(cost);
        PickHint(row, cards, cost, MoreGunCardsHint);
    }

    public void SetButtonAsUnavailable(HunterData hunterData)
    {
        // A hunter without a record counts as level 0 with 0 cards; for one with a record, exp is
        // the card count.
        var record = GearViewContext.Gear?.GetHunter(hunterData.hunterType);
        var level = record?.level ?? 0;
        var cards = record?.exp ?? 0;
        var row = GearViewContext.UpgradeRowFrom(level);
        var cost = row?.GetHunterCost() ?? new S_ItemAmount(ItemKey.CASH, 0f);
        SetButtonAsUnavailable(cost);
        PickHint(row, cards, cost, MoreHunterCardsHint);
    }

    public void SpawnLerpedText()
    {
        if (lerpedText != null)
        {
            lerpedText!.Initialize(lerpedTextString);
        }
    }

    // Cards are named first: without them more cash would not help.
    private void PickHint(GearUpgradeData? row, int cards, S_ItemAmount cost, string cardsHint)
    {
        // With 10 cards needed and 4 held, the card hint wins even if cash is short too; with 10
        // held this test fails and cash is compared with the price.
        if (row is not null && cards < row.cardsNeededToReachThisLevel)
        {
            lerpedTextString = cardsHint;
        }
        else if (GearViewContext.Cash < cost.Amount)
        {
            lerpedTextString = MoreCashHint;
        }
    }

    private void SetLook(Sprite? button, Sprite? cash, S_ItemAmount cost, bool glow)
    {
        if (buttonImage != null)
        {
            buttonImage!.Sprite = button;
        }

        if (cashImage != null)
        {
            cashImage!.Sprite = cash;
        }

        if (buttonText != null)
        {
            buttonText!.Text = GearNumberText.Grouped(cost.RoundedAmount);
        }

        glowAnimation?.SetActive(glow);
    }

    private void ReplaceClick(Action action)
    {
        if (upgradeButton == null)
        {
            return;
        }

        // Old listeners go first; otherwise one press would also run the actions of earlier
        // states.
        upgradeButton!.OnClick.RemoveAllListeners();
        upgradeButton.OnClick.AddListener(action);
        // A refused button stays pressable so that it can show its hint; only the lock disables it
        // here.
        upgradeButton.Interactable = !_locked;
    }
}
