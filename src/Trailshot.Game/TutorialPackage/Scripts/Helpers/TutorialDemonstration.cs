using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>
/// The looping picture of a video card, drawn by code: a fingertip and a scope ring acting out the
/// named clip ("press", "move", "release", "cancel"). One loop lasts <see cref="LoopSeconds"/>.
/// </summary>
public class TutorialDemonstration : Component
{
    public const float LoopSeconds = 2f;

    public UIRect? finger;
    public UIRect? scope;
    public UIImage? flash;

    private float elapsed;

    public string Clip { get; private set; } = string.Empty;

    public void Play(string clip)
    {
        Clip = clip;
        elapsed = 0f;
        Pose(0f);
    }

    protected override void Update()
    {
        elapsed = (elapsed + Time.GameDelta) % LoopSeconds;
        Pose(elapsed / LoopSeconds);
    }

    // t runs 0..1 over one loop.
    private void Pose(float t)
    {
        if (finger is null || scope is null)
        {
            return;
        }

        var down = t is > 0.15f and < 0.85f;
        var fingerAt = Vector2.Zero;
        var scopeShown = down;
        var flashShown = false;
        switch (Clip)
        {
            case "move":
                var angle = t * MathF.Tau;
                fingerAt = new Vector2(MathF.Cos(angle) * 60f, MathF.Sin(angle) * 35f);
                scopeShown = true;
                down = true;
                break;
            case "release":
                down = t < 0.5f;
                scopeShown = true;
                flashShown = t is >= 0.5f and < 0.65f;
                break;
            case "cancel":
                var slide = System.Math.Clamp((t - 0.4f) / 0.2f, 0f, 1f);
                fingerAt = new Vector2(0f, -140f * slide);
                scopeShown = t < 0.6f && down;
                break;
        }

        finger.AnchoredPosition = fingerAt;
        finger.SceneObject.SetActive(down);
        scope.AnchoredPosition = fingerAt;
        scope.SceneObject.SetActive(scopeShown);
        flash?.SceneObject.SetActive(flashShown);
    }
}
