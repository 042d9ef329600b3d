using System.Numerics;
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
}
