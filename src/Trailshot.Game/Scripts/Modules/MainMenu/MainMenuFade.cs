using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.MainMenu;

/// <summary>Fades the main menu's full-screen cover away when the scene opens, then removes it.</summary>
public class MainMenuFade : Component
{
    public const float FadeSeconds = 0.2f;

    public UIGroup? canvasGroup;

    protected override void Start()
    {
        if (canvasGroup is null)
        {
            Runtime.Destroy(SceneObject);
            return;
        }

        canvasGroup.Alpha = 1f;
        var fade = Tweens.Fade(canvasGroup, 0f, FadeSeconds);
        fade.OnComplete = () => Runtime.Destroy(SceneObject);
    }
}
