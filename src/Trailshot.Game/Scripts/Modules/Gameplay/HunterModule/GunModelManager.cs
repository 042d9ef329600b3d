/*
 * Builds the gun at the hunter's grip and, in first person, drives its local pose under the match
 * camera. Initialize must run first, since the pose methods return while there is no gun model.
 * The gun then starts in the waiting pose, moves to the default pose, where the breathing begins,
 * and from there into the aiming pose and back. Moves and breathing write the same local position,
 * so StopTweens ends the old routine before a new one starts.
 */
using System.Collections;
using System.Numerics;
using Scripts.General;
using Scripts.Modules.Gameplay.CharacterModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Routines;

namespace Scripts.Modules.Gameplay.HunterModule;

/// <summary>
/// The gun in the hunter's hands. In first person it hangs in front of the match camera with a slow
/// breathing motion and moves into an aiming pose; in third person it stays in the hunter's hands.
/// </summary>
public class GunModelManager : Component
{
    private const float BackToDefaultDuration = 0.5f;

    public HunterModelManager? hunterModelManager;
    public HunterBehaviour? hunterBehaviour;
    public Vector3 firstPersonPositionOffset = new(0.25f, -0.25f, 0.6f);
    public Vector3 firstPersonRotation;
    public Vector3 firstPersonAimPosition = new(0f, -0.08f, 0.35f);
    public Vector3 firstPersonAimRotation;
    public Vector3 firstPersonWaitRoundPosition = new(0.3f, -0.6f, 0.5f);
    public Vector3 firstPersonWaitRoundRotation = new(30f, 0f, 0f);
    public float animationAmplitude = 0.5f;
    public float animationDuration = 1f;
    public GunData? gunData;
    public GunModel? gunModel;
    /// <summary>
    /// Base point for the breathing, set by the waiting and default poses but not by aiming.
    /// </summary>
    public Vector3 firstPersonInitialPosition;

    private readonly List<TimedRoutine> _tweens = [];

    public SceneObject? GunModel => gunModel?.SceneObject;

    /// <summary>
    /// With no GameManager the view counts as third person.
    /// </summary>
    private static bool IsThirdPerson => GameManager.Instance?.IsThirdPerson ?? true;

    public void Initialize(GunData gunData)
    {
        this.gunData = gunData;
        // The grip comes from the hunter's model, so that model has to be built earlier; without
        // one the gun is placed at this object.
        var anchor = hunterModelManager?.HunterModel?.GunPosition ?? Transform;
        gunModel = GunModelBuilder.Template(gunData.gunType).Instantiate(anchor);
        gunModel.Transform.Position = anchor.Position;
        gunModel.armsContainer?.SetActive(!IsThirdPerson);
        if (!IsThirdPerson && GameplaySceneManager.Instance?.GameplayCamera is { } camera)
        {
            // The waiting pose follows at once because the gun's local coordinates now count from
            // the camera.
            gunModel.Transform.SetParent(camera.Transform, false);
            SetFirstPersonWaitingRoundAnimation();
        }
    }

    public void SetFirstPersonWaitingRoundAnimation()
    {
        if (IsThirdPerson || gunModel == null)
        {
            return;
        }

        StopTweens();
        gunModel.Transform.LocalPosition = firstPersonWaitRoundPosition;
        gunModel.Transform.LocalRotation = Rotations.Euler(firstPersonWaitRoundRotation);
        firstPersonInitialPosition = firstPersonWaitRoundPosition;
    }

    public void AnimateToFirstPersonDefaultPosition()
    {
        if (gunModel == null)
        {
            return;
        }

        StopTweens();
        // At the end of the move the callback fixes the default pose and, in first person, starts
        // the breathing.
        _tweens.Add(StartRoutine(IE_Move(firstPersonPositionOffset, firstPersonRotation, BackToDefaultDuration, UpdateFirstPersonDefaultPosition)));
    }

    public void AnimateFirstPersonAim(float animationDuration)
    {
        if (IsThirdPerson || gunModel == null)
        {
            return;
        }

        StopTweens();
        // With no callback the gun stays still in the aiming pose until another pose is asked for.
        _tweens.Add(StartRoutine(IE_Move(firstPersonAimPosition, firstPersonAimRotation, animationDuration, null)));
    }

    public void SetModelEnable(bool enabled)
    {
        if (gunModel == null)
        {
            return;
        }

        gunModel.SceneObject.SetActive(enabled);
        if (enabled && !IsThirdPerson)
        {
            // A gun shown again snaps to the default pose and breathes afresh, whatever pose it
            // was hidden in.
            UpdateFirstPersonDefaultPosition();
        }
    }

    private void UpdateFirstPersonDefaultPosition()
    {
        if (gunModel == null)
        {
            return;
        }

        gunModel.Transform.LocalPosition = firstPersonPositionOffset;
        gunModel.Transform.LocalRotation = Rotations.Euler(firstPersonRotation);
        // Must be set before the breathing starts, because IE_Breathe copies it only once.
        firstPersonInitialPosition = firstPersonPositionOffset;
        if (!IsThirdPerson)
        {
            AnimateFirstPersonBreath();
        }
    }

    private void AnimateFirstPersonBreath()
    {
        // When this runs as a move's callback, the list still holds that move; clearing it leaves
        // the breathing as the only entry.
        StopTweens();
        _tweens.Add(StartRoutine(IE_Breathe()));
    }

    private void StopTweens()
    {
        foreach (var tween in _tweens)
        {
            StopRoutine(tween);
        }

        _tweens.Clear();
    }

    private IEnumerator IE_Move(Vector3 position, Vector3 euler, float duration, Action? done)
    {
        var gun = gunModel!.Transform;
        // The move starts from wherever the gun is now, so interrupting another move or a breath
        // causes no jump.
        var fromPosition = gun.LocalPosition;
        var fromRotation = gun.LocalRotation;
        var toRotation = Rotations.Euler(euler);
        var timer = 0f;
        // A duration of 0 skips the loop, and the division with it, and the gun lands on the
        // target at once.
        while (timer < duration)
        {
            var t = timer / duration;
            gun.LocalPosition = Vector3.Lerp(fromPosition, position, t);
            gun.LocalRotation = Quaternion.Slerp(fromRotation, toRotation, t);
            yield return null;
            timer += Runtime.Time.GameDelta;
        }

        gun.LocalPosition = position;
        gun.LocalRotation = toRotation;
        done?.Invoke();
    }

    // Up and down by the amplitude, in-out sine, for as long as nothing else moves the gun.
    private IEnumerator IE_Breathe()
    {
        var gun = gunModel!.Transform;
        var rest = firstPersonInitialPosition;
        var timer = 0f;
        while (true)
        {
            // One leg up and one down make a cycle of 2. With the default duration of 1 and
            // amplitude of 0.5, a timer of 1.5 gives leg 1.5, t 0.5 and eased 0.5, so the gun is
            // 0.25 above rest. A duration of 0 holds it at rest.
            var cycle = animationDuration > 0f ? timer / animationDuration : 0f;
            var leg = cycle % 2f;
            var t = leg <= 1f ? leg : 2f - leg;
            var eased = -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            gun.LocalPosition = new Vector3(rest.X, rest.Y + (animationAmplitude * eased), rest.Z);
            yield return null;
            timer += Runtime.Time.GameDelta;
        }
    }
}
