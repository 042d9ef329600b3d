/*
 * Exercises pointer clicks that start and finish between two frames, checking that the UI button
 * and the input action both see them. The constructor builds one scene shared by every test: a
 * pointer resting on a button, a click counter and a journal that stamps action phases with the
 * frame number. It spends frame 1 itself, so a test's first step is frame 2, the number that the
 * expected journal entries start from.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Input;
using Trailshot.Engine.Input.Actions;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.Input;

/// <summary>A press and release that both fall between two frames (a touchpad tap, a scripted click).</summary>
public sealed class QuickClickTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);
    private readonly ManualPointerSource _pointer;
    private readonly InputAction _press;
    private readonly ActionJournal _journal;
    private int _clicks;

    public QuickClickTests()
    {
        _pointer = _host.Pointer;
        // The centre of the 540 by 960 host, which is also the centre of the 400 by 200 button, so
        // each press lands on it.
        _pointer.Position = new Vector2(270, 480);
        var canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        UIBuilder.Button(canvas.Transform, "Start", "TAP TO START", Color.Blue, Color.White)
            .At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200))
            .OnClick.AddListener(() => _clicks++);
        var asset = InputActionAsset.FromJson(ControlsJson.Gameplay);
        _press = asset.Single();
        _journal = new ActionJournal(_press, () => _host.Runtime.Time.FrameCount);
        // The action is enabled only after the journal is attached, and the step below then uses
        // up frame 1 with the pointer up.
        asset.Enable();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Every_click_inside_one_frame_is_one_press_and_one_release_for_the_ui_and_the_input_maps(int clicks)
    {
        for (var i = 0; i < clicks; i++)
        {
            _pointer.ClickBetweenFrames();
            // Three frames per click: one to press, one to release and one idle, so the first
            // click gives frames 2 and 3 and the next starts at 5.
            _host.Step(3);
        }

        Assert.Equal(clicks, _clicks);
        Assert.Equal(clicks, _journal.Entries.Count(e => e.StartsWith("Started@", StringComparison.Ordinal)));
        Assert.Equal(clicks, _journal.Entries.Count(e => e.StartsWith("Canceled@", StringComparison.Ordinal)));
        Assert.Equal(["Started@2", "Performed@2", "Canceled@3"], _journal.Entries.Take(3));
    }

    [Fact]
    public void Two_clicks_inside_one_frame_play_out_one_after_the_other()
    {
        _pointer.ClickBetweenFrames();
        _pointer.ClickBetweenFrames();
        _host.Step(5);

        Assert.Equal(2, _clicks);
        Assert.Equal(["Started@2", "Performed@2", "Canceled@3", "Started@4", "Performed@4", "Canceled@5"], _journal.Entries);
    }

    [Fact]
    public void A_release_and_new_press_inside_one_frame_ends_the_held_press_and_starts_another()
    {
        _pointer.IsDown = true;
        _host.Step();
        // The button is already down here, so the flick means release then press: frame 3 cancels
        // the held press and frame 4 starts the new one.
        _pointer.ClickBetweenFrames();
        _host.Step(2);
        _pointer.IsDown = false;
        _host.Step();

        Assert.Equal(["Started@2", "Performed@2", "Canceled@3", "Started@4", "Performed@4", "Canceled@5"], _journal.Entries);
        Assert.Equal(2, _clicks);
    }

    [Fact]
    public void A_held_press_is_still_one_press_and_one_release()
    {
        _pointer.IsDown = true;
        _host.Step(4);
        _pointer.IsDown = false;
        _host.Step();

        Assert.Equal(["Started@2", "Performed@2", "Canceled@6"], _journal.Entries);
        Assert.Equal(1, _clicks);
    }
}
