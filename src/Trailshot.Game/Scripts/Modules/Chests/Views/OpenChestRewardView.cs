using System.Numerics;
using Scripts.Audio;
using Scripts.Modules.Chests.Cards;
using Scripts.Modules.Gameplay.Gear.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Views;

/// <summary>
/// What the two reveal views share: the card flying in from the chest, the info beside it popping in
/// once the card has arrived, and particles curving from the chest to a counter.
/// </summary>
public class OpenChestRewardView : Component
{
    public const int PathPoints = 20;
    public const float ParticleSpread = 350f;

    /// <summary>Size of one particle in the view's units, before its scale.</summary>
    public float particleSize = 24f;

    public UIRect? cardFinalPosition;
    public float timeForCardToGoToPosition = 0.45f;
    public Transform? nonCardInfoTransform;

    public Tween? scaleTween;
    public Tween? moveTween;
    public Tween? punchScaleTween;

    private UIRect? _rect;

    private UIRect Rect => _rect ??= GetComponent<UIRect>()!;

    /// <summary>Point i of the curve from <paramref name="start"/> through <paramref name="control"/> to <paramref name="end"/>, at t = i / (resolution − 1).</summary>
    public static List<Vector3> GenerateQuadraticBezierPoints(Vector3 start, Vector3 control, Vector3 end, int resolution)
    {
        var points = new List<Vector3>(resolution);
        for (var i = 0; i < resolution; i++)
        {
            var t = resolution == 1 ? 1f : i / (float)(resolution - 1);
            var u = 1f - t;
            points.Add((u * u * start) + (2f * u * t * control) + (t * t * end));
        }

        return points;
    }

    /// <summary>Stops the card's tweens where they are, without finishing them.</summary>
    public void StopTweens()
    {
        scaleTween?.Kill();
        moveTween?.Kill();
        punchScaleTween?.Kill();
        scaleTween = moveTween = punchScaleTween = null;
    }

    /// <summary>Flies the card from the chest to its place, growing as it comes, then lets it float. UI elements do not turn, so it comes in upright.</summary>
    public void SendCardToPosition(CardView card, UIRect initialCardPosition)
    {
        var rect = card.GetComponent<UIRect>()!;
        rect.AnchoredPosition = UIPoints.CentreIn(initialCardPosition, Rect);
        card.Transform.LocalScale = Vector3.Zero;
        var target = cardFinalPosition is null ? Vector2.Zero : UIPoints.CentreIn(cardFinalPosition, Rect);
        scaleTween = Tweens.Scale(card.Transform, Vector3.One, timeForCardToGoToPosition);
        moveTween = Tweens.Move(rect, target, timeForCardToGoToPosition)
            .WithEase(Ease.OutQuad)
            .WhenComplete(card.StartFloatAnimation);
    }

    /// <summary>Small pictures that swell, shrink and curve from one point to another, each with a sound on arrival.</summary>
    public void SpawnParticles(Sprite? sprite, UIRect initialPosition, UIRect finalPosition, int amount, float scaleMultiplier)
    {
        var from = UIPoints.CentreIn(initialPosition, Rect);
        var to = UIPoints.CentreIn(finalPosition, Rect);
        for (var i = 0; i < amount; i++)
        {
            SpawnParticle(sprite, from, to, scaleMultiplier);
        }
    }

    /// <summary>Hides the info beside the card, then pops it in by 0.1 when the card has arrived. Every reveal starts with it.</summary>
    public void PunchScaleNonCardInfo()
    {
        if (nonCardInfoTransform is not { } info)
        {
            return;
        }

        Tweens.Kill(info);
        info.LocalScale = Vector3.Zero;
        CallAfter(timeForCardToGoToPosition, () =>
        {
            info.LocalScale = Vector3.One;
            punchScaleTween = Tweens.PunchScale(info, new Vector3(0.1f), 0.1f, vibrato: 10, elasticity: 1f).WithEase(Ease.InOutQuad);
        });
    }

    protected override void OnDisable()
    {
        StopTweens();
        StopAllRoutines();
    }

    protected static float Between(float from, float to) => from + ((to - from) * Random.Shared.NextSingle());

    private void SpawnParticle(Sprite? sprite, Vector2 from, Vector2 to, float scaleMultiplier)
    {
        var particle = UIBuilder.Panel(Transform, "Particle", Color.White).At(new Vector2(0.5f, 0.5f), from, new Vector2(particleSize, particleSize));
        particle.Sprite = sprite;
        particle.PreserveAspect = true;
        particle.PointerTarget = false;
        var rect = particle.GetComponent<UIRect>()!;
        particle.Transform.LocalScale = Vector3.Zero;

        var duration = Between(0.5f, 0.8f);
        var size = Between(0.5f, 0.8f);
        Tweens.Sequence()
            .Append(Tweens.Scale(particle.Transform, size * scaleMultiplier, duration / 2f))
            .Append(Tweens.Scale(particle.Transform, 0.2f * scaleMultiplier, duration / 2f))
            .WithTarget(particle.Transform);

        var control = ((from + to) / 2f) + new Vector2(Between(-ParticleSpread, ParticleSpread), 0f);
        var points = GenerateQuadraticBezierPoints(new Vector3(from, 0f), new Vector3(control, 0f), new Vector3(to, 0f), PathPoints);
        Tweens.Count(0f, 1f, duration, t => rect.AnchoredPosition = CatmullRom(points, t), rect)
            .WithEase(Ease.Linear)
            .WhenComplete(() =>
            {
                GearViewContext.PlaySound(AudioData.AudioKey.Chest_Reward_Bar);
                Runtime.Destroy(particle.SceneObject);
            });
    }

    // A uniform Catmull-Rom curve through every point, t from 0 to 1 along the whole path.
    private static Vector2 CatmullRom(IReadOnlyList<Vector3> points, float t)
    {
        var segments = points.Count - 1;
        if (segments < 1)
        {
            return new Vector2(points[0].X, points[0].Y);
        }

        var scaled = System.Math.Clamp(t, 0f, 1f) * segments;
        var i = System.Math.Min((int)scaled, segments - 1);
        var u = scaled - i;
        var p0 = points[System.Math.Max(i - 1, 0)];
        var p1 = points[i];
        var p2 = points[i + 1];
        var p3 = points[System.Math.Min(i + 2, segments)];
        var u2 = u * u;
        var u3 = u2 * u;
        var p = 0.5f * ((2f * p1) + ((p2 - p0) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
        return new Vector2(p.X, p.Y);
    }
}
