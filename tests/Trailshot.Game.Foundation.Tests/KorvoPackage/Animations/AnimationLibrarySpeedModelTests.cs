/*
 * Checks routines that are given a speed: progress t grows by speed times frame time, a curve
 * turns t into a blend, and the routine closes by setting the exact end and calling back. One
 * theory runs the shared pattern over several factories; Build supplies for a name the routine, a
 * reader for the animated value, and the expected start and end. Two further tests cover the punch
 * that returns to its start and the currency effect, which does not snap to its destination.
 */
using System.Collections;
using System.Numerics;
using KorvoPackage.Animations;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

public sealed class AnimationLibrarySpeedModelTests : IDisposable
{
    private readonly AnimationFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The two IE_RotateObject overloads share one name, so nameof cannot tell them apart; their
    /// literal strings must match the cases in Build.
    /// </summary>
    public static TheoryData<string> SpeedFactories =>
    [
        nameof(AnimationLibrary.IE_PunchScaleObject),
        nameof(AnimationLibrary.IE_ScaleObject),
        nameof(AnimationLibrary.IE_MoveObjectToDestination),
        nameof(AnimationLibrary.IE_MoveObjectToCenterOfCamera),
        "IE_RotateObject(angles)",
        "IE_RotateObject(rotation)",
        nameof(AnimationLibrary.IE_LerpMaterialFillAmount),
    ];

    [Theory]
    [MemberData(nameof(SpeedFactories))]
    public void Speed_one_blends_by_the_curve_each_frame_then_snaps_to_the_end_and_calls_back(string factory)
    {
        var (routine, read, start, end) = Build(factory);

        _f.Start(routine);
        // The first fraction is taken before any step because Start runs the routine's first
        // frame: t = 0.25, halved by the curve to 0.125.
        var fractions = new List<float> { Fraction(read(), start, end) };
        for (var i = 0; i < 3; i++)
        {
            _f.Step();
            fractions.Add(Fraction(read(), start, end));
        }

        // t grows 0.25 per frame; the curve gives half of it, so t = 1 still shows only 0.5.
        Assert.Equal([0.125f, 0.25f, 0.375f, 0.5f], fractions, new FloatComparer(1e-4f));
        Assert.Equal(0, _f.Callbacks);

        // Only this extra frame closes the gap from 0.5 to the full end value, and it is also the
        // one that calls back.
        _f.Step();

        AssertClose(end, read());
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Punch_up_and_down_peaks_at_the_destination_and_ends_on_the_starting_scale()
    {
        var target = AnimationFixture.NewObject();
        target.LocalScale = new Vector3(2f);
        var seen = new List<float>();

        _f.Start(AnimationLibrary.IE_PunchScaleUpAndDownObject(target.SceneObject, new Vector3(4f), 2f, callback: _f.Callback));
        // At speed 2 a leg takes two frames. Start shows 3, then the steps show 4, 3 and 2, and a
        // further frame is needed before the callback.
        seen.Add(target.LocalScale.X);
        for (var i = 0; i < 3; i++)
        {
            _f.Step();
            seen.Add(target.LocalScale.X);
        }

        Assert.Equal([3f, 4f, 3f, 2f], seen);
        Assert.Equal(0, _f.Callbacks);
        _f.Step();
        Assert.Equal(new Vector3(2f), target.LocalScale);
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Currency_travel_stays_where_its_last_step_put_it_in_the_plane()
    {
        var item = UIBuilder.Element(AnimationFixture.NewObject("Canvas"), "Coin");
        // The depth of 5 is there to show that the effect moves the item into the z = 0 plane.
        item.Transform.Position = new Vector3(0f, 0f, 5f);

        _f.Start(AnimationLibrary.IE_UITravelCurrencyEffect(item, new Vector2(8f, 4f), 1f, AnimationFixture.HalfCurve, _f.Callback));
        _f.Step(4);

        // The halving curve gives 0.5 at t = 1, so the item ends at half of (8, 4), although the
        // callback has run.
        Assert.Equal(new Vector3(4f, 2f, 0f), item.Transform.Position);
        Assert.Equal(1, _f.Callbacks);
    }

    /// <summary>
    /// Turns a scale, position, angle or fill into the share of the way covered, so one list of
    /// fractions fits the different factories. Start and end must differ, or this divides by zero.
    /// </summary>
    private static float Fraction(Vector3 value, Vector3 start, Vector3 end) => Vector3.Distance(value, start) / Vector3.Distance(end, start);

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// Read is a delegate, so it fetches the current value at the time of the call; Start and End
    /// are fixed expectations.
    /// </summary>
    private (IEnumerator Routine, Func<Vector3> Read, Vector3 Start, Vector3 End) Build(string factory)
    {
        var curve = AnimationFixture.HalfCurve;
        var target = AnimationFixture.NewObject();
        switch (factory)
        {
            case nameof(AnimationLibrary.IE_PunchScaleObject):
                // No start is passed: the punch begins from the object's own scale, which is one
                // on a new object.
                return (AnimationLibrary.IE_PunchScaleObject(target.SceneObject, new Vector3(3f), 1f, curve, _f.Callback), () => target.LocalScale, Vector3.One, new Vector3(3f));
            case nameof(AnimationLibrary.IE_ScaleObject):
                return (AnimationLibrary.IE_ScaleObject(target, 1f, new Vector3(2f), new Vector3(6f), curve, _f.Callback), () => target.LocalScale, new Vector3(2f), new Vector3(6f));
            case nameof(AnimationLibrary.IE_MoveObjectToDestination):
                // The object's own position is not the start.
                target.Position = new Vector3(100f, 0f, 0f);
                return (AnimationLibrary.IE_MoveObjectToDestination(target, 1f, Vector3.Zero, new Vector3(8f, 0f, 0f), curve, _f.Callback), () => target.Position, Vector3.Zero, new Vector3(8f, 0f, 0f));
            case nameof(AnimationLibrary.IE_MoveObjectToCenterOfCamera):
                var camera = new SceneObject("Camera").AddComponent<Camera>();
                camera.Transform.Position = new Vector3(0f, 0f, 2f);
                // A yaw of 90° turns the camera's forward from +Z to +X. Eight units ahead of (0,
                // 0, 2) plus the offset (0, 4, 0) gives the expected end (8, 4, 2).
                camera.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
                target.Position = new Vector3(0f, 0f, 2f);
                return (AnimationLibrary.IE_MoveObjectToCenterOfCamera(target, new Vector3(0f, 4f, 0f), 1f, 8f, camera, curve, _f.Callback), () => target.Position, new Vector3(0f, 0f, 2f), new Vector3(8f, 4f, 2f));
            case "IE_RotateObject(angles)":
                // The angles stay between 0° and 80°, clear of any wrap-around, so the angles read
                // back can be compared as plain numbers.
                return (AnimationLibrary.IE_RotateObject(target, 1f, Vector3.Zero, new Vector3(0f, 80f, 0f), curve, _f.Callback), () => target.LocalEulerAngles, Vector3.Zero, new Vector3(0f, 80f, 0f));
            case "IE_RotateObject(rotation)":
                return (AnimationLibrary.IE_RotateObject(target, 1f, Quaternion.Identity, Rotations.Euler(0f, 80f, 0f), curve, _f.Callback), () => target.LocalEulerAngles, Vector3.Zero, new Vector3(0f, 80f, 0f));
            case nameof(AnimationLibrary.IE_LerpMaterialFillAmount):
                var renderer = target.SceneObject.AddComponent<MeshRenderer>();
                // The routine takes its start from the renderer's current value, so 2 has to be
                // set before it runs. The single float is carried in x to fit the vector reader.
                MaterialFloatProperties.Of(renderer).SetFloat("_Fill", 2f);
                return (AnimationLibrary.IE_LerpMaterialFillAmount(renderer, "_Fill", 1f, 6f, curve, _f.Callback), () => new Vector3(MaterialFloatProperties.Of(renderer).GetFloat("_Fill"), 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(6f, 0f, 0f));
            default:
                throw new ArgumentOutOfRangeException(nameof(factory), factory, null);
        }
    }
}
