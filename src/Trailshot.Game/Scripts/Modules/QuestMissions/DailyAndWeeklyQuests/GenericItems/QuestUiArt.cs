using System.Numerics;
using KorvoPackage.CurrencyTravelEffectManager;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Scripts.General.UI;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.GenericItems;

/// <summary>The quest screens' pieces, in the gear screens' style: bars, experience badges, objects switched together.</summary>
public static class QuestUiArt
{
    public static readonly Color Xp = new(104, 170, 232);
    public static readonly Color XpDark = new(46, 92, 150);
    public static readonly Color Gold = new(232, 184, 70);

    /// <summary>A rounded bar with a fill that moves to each new value.</summary>
    public static FillBarUIComponent Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var track = GearUIKit.Box(parent, name, anchor, position, size, size.Y / 2f, GearUIStyle.Track, GearUIStyle.PanelSunken);
        track.PointerTarget = false;
        return Fill(track.Transform, "Fill", size, fill);
    }

    /// <summary>A fill over a bar of <paramref name="size"/>, drawn from the left.</summary>
    public static FillBarUIComponent Fill(Transform bar, string name, Vector2 size, Color fill)
    {
        var image = GearUIKit.Box(bar, name, GearUIKit.Left, Vector2.Zero, size, size.Y / 2f, fill, fill.Shaded(0.75f));
        image.PointerTarget = false;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        var component = image.SceneObject.AddComponent<FillBarUIComponent>();
        component.imgFillBar = image;
        component.duration = 0.35f;
        return component;
    }

    /// <summary>A round experience badge with "XP" on it.</summary>
    public static UIImage XpBadge(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var badge = GearUIKit.Picture(parent, name, anchor, position, new Vector2(size, size));
        badge.Sprite = GearUIArt.Disc(Xp);
        GearUIKit.Text(badge.Transform, "Mark", "XP", size * 0.42f, GearUIStyle.Text, TextAlignment.MiddleCenter).Stretched();
        return badge;
    }

    /// <summary>The item's own picture, or one drawn here for the currencies, experience and chests that have none.</summary>
    public static Sprite? RewardSprite(ItemKey key) => GameManager.Instance?.ItemsManager?.ItemsSpriteHelper.GetItemSprite(key) ?? key switch
    {
        ItemKey.CASH => CurrencyIconArt.Coin(),
        ItemKey.GEM => CurrencyIconArt.Gem(),
        ItemKey.dailyMissionsXp or ItemKey.weeklyMissionsXp => GearUIArt.Disc(Xp),
        ItemKey.WoodChest => Chest(new Color(150, 104, 60)),
        ItemKey.BronzeChest => Chest(new Color(196, 126, 70)),
        ItemKey.SilverChest => Chest(new Color(190, 198, 206)),
        ItemKey.GoldChest => Chest(Gold),
        _ => null,
    };

    public static void SetAll(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects)
        {
            if (o)
            {
                o.SetActive(active);
            }
        }
    }

    // A chest as a small rounded box in its metal's colour, with a darker lid band.
    private static Sprite Chest(Color metal) => GearUIArt.Box(64f, 52f, 10f, metal, metal.Shaded(0.6f), metal.Shaded(0.45f), 4f);
}
