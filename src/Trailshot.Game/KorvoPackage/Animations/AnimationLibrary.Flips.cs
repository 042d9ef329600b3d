using System.Collections;
using System.Numerics;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;

namespace KorvoPackage.Animations;

public static partial class AnimationLibrary
{
    /// <summary>
    /// Turns the object half a turn per flip about the horizontal axis across the way to the destination,
    /// then puts its starting rotation back. The turn is absolute: the starting rotation is not composed in.
    /// </summary>
    public static IEnumerator IE_DoAFlipAtDestinationDirection(Transform objectToFlip, Vector3 destinationPos, float duration, int numberOfFlips = 2, Action? callback = null)
    {
        var startRot = objectToFlip.Rotation;
        var direction = SafeNormalize(destinationPos - objectToFlip.Position);
        var axis = SafeNormalize(Vector3.Cross(Rotations.Up, direction));
        var elapsed = 0f;
        while (elapsed < duration)
        {
            objectToFlip.Rotation = AngleAxis(elapsed / duration * 180f * numberOfFlips, axis);
            elapsed += Frame.GameDelta;
            yield return null;
        }

        objectToFlip.Rotation = startRot;
        callback?.Invoke();
    }

    /// <summary>
    /// Hops to the destination along an arc <paramref name="height"/> high at mid-way, turning a full turn
    /// per flip and swelling by <paramref name="scaleMult"/> for the first half and back for the second.
    /// </summary>
    public static IEnumerator IE_DoAFlipAndMoveToDestination(Transform objectToFlip, Vector3 posDestination, float speed, int numberOfFlips = 2, float height = 5f, float scaleMult = 1f, AnimationCurve? animCurve = null, Action? callback = null)
    {
        var startPos = objectToFlip.Position;
        var startRot = objectToFlip.Rotation;
        var axis = SafeNormalize(Vector3.Cross(Rotations.Up, SafeNormalize(posDestination - startPos)));
        var startScale = objectToFlip.LocalScale;
        var swollenScale = startScale * scaleMult;
        var t = 0f;
        var tScale = 0f;
        var peak = false;
        while (t < 1f)
        {
            t += Frame.GameDelta * speed;
            tScale += Frame.GameDelta * speed * 2f;

            var position = Blend(startPos, posDestination, Eased(animCurve, t));
            position.Y += height * MathF.Sin(MathF.PI * t);
            objectToFlip.Position = position;
            objectToFlip.Rotation = AngleAxis(t * 360f * numberOfFlips, axis);

            if (tScale < 1f && !peak)
            {
                objectToFlip.LocalScale = Blend(startScale, swollenScale, Clamp01(tScale));
            }
            else if (tScale >= 1f && !peak)
            {
                tScale = 0f;
                peak = true;
            }

            if (tScale < 1f && peak)
            {
                objectToFlip.LocalScale = Blend(swollenScale, startScale, Clamp01(tScale));
            }

            yield return null;
        }

        objectToFlip.Position = posDestination;
        objectToFlip.Rotation = startRot;
        objectToFlip.LocalScale = startScale;
        callback?.Invoke();
    }

    /// <summary>
    /// Tips the object a quarter turn about the level axis across <paramref name="explosionDirection"/> while pushing it out and
    /// up, then brings it back; each half takes about 1 / (2 × speed) seconds of game time.
    /// </summary>
    public static IEnumerator IE_RotateHalfAndBackWithOffset(Transform objectToRotate, Vector3 explosionDirection, float speed, float lateralOffset, float verticalOffset, AnimationCurve? upCurve = null, AnimationCurve? downCurve = null, Action? callback = null)
    {
        var startRot = objectToRotate.Rotation;
        var axis = SafeNormalize(Vector3.Cross(Rotations.Up, explosionDirection));
        var startPos = objectToRotate.Position;

        // The quarter turn is about the world axis, applied on top of the starting rotation.
        var midRot = AngleAxis(90f, axis) * startRot;
        var midPos = startPos + (SafeNormalize(explosionDirection) * lateralOffset) + (Rotations.Up * verticalOffset);
        var halvesSpeed = speed * 2f;

        var t = 0f;
        while (true)
        {
            t += Frame.GameDelta * halvesSpeed;
            objectToRotate.Rotation = Rotations.Lerp(startRot, midRot, upCurve is null ? t : upCurve.Evaluate(t));
            objectToRotate.Position = Blend(startPos, midPos, Eased(upCurve, t));
            yield return null;
            if (t >= 1f)
            {
                break;
            }
        }

        objectToRotate.Rotation = midRot;
        objectToRotate.Position = midPos;
        t = 0f;
        while (true)
        {
            t += Frame.GameDelta * halvesSpeed;
            objectToRotate.Rotation = Rotations.Lerp(midRot, startRot, downCurve is null ? t : downCurve.Evaluate(t));
            objectToRotate.Position = Blend(midPos, startPos, Eased(downCurve, t));
            yield return null;
            if (t >= 1f)
            {
                break;
            }
        }

        objectToRotate.Rotation = startRot;
        objectToRotate.Position = startPos;
        callback?.Invoke();
    }
}
