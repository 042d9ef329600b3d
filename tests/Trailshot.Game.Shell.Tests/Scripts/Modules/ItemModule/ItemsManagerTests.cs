/*
 * Checks the items manager on top of the giver: the currency effect that flies to a target, the
 * counter text and the sprite lookup. The constructor adds an effects manager with four icon
 * templates, an effect starter and a target transform to the fixture's scene. Tests then call the
 * manager and compare what `Effect` reads from the scene with what reached the player record.
 */
using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.Items;

public sealed class ItemsManagerTests : IDisposable
{
    private readonly ItemsFixture _items = new();
    private readonly CurrencyTravelEffectManager _effects;
    private readonly Transform _target;

    public ItemsManagerTests()
    {
        _effects = new SceneObject("Effects").AddComponent<CurrencyTravelEffectManager>();
        // Four templates cover the travel indices 0 to 3 that the giver hands out for cash, gems,
        // daily and weekly XP.
        _effects.effectReferenceList = [.. Enumerable.Range(0, 4).Select(i => Icon($"Icon{i}"))];
        new SceneObject("Starter").AddComponent<CurrencyTravellerFromMidleOfScreenToCoinsStaticEfectStarter>();
        _target = new SceneObject("Counter icon").Transform;
        _target.Position = new Vector3(300, 0, 0);
    }

    private ItemsManager Items => _items.GameManager.ItemsManager!;

    public void Dispose() => _items.Dispose();

    [Theory]
    [InlineData(ItemKey.CASH, "icon 0 x5")]
    [InlineData(ItemKey.GEM, "icon 1 x5")]
    [InlineData(ItemKey.dailyMissionsXp, "icon 2 x5")]
    [InlineData(ItemKey.weeklyMissionsXp, "icon 3 x5")]
    [InlineData(ItemKey.REALMONEY, "none")]
    [InlineData(ItemKey.GoldChest, "none")]
    public void Currencies_with_an_icon_fly_to_the_target_after_the_grant(ItemKey key, string effect)
    {
        Items.GiveCurrency(new S_ItemAmount(key, 40f), true, _target);

        Assert.Equal(effect, Effect());
        // The grant must happen with or without an effect; a chest key shows up as one opened
        // chest and not as a record entry.
        Assert.True(_items.Record.HasItem(key) || _items.ChestsOpened.Count == 1);
    }

    [Fact]
    public void Without_a_target_or_without_the_flag_the_grant_plays_no_effect()
    {
        Items.GiveCurrency(new S_ItemAmount(ItemKey.CASH, 40f), true, null);
        Items.GiveCurrency(new S_ItemAmount(ItemKey.CASH, 2f), false, _target);
        Items.GiveCurrency(new S_ItemAmount(ItemKey.CASH, 1f));

        Assert.Equal("none", Effect());
        // All three grants count although none of them flew: 40 + 2 + 1 = 43.
        Assert.Equal(43, _items.Record.GetItemAmount(ItemKey.CASH));
    }

    [Fact]
    public void Travel_alone_plays_the_effect_and_grants_nothing()
    {
        Items.TravelCurrency(new S_ItemAmount(ItemKey.GEM, 40f), true, _target);

        Assert.Equal("icon 1 x5", Effect());
        // No entry at all, not merely a zero amount, since the fixture cleared the record.
        Assert.False(_items.Record.HasItem(ItemKey.GEM));
    }

    [Fact]
    public void The_counter_runs_to_the_amount_with_its_fraction_dropped()
    {
        var counter = new SceneObject("Cash text").AddComponent<UILabel>();

        Items.GiveCurrency(new S_ItemAmount(ItemKey.CASH, 120.9f), true, _target, counter);
        // Two seconds give the flight and the counter time to finish.
        _items.Locator.Host.StepSeconds(2f);

        Assert.Equal("120", counter.Text);
        // The same 120.9 is cut to 120 on the label but rounded to 121 in the record.
        Assert.Equal(121, _items.Record.GetItemAmount(ItemKey.CASH));
    }

    [Fact]
    public void A_picture_is_found_by_its_key_and_a_missing_one_is_none()
    {
        var gem = Sprite.Solid("Gem", new Color(40, 130, 230, 255));
        Items.settings = new ItemsSettings
        {
            itemsSprite = [new ItemSprite { itemKey = ItemKey.GEM, sprite = gem }, new ItemSprite { itemKey = ItemKey.GEM }],
        };
        // Called after the settings are replaced, so that the lookup works from the new list.
        Items.Initialize();

        Assert.Same(gem, Items.ItemsSpriteHelper.GetItemSprite(ItemKey.GEM));
        Assert.Null(Items.ItemsSpriteHelper.GetItemSprite(ItemKey.CASH));
    }

    private static Template<CurrencyTravelEffectOb> Icon(string name) => new(name, root => root.AddComponent<CurrencyTravelEffectOb>());

    /// <summary>
    /// The index belongs to the manager and not to each effect, so with several effects in the
    /// scene all would print the same icon number. The tests that expect an icon therefore start
    /// one effect each.
    /// </summary>
    private string Effect() => _effects.effectInScene.Count == 0
        ? "none"
        : string.Join("; ", _effects.effectInScene.Select(e => $"icon {_effects.objectIndex} x{e.effectObjects.Count}"));
}
