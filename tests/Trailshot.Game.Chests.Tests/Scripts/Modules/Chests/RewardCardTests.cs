/*
 * Builds single reward cards on a bare canvas and checks their texts, pictures and faces without
 * opening a chest. OpeningScreenVisit is created first because the cards draw on the running
 * game's card faces, gear catalogue and player record. A card is made from CardTemplate, filled by
 * the Initialize method for its kind of reward, and turned with Flip where its front has to show.
 * Gun cards read level and spare cards from the record, so those tests write the record before
 * filling the card.
 */
using Scripts.General;
using Scripts.Modules.Chests.Cards;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.Chests;

public sealed class RewardCardTests
{
    [Theory]
    [InlineData(ItemKey.CASH, 150, "CASH", "x150")]
    [InlineData(ItemKey.GEM, 5, "GEMS", "x5")]
    public void An_item_card_names_cash_or_gems_with_its_amount_on_the_faces_of_no_rarity(ItemKey key, int amount, string title, string amountText)
    {
        using var visit = new OpeningScreenVisit();
        var card = CardTemplate.Item(Canvas(), "Card", 200f);
        card.Initialize(new S_ItemAmount(key, amount));

        Assert.Equal((title, amountText), (card.cardTitle!.Text, card.cardAmountText!.Text));
        Assert.Same(GameManager.Instance!.CardViewData!.GetCardRarity(GearRarity.None)!.FrontSprite, card.cardFrontImage!.Sprite);
        Assert.NotNull(card.cardImage!.Sprite);
        // The card starts face down, and the front appears only after Flip and a short wait for
        // the turn.
        Assert.False(card.cardFrontImage.SceneObject.ActiveSelf);
        card.Flip();
        visit.Host.StepSeconds(0.2f);
        Assert.True(card.cardFrontImage.SceneObject.ActiveSelf);
        Assert.False(card.cardBackImage!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Level -1 stands for a gun not held. Stored levels count from zero, so level 2 shows as 3 in
    /// the box. The 9 held cards already include the 6 just granted, so the bar reads 9/10 and not
    /// 15/10. An amount of 0 leaves the text empty.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, "", true, "0/2", "1")]
    [InlineData(2, 9, 6, "x6", false, "9/10", "3")]
    public void A_gun_card_reads_the_record_after_the_grant_a_new_gun_with_its_badge_and_a_bar_from_nothing(int level, int heldCards, int amount, string amountText, bool isNew, string bar, string levelBox)
    {
        using var visit = new OpeningScreenVisit();
        var gun = visit.Gear.Gun(GunType.MRAD, 0).Gun!;
        if (level >= 0)
        {
            // Added with no cards first, since level and cards can only be set on a gun the record
            // already holds.
            visit.Record.GearSaveData.AddGun(gun, 0);
            visit.Record.GearSaveData.GetGun(gun.gunType)!.gunLevel = level;
            visit.Record.GearSaveData.GetGun(gun.gunType)!.gunCards = heldCards;
        }

        var card = CardTemplate.Gear(Canvas(), "Card", 200f);
        card.InitializeGun(gun, amount);

        Assert.Equal(amountText, card.cardAmountText!.Text);
        Assert.Equal(isNew, card.newImage!.SceneObject.ActiveSelf);
        Assert.Equal((bar, levelBox), (card.expBar!.barText!.Text, card.expBar.levelText!.Text));
        Assert.True(card.gunImage!.SceneObject.ActiveSelf);
        Assert.False(card.hunterImage!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Ammunition_shows_x0_for_a_new_type_without_a_bar_and_a_rarity_without_faces_keeps_the_card_as_built()
    {
        using var visit = new OpeningScreenVisit();
        var faces = GameManager.Instance!.CardViewData!;
        var ammo = visit.Gear.Ammo(AmmoType.Ripper, 0).Ammo!;
        // Removed before the card is filled, so the lookup for this rarity finds no faces.
        faces.cardRarityList.RemoveAll(r => r.rarity == ammo.rarity);
        var card = CardTemplate.Gear(Canvas(), "Card", 200f);
        // Kept from before filling, to show that a missing rarity leaves the front as it was.
        var built = card.cardFrontImage!.Sprite;

        card.InitializeAmmo(ammo, 0);

        // Ammunition shows x0 for an amount of zero, where a gun card leaves the text empty.
        Assert.Equal("x0", card.cardAmountText!.Text);
        Assert.False(card.expBar!.SceneObject.ActiveSelf);
        Assert.True(card.bulletImage!.SceneObject.ActiveSelf);
        Assert.Same(built, card.cardFrontImage.Sprite);

        // The same card is filled again as a hunter, whose front comes from its own sprite and not
        // from the rarity list.
        card.InitializeHunter(visit.Gear.Hunter(1).Hunter!, 1);
        Assert.Same(faces.HunterCardFront, card.cardFrontImage.Sprite);
    }

    [Fact]
    public void A_long_gun_name_keeps_clear_of_the_cards_edges()
    {
        using var visit = new OpeningScreenVisit();
        var gun = visit.Gear.Gun(GunType.Rem700_Phantom, 0).Gun!;
        var card = CardTemplate.Gear(Canvas(), "Card", 200f);
        card.InitializeGun(gun, 3);
        card.Flip();
        visit.Host.StepSeconds(0.2f);

        var face = card.GetComponent<UIRect>()!.DrawRect;
        var title = card.cardTitle!.GetComponent<UIRect>()!.DrawRect;
        // Eight percent of the card's width on either side; a face 100 wide leaves the title at
        // most 84.
        var margin = face.Width * 0.08f;
        Assert.Equal("Rem 700 Phantom", card.cardTitle.Text);
        Assert.True(title.X - face.X >= margin && face.Right - title.Right >= margin, $"the title {title} runs to the card's edges {face}");
    }

    /// <summary>
    /// Each call makes a separate canvas, which gives the card a parent to be laid out under.
    /// </summary>
    private static Transform Canvas()
    {
        var o = new SceneObject("Cards");
        UIBuilder.Canvas(o);
        return o.Transform;
    }
}
