using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>One reward of a won match: an item with its amount, a chest, or the hunter's experience.</summary>
public class EndGameRewardView : Component
{
    public UIImage? itemIcon;
    public UIImage? chestIcon;
    public UIImage? hunterIcon;
    public UILabel? itemAmountText;
    public UIImage? barProgressFill;
    public UIRect? progressBarRect;
    public ExpBar? expBar;

    /// <summary>The item's picture and "1,500 CASH"; the progress bar only for a progress of 0 or more.</summary>
    public void SetItem(ItemKey itemKey, int rewardAmount, float barProgress)
    {
        ShowOnly(itemIcon);
        Show(expBar, false);

        // An item without a picture of its own keeps the template's.
        if (itemIcon != null && GameManager.Instance?.ItemsManager?.ItemsSpriteHelper.GetItemSprite(itemKey) is { } sprite)
        {
            itemIcon.Sprite = sprite;
        }

        SetText(ScreenText.ItemAmount(rewardAmount, itemKey));
        if (barProgressFill != null)
        {
            barProgressFill.FillAmount = barProgress;
        }

        Show(progressBarRect, barProgress >= 0f);
    }

    /// <summary>The closed chest of its rarity and "1x Wood Chest".</summary>
    public void SetChest(ChestData chestData, int amount)
    {
        ShowOnly(chestIcon);
        Show(expBar, false);
        Show(progressBarRect, false);
        if (chestIcon != null)
        {
            chestIcon.Sprite = EndGameArt.ClosedChest(chestData.rarity);
        }

        SetText(ScreenText.ChestAmount(amount, chestData.chestName));
    }

    /// <summary>The current hunter's head with the experience bar.</summary>
    public void SetHunter()
    {
        ShowOnly(hunterIcon);
        Show(progressBarRect, false);
        Show(expBar, true);
        if (hunterIcon != null && GameplaySceneManager.Instance?.PlayerGameStats?.hunterData?.headHunterSprite is { } head)
        {
            hunterIcon.Sprite = head;
        }
    }

    private static void Show(Component? part, bool shown) => part?.SceneObject.SetActive(shown);

    private void ShowOnly(UIImage? icon)
    {
        Show(itemIcon, icon == itemIcon);
        Show(chestIcon, icon == chestIcon);
        Show(hunterIcon, icon == hunterIcon);
    }

    private void SetText(string text)
    {
        if (itemAmountText != null)
        {
            itemAmountText.Text = text;
        }
    }
}
