/*
 * Plays the reveal of an item reward when Initialize is called. It fills and launches the card,
 * sets the title and picture, then schedules the particles and the counting balance, and starts
 * the sound at once. The reward must already be in the player's record, because the starting
 * balance is worked out backwards from it.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Audio;
using Scripts.General;
using Scripts.Modules.Chests.Cards;
using Scripts.Modules.Gameplay.Gear.UI;
using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Views;

/// <summary>The reveal of a cash or gem reward: its card, and the balance counting up from before the chest to now.</summary>
public class OpenChestItemRewardView : OpenChestRewardView
{
    /// <summary>
    /// Particles leave at 1 second and the count runs from 1.5 to 2.5, so they are under way before
    /// the number moves.
    /// </summary>
    public const float CountDelaySeconds = 1.5f;
    public const float CountSeconds = 1f;
    public const float ParticleDelaySeconds = 1f;
    public const int ParticleCount = 5;
    public const float ParticleScale = 5f;

    public ItemCardView? itemCard;
    public UILabel? itemTitleText;
    public UILabel? itemAmountText;
    public UIImage? itemImage;

    /// <summary>Where the item's particles fly.</summary>
    public UIRect? chestItemFinalPosition;

    public void Initialize(S_ItemAmount itemReward, UIRect initialCardPosition)
    {
        PunchScaleNonCardInfo();
        if (itemCard is not null)
        {
            // Filled before the flip, since filling a card stops a turn under way.
            itemCard.Initialize(itemReward);
            itemCard.Flip();
            SendCardToPosition(itemCard, initialCardPosition);
        }

        var sprite = GameManager.Instance?.ItemsManager?.ItemsSpriteHelper.GetItemSprite(itemReward.Key);
        if (itemTitleText is not null)
        {
            itemTitleText.Text = itemReward.Key.ToString();
        }

        if (itemImage is not null)
        {
            itemImage.Sprite = sprite;
        }

        // Everything was granted already: the record holds the balance after the chest.
        var after = PlayerDataBaseManager.Instance?.GetItemAmount(itemReward.Key) ?? 0;
        // A balance of 500 after a reward of 120 counts up from 380. Rounding comes before the
        // cast, which alone would drop the fraction.
        var before = (int)S_ItemAmount.Round(after - itemReward.Amount);
        if (itemAmountText is { } amount)
        {
            // Ends any count still tied to this label, so that two do not write to it at once; the
            // new count is tied to the label for the same reason.
            Tweens.Kill(amount);
            // Shown straight away, as the count waits before its first step.
            amount.Text = GearNumberText.Grouped(before);
            Tweens.Count(before, after, CountSeconds, value => amount.Text = GearNumberText.Grouped(value), amount)
                .WithEase(Ease.Linear)
                .WithDelay(CountDelaySeconds);
        }

        if (chestItemFinalPosition is { } to)
        {
            CallAfter(ParticleDelaySeconds, () => SpawnParticles(sprite, initialCardPosition, to, ParticleCount, ParticleScale));
        }

        // Keys other than these two are revealed without a sound.
        switch (itemReward.Key)
        {
            case ItemKey.CASH:
                GearViewContext.PlaySound(AudioData.AudioKey.Chest_Cash);
                break;
            case ItemKey.GEM:
                GearViewContext.PlaySound(AudioData.AudioKey.Chest_Gem);
                break;
        }
    }
}
