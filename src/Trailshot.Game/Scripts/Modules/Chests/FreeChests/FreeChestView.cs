using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.FreeChests;

/// <summary>One place of the free-chest stack: bright while a chest waits in it.</summary>
public class FreeChestView : Trailshot.Engine.Core.Component
{
    private const float WaitingForOthersAlpha = 0.7f;

    public UIImage? iconImage;
    public Color grayColor = new(120, 120, 120);
    public Sprite? graySprite;
    public Sprite? normalSprite;

    public void SetViewActive()
    {
        if (iconImage)
        {
            iconImage!.Sprite = normalSprite;
            iconImage.Color = Color.White;
        }
    }

    /// <summary>Dimmed beside waiting chests; grey when none waits.</summary>
    public void SetViewInactive(bool hasAnyStack)
    {
        if (!iconImage)
        {
            return;
        }

        iconImage!.Sprite = hasAnyStack ? normalSprite : graySprite;
        iconImage.Color = hasAnyStack ? Color.White.WithAlpha(WaitingForOthersAlpha) : grayColor;
    }
}
