/*
 * Fills a reward card for a plain item: Initialize resets the card through the base class, applies
 * the faces of GearRarity.None, then sets title, amount and picture from the item's key.
 */
using Scripts.General;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.ItemModule;

namespace Scripts.Modules.Chests.Cards;

/// <summary>A cash or gem reward card.</summary>
public class ItemCardView : CardView
{
    public void Initialize(S_ItemAmount item)
    {
        Initialize();
        SetCardRarity(GearRarity.None);
        SetItem(item);
        SetCardImageAsItem(item.Key);
    }

    public void SetItem(S_ItemAmount item)
    {
        // Keys other than cash and gems get a blank title, while amount and picture are still set.
        SetText(cardTitle, item.Key switch
        {
            ItemKey.CASH => "CASH",
            ItemKey.GEM => "GEMS",
            _ => string.Empty,
        });
        SetText(cardAmountText, "x" + GearNumberText.Whole(item.RoundedAmount));
    }

    public void SetCardImageAsItem(ItemKey itemKey)
    {
        if (cardImage is null)
        {
            return;
        }

        cardImage.Sprite = GameManager.Instance?.ItemsManager?.ItemsSpriteHelper.GetItemSprite(itemKey);
        cardImage.SceneObject.SetActive(true);
    }
}
