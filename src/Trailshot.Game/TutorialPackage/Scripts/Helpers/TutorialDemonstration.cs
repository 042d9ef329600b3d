using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>
/// The looping picture of a video card, acted out by code: a hand on the screen, the view through the
/// scope that a press brings up, its time bars, the shot's flash. The named clip chooses the act:
/// "press" (press and hold: the scope comes up), "move" (slide: the crosshair goes onto the animal),
/// "release" (lift: the shot), "cancel" (a quick slide down: the scope drops away without a shot) and
/// "time" (holding: the bars run down and the scope closes by itself). One loop lasts <see cref="LoopSeconds"/>.
/// </summary>
public class TutorialDemonstration : Component
{
    public const float LoopSeconds = 2.4f;

    /// <summary>How much nearer the scope brings the view.</summary>
    public const float Zoom = 1.8f;

    /// <summary>The ground and the animal; zoomed and moved as the scope looks about.</summary>
    public UIRect? world;

    /// <summary>Where the crosshair lands on the animal, in the world's units from its centre.</summary>
    public Vector2 target;

    /// <summary>The scope's ring and crosshair over the view, with its time bars.</summary>
    public UIGroup? scope;
    public List<UIImage> timeBars = [];

    /// <summary>The colour of the time bars by the share of the time used.</summary>
    public Func<float, Color>? timeBarColour;

    /// <summary>The hand, its fingertip at its pivot, and the ring where it presses.</summary>
    public UIRect? hand;
    public UIGroup? touch;

    /// <summary>The pressing point while the hand is down.</summary>
    public Vector2 touchPoint;

    public UIGroup? flash;
    public UIGroup? hit;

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

    private static float Ramp(float t, float from, float to) => System.Math.Clamp((t - from) / (to - from), 0f, 1f);

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    // t runs 0..1 over one loop.
    private void Pose(float t)
    {
        var pose = Clip switch
        {
            "press" => Press(t),
            "move" => Move(t),
            "release" => Release(t),
            "cancel" => Cancel(t),
            "time" => TimeRunningOut(t),
            _ => new DemonstrationPose(),
        };
        Apply(pose);
    }

    // Down at 0.15, held; the scope comes up as the finger stays down.
    private DemonstrationPose Press(float t)
    {
        var down = t is > 0.15f and < 0.9f;
        var up = Smooth(Ramp(t, 0.2f, 0.35f)) * (t < 0.9f ? 1f : 0f);
        return new DemonstrationPose
        {
            HandDown = down,
            Scope = up,
            Zoom = 1f + ((Zoom - 1f) * up),
            Aim = target * up,
            Touch = down ? 1f - Ramp(t, 0.15f, 0.45f) : 0f,
        };
    }

    // Held all along; the finger slides and the crosshair travels onto the animal and away again.
    private DemonstrationPose Move(float t)
    {
        var swing = MathF.Sin(t * MathF.Tau);
        var off = new Vector2(-110f * swing, 40f * MathF.Sin(t * MathF.Tau * 2f));
        return new DemonstrationPose
        {
            HandDown = true,
            HandOffset = off * 0.6f,
            Scope = 1f,
            Zoom = Zoom,
            Aim = target + off,
        };
    }

    // On the animal, the finger lifts at the middle: the flash, the hit, then the scope goes.
    private DemonstrationPose Release(float t)
    {
        var fired = t >= 0.5f;
        return new DemonstrationPose
        {
            HandDown = !fired,
            Scope = 1f - Smooth(Ramp(t, 0.75f, 0.9f)),
            Zoom = Zoom,
            Aim = target,
            Flash = fired ? 1f - Ramp(t, 0.5f, 0.62f) : 0f,
            Hit = t is >= 0.52f and < 0.9f,
        };
    }

    // Held, then a quick slide down takes the finger off the bottom and the scope drops away unfired.
    private DemonstrationPose Cancel(float t)
    {
        var slide = Smooth(Ramp(t, 0.45f, 0.6f));
        var down = t is > 0.05f and < 0.62f;
        return new DemonstrationPose
        {
            HandDown = down,
            HandOffset = new Vector2(0f, -260f * slide),
            Scope = down ? 1f - slide : 0f,
            ScopeDrop = 200f * slide,
            Zoom = 1f + ((Zoom - 1f) * (1f - slide)),
            Aim = target * (1f - slide),
        };
    }

    // Held and still: the bars run out and the scope closes by itself, the finger still down.
    private DemonstrationPose TimeRunningOut(float t)
    {
        var used = Ramp(t, 0.05f, 0.75f);
        var closed = Smooth(Ramp(t, 0.75f, 0.85f));
        return new DemonstrationPose
        {
            HandDown = t < 0.95f,
            Scope = 1f - closed,
            Zoom = Zoom - ((Zoom - 1f) * closed),
            Aim = target * (1f - closed),
            TimeUsed = used,
        };
    }

    private void Apply(DemonstrationPose pose)
    {
        if (world is not null)
        {
            world.Transform.LocalScale = new Vector3(pose.Zoom, pose.Zoom, 1f);
            world.AnchoredPosition = -pose.Aim * pose.Zoom;
        }

        if (scope is not null)
        {
            scope.Alpha = pose.Scope;
            scope.SceneObject.SetActive(pose.Scope > 0f);
            if (scope.GetComponent<UIRect>() is { } scopeRect)
            {
                scopeRect.AnchoredPosition = new Vector2(0f, -pose.ScopeDrop);
            }
        }

        foreach (var bar in timeBars)
        {
            bar.FillAmount = 1f - pose.TimeUsed;
            if (timeBarColour is not null)
            {
                bar.Color = timeBarColour(pose.TimeUsed);
            }
        }

        if (hand is not null)
        {
            // Lifted, the hand hovers a little lower and to the side of where it presses.
            var lifted = pose.HandDown ? Vector2.Zero : new Vector2(40f, -60f);
            hand.AnchoredPosition = touchPoint + pose.HandOffset + lifted;
        }

        if (touch is not null)
        {
            touch.Alpha = pose.Touch;
            var size = 0.6f + (0.8f * (1f - pose.Touch));
            touch.Transform.LocalScale = new Vector3(size, size, 1f);
            if (touch.GetComponent<UIRect>() is { } touchRect)
            {
                touchRect.AnchoredPosition = touchPoint + pose.HandOffset;
            }
        }

        if (flash is not null)
        {
            flash.Alpha = pose.Flash;
        }

        hit?.SceneObject.SetActive(pose.Hit);
    }
}
