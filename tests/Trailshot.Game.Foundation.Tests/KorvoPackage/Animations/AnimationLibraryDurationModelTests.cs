/*
 * Checks the routines that move one value over a fixed duration: alphas, fill amount, a material
 * float, positions and scale. One theory puts all of them through the same timeline, with Build
 * supplying a prepared target, its routine and a reader that turns the result into a single float.
 * The facts after it cover what differs between routines, such as delays, curves that fall short,
 * real time, logging and a destroyed target. Start already runs a routine's first step, so some
 * values are checked before any frame is stepped.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using KorvoPackage.Animations;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

public sealed class AnimationLibraryDurationModelTests : IDisposable
{
    private readonly AnimationFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Factory, whether it starts with a delay (of 0 here, which still costs a frame), and how exact its value is.</summary>
    public static TheoryData<string, bool, float> DurationFactories => new()
    {
        { nameof(AnimationLibrary.IE_LerpCanvasGroupAlpha), true, 1e-5f },
        { nameof(AnimationLibrary.IE_LerpImageFillAmount), true, 1e-5f },
        { nameof(AnimationLibrary.IE_LerpMaterialFloat), true, 1e-5f },
        { nameof(AnimationLibrary.IE_LerpImageColorAlpha), true, 0.003f },
        { nameof(AnimationLibrary.IE_LerpMaterialColorAlpha), true, 0.003f },
        { nameof(AnimationLibrary.IE_LerpUIPosition), false, 1e-5f },
        { nameof(AnimationLibrary.IE_LerpUILocalPosition2D), false, 1e-5f },
        { nameof(AnimationLibrary.IE_ScaleObjectWithDuration), false, 1e-5f },
    };

    [Theory]
    [MemberData(nameof(DurationFactories))]
    public void One_second_goes_from_the_start_value_through_the_middle_to_the_exact_end_then_calls_back(string factory, bool delayed, float tolerance)
    {
        // Every value runs from 0.2 to 1; the target shows 0.7 before the routine touches it.
        var (routine, read) = Build(factory);

        _f.Start(routine);
        if (delayed)
        {
            // The target still shows its old 0.7 during the delay. Routines without a delay must
            // have written 0.2 inside Start, so they get no extra frame.
            Assert.Equal(0.7f, read(), tolerance);
            _f.Step();
        }

        Assert.Equal(0.2f, read(), tolerance);
        _f.Step(2);
        // Two frames are half of the second: 0.2 + 0.5 * 0.8 = 0.6. The third must not call back
        // yet; the fourth sets the end value and does.
        Assert.Equal(0.6f, read(), tolerance);
        _f.Step();
        Assert.Equal(0, _f.Callbacks);
        _f.Step();

        Assert.Equal(1f, read(), tolerance);
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Canvas_group_fade_runs_on_real_time_and_with_no_duration_ends_in_the_step_that_sets_its_start()
    {
        var group = AnimationFixture.NewObject().SceneObject.AddComponent<UIGroup>();
        // Game time stands still from here on, so a fade that counted game time would never get
        // past its start.
        _f.Pause();

        _f.Start(AnimationLibrary.IE_LerpCanvasGroupAlpha(group, 0f, 1f, 0.3f, _f.Callback));
        _f.Step();

        // Duration 0, from 1 to 0.3: one step both passes the delay and finishes, leaving the end
        // value and not the start.
        Assert.Equal(0.3f, group.Alpha);
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Fill_amount_waits_its_delay_in_game_time_and_snaps_to_the_target_after_a_curve_that_falls_short()
    {
        var image = AnimationFixture.NewObject().SceneObject.AddComponent<UIImage>();
        image.FillAmount = 0.7f;

        // The delay takes two frames and the fill two more. In the third frame progress is 0.5 and
        // the curve turns it into 0.25; in the fourth the curve would give only 0.5, but the fill
        // is set to the target, 1.
        _f.Start(AnimationLibrary.IE_LerpImageFillAmount(image, 0.5f, 0f, 1f, _f.Callback, initialDelay: 0.5f, curve: AnimationFixture.HalfCurve));
        _f.Step();
        Assert.Equal(0.7f, image.FillAmount);
        _f.Step();
        Assert.Equal(0f, image.FillAmount);
        _f.Step();
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(0, _f.Callbacks);
        _f.Step();

        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(1, _f.Callbacks);
    }

    [Fact]
    public void Local_position_move_logs_its_target_with_two_decimals_whatever_the_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so text formatted by the current culture would read 1,00.
        // The culture is changed only around Start, which is enough because the message is logged
        // there, and is put back even if Start throws.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            _f.Start(AnimationLibrary.IE_LerpUILocalPosition2D(AnimationFixture.NewObject(), 1f, Vector3.Zero, new Vector3(1f, 2.5f, -3f)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        Assert.Contains("Target (1.00, 2.50, -3.00)", _f.Host.Logs.Messages(LogLevel.Info));
    }

    [Fact]
    public void Anchored_position_move_carries_the_depth_in_the_local_z()
    {
        var rect = UIBuilder.Element(AnimationFixture.NewObject("Canvas"), "Panel");
        rect.AnchoredPosition = new Vector2(10f, 20f);

        // No start is passed, so the move begins at the panel's own position. Halfway, (10, 20) to
        // (30, 40) gives (20, 30), and the depth goes from 0 to 4 on its way to 8.
        _f.Start(AnimationLibrary.IE_LerpUIPosition(0.5f, rect, new Vector3(30f, 40f, 8f)));
        _f.Step();
        Assert.Equal(new Vector2(20f, 30f), rect.AnchoredPosition);
        Assert.Equal(4f, rect.Transform.LocalPosition.Z);
        _f.Step();

        Assert.Equal(new Vector2(30f, 40f), rect.AnchoredPosition);
        Assert.Equal(8f, rect.Transform.LocalPosition.Z);
    }

    [Fact]
    public void Scale_with_duration_whose_object_is_destroyed_calls_back_at_its_next_step()
    {
        var target = AnimationFixture.NewObject();
        // Ten seconds are far more than the three frames stepped, so the callback can only come
        // from the lost target and not from a finished scale.
        _f.Start(AnimationLibrary.IE_ScaleObjectWithDuration(target, 10f, Vector3.One, new Vector3(2f), callback: _f.Callback));
        _f.Step();
        _f.Host.Runtime.Destroy(target.SceneObject);
        // The frame right after Destroy brings no callback yet; the next one does, and the scale
        // stays short of its end value of 2.
        _f.Step();
        Assert.Equal(0, _f.Callbacks);

        _f.Step();

        Assert.Equal(1, _f.Callbacks);
        Assert.True(target.LocalScale.X < 2f);
    }

    private (IEnumerator Routine, Func<float> Read) Build(string factory)
    {
        var target = AnimationFixture.NewObject();
        // A name added to DurationFactories needs a case here, or the default throws. The sections
        // share one scope, so each local has its own name.
        switch (factory)
        {
            case nameof(AnimationLibrary.IE_LerpCanvasGroupAlpha):
                var group = target.SceneObject.AddComponent<UIGroup>();
                group.Alpha = 0.7f;
                return (AnimationLibrary.IE_LerpCanvasGroupAlpha(group, 1f, 0.2f, 1f, _f.Callback), () => group.Alpha);
            case nameof(AnimationLibrary.IE_LerpImageFillAmount):
                var fill = target.SceneObject.AddComponent<UIImage>();
                fill.FillAmount = 0.7f;
                return (AnimationLibrary.IE_LerpImageFillAmount(fill, 1f, 0.2f, 1f, _f.Callback), () => fill.FillAmount);
            case nameof(AnimationLibrary.IE_LerpMaterialFloat):
                var shiny = target.SceneObject.AddComponent<MeshRenderer>();
                // The routine is given no property name, so the name set and read here must be the
                // one it writes.
                MaterialFloatProperties.Of(shiny).SetFloat("_ShineLocation", 0.7f);
                return (AnimationLibrary.IE_LerpMaterialFloat(shiny, 1f, 0.2f, 1f, _f.Callback), () => MaterialFloatProperties.Of(shiny).GetFloat("_ShineLocation"));
            case nameof(AnimationLibrary.IE_LerpImageColorAlpha):
                var image = target.SceneObject.AddComponent<UIImage>();
                image.Color = Color.White.WithAlpha(0.7f);
                // Alpha is stored as a byte, so it is divided by 255 to fit the common 0 to 1
                // scale.
                return (AnimationLibrary.IE_LerpImageColorAlpha(image, 1f, 0.2f, 1f, _f.Callback), () => image.Color.A / 255f);
            case nameof(AnimationLibrary.IE_LerpMaterialColorAlpha):
                var renderer = target.SceneObject.AddComponent<MeshRenderer>();
                renderer.Color = Color.White.WithAlpha(0.7f);
                return (AnimationLibrary.IE_LerpMaterialColorAlpha(renderer, 1f, 0.2f, 1f, _f.Callback), () => renderer.Color.A / 255f);
            case nameof(AnimationLibrary.IE_LerpUIPosition):
                var rect = target.SceneObject.AddComponent<UIRect>();
                // This routine starts from the current position and takes no start value, so the
                // target is set to 0.2 and not to 0.7 as in the other cases.
                rect.AnchoredPosition = new Vector2(0.2f, 0f);
                return (AnimationLibrary.IE_LerpUIPosition(1f, rect, new Vector3(1f, 0f, 0f), callback: _f.Callback), () => rect.AnchoredPosition.X);
            case nameof(AnimationLibrary.IE_LerpUILocalPosition2D):
                target.LocalPosition = new Vector3(0.7f, 0f, 0f);
                return (AnimationLibrary.IE_LerpUILocalPosition2D(target, 1f, new Vector3(0.2f, 0f, 0f), Vector3.UnitX, callback: _f.Callback), () => target.LocalPosition.X);
            case nameof(AnimationLibrary.IE_ScaleObjectWithDuration):
                target.LocalScale = new Vector3(0.7f);
                return (AnimationLibrary.IE_ScaleObjectWithDuration(target, 1f, new Vector3(0.2f), Vector3.One, callback: _f.Callback), () => target.LocalScale.X);
            default:
                throw new ArgumentOutOfRangeException(nameof(factory), factory, null);
        }
    }
}
