/*
 * Fills the summary with one card per reward and gives the continue button the action it receives,
 * which on the chest screen is OpenChestManager.Close. The cards only display rewards, which were
 * granted before the screen appeared. Initialize clears the earlier cards and listeners first, so
 * it can be run again.
 */
using Scripts.Modules.Chests.Cards;
using Scripts.Modules.Gameplay.Gear.Rewards;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Views;

/// <summary>Every reward of the chest face up, in reveal order, with the button that leaves the screen.</summary>
public class OpenChestSummaryView : Component
{
    public Template<ItemCardView>? itemCardTemplate;
    public Template<GearCardView>? gearCardTemplate;
    public Transform? cardsParent;
    public UIButton? continueButton;
    public DivisionPerkView? divisionPerkView;

    public void Initialize(ChestRewards chestRewards, Action continueAction)
    {
        divisionPerkView?.Initialize();
        if (cardsParent is { } parent)
        {
            // Loops over a copy, so destroying a child cannot disturb the list being walked.
            foreach (var child in parent.Children.ToList())
            {
                Runtime.Destroy(child.SceneObject);
            }

            AddCards(parent, chestRewards);
        }

        if (continueButton is not null)
        {
            // Without this, a second Initialize would make one press run the continue action
            // twice.
            continueButton.OnClick.RemoveAllListeners();
            continueButton.OnClick.AddListener(continueAction);
        }
    }

    private void AddCards(Transform parent, ChestRewards chestRewards)
    {
        if (itemCardTemplate is { } items)
        {
            foreach (var item in chestRewards.ItemRewards)
            {
                var card = items.Instantiate(parent);
                card.Initialize(item);
                card.Flip();
            }
        }

        // Without a gear template the guns, ammunition and hunters get no cards, but the item
        // cards already added stay.
        if (gearCardTemplate is not { } gear)
        {
            return;
        }

        // Cards are turned face up after they are filled: filling one stops a turn under way.
        void Add(Action<GearCardView> fill)
        {
            var card = gear.Instantiate(parent);
            fill(card);
            card.Flip();
        }

        foreach (var reward in chestRewards.GearReward.GunRewards)
        {
            // A reward with no gun set is passed over without a card, and the ammunition and
            // hunter loops do the same.
            if (reward.Gun is { } gun)
            {
                Add(card => card.InitializeGun(gun, reward.Amount));
            }
        }

        foreach (var reward in chestRewards.GearReward.AmmoRewards)
        {
            if (reward.Ammo is { } ammo)
            {
                Add(card => card.InitializeAmmo(ammo, reward.Amount));
            }
        }

        foreach (var reward in chestRewards.GearReward.HunterRewards)
        {
            if (reward.Hunter is { } hunter)
            {
                Add(card => card.InitializeHunter(hunter, reward.Amount));
            }
        }
    }
}
