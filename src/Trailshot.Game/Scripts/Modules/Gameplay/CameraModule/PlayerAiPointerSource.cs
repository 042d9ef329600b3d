using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Input;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>
/// The pointer of a match without hands: it sits where the synthetic pointer of the match's AI last
/// was and is never pressed, so the player's aim follows the AI's drag and no real press interferes.
/// </summary>
public sealed class PlayerAiPointerSource : IPointerSource
{
    private readonly Runtime runtime;
    private Vector2 last;

    public PlayerAiPointerSource(Runtime runtime) => this.runtime = runtime;

    /// <summary>In drawing space (y down), as pointer sources report; the AI works in screen pixels (y up).</summary>
    public Vector2 Position
    {
        get
        {
            if (GameplaySceneManager.Instance?.PlayerAICameraAimManager is { } ai && !ai.IsDestroyed)
            {
                last = ai.PointerPosition;
            }

            return new Vector2(last.X, runtime.Renderer.ScreenSize.Y - last.Y);
        }
    }

    public bool IsDown => false;
}
