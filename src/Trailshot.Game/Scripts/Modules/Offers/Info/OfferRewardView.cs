/*
 * Fills one reward line, created from a template, with the name, amount and picture of an
 * OfferRewardInfo. SetupView tolerates missing labels and images.
 */
using System.Globalization;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Offers.Info;

/// <summary>One reward line: its name, "x1,500" and its picture, a rifle in the wider weapon frame.</summary>
public class OfferRewardView : Component
{
    public UILabel? title;
    public UILabel? amount;
    public UIImage? itemIcon;
    public UIImage? weaponIcon;

    public void SetupView(OfferRewardInfo info)
    {
        if (title != null)
        {
            title!.Text = info.ItemName;
        }

        if (amount != null)
        {
            // The invariant culture keeps the comma as thousands separator whatever the device's
            // language.
            amount!.Text = "x" + info.RewardAmount.RoundedAmount.ToString("N0", CultureInfo.InvariantCulture);
        }

        SetIcon(info);
    }

    private void SetIcon(OfferRewardInfo info)
    {
        var gun = ItemsGiverHelper.IsItemGun(info.RewardAmount.Key);
        // Both frames get the sprite, and the switch below leaves only one of them visible, so a
        // line set up again with another kind of item shows no old picture.
        foreach (var image in new[] { itemIcon, weaponIcon })
        {
            if (image != null)
            {
                image!.Sprite = info.ItemIcon;
            }
        }

        weaponIcon?.SceneObject.SetActive(gun);
        itemIcon?.SceneObject.SetActive(!gun);
    }
}
