/*
 * Checks the routines that blend a list of colours on images or on mesh renderers, over and over.
 * Build makes two targets of the chosen kind and returns the routine with a reader, and the reader
 * itself asserts that both targets agree, so every sample checks the pair. With one second for
 * each blend and quarter-second frames, a blend takes four steps. Two colours and a single colour
 * run on without end, while an empty list ends during the start.
 */
using System.Collections;
using KorvoPackage.Animations;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.KorvoPackage.Animations;

public sealed class AnimationLibraryColorCycleTests : IDisposable
{
    private static readonly Color From = new(0, 0, 0);
    /// <summary>
    /// Each channel divides by four, so every quarter of the blend from black is an exact byte
    /// value: 50, 25, 10 after one frame.
    /// </summary>
    private static readonly Color To = new(200, 100, 40);
    private readonly AnimationFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Colours_blend_in_order_and_wrap_around_for_ever(bool materials)
    {
        var (routine, read) = Build([From, To], materials);
        var seen = new List<Color>();

        var running = _f.Start(routine);
        seen.Add(read());
        for (var i = 0; i < 8; i++)
        {
            _f.Step();
            seen.Add(read());
        }

        // Four frames lead to the second colour and four back to the first, so the last entry
        // shows the wrap from the end of the list to its start.
        Assert.Equal([From, new(50, 25, 10), new(100, 50, 20), new(150, 75, 30), To, new(150, 75, 30), new(100, 50, 20), new(50, 25, 10), From], seen);
        Assert.True(running.IsRunning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_colour_is_kept_for_ever(bool materials)
    {
        var (routine, read) = Build([To], materials);

        var running = _f.Start(routine);
        // Nine frames run past two whole blends, so the step from the only colour to itself is
        // covered as well.
        _f.Step(9);

        Assert.Equal(To, read());
        Assert.True(running.IsRunning);
    }

    [Fact]
    public void No_colours_ends_at_once_without_touching_anything()
    {
        var image = AnimationFixture.NewObject().SceneObject.AddComponent<UIImage>();
        image.Color = To;

        var running = _f.Start(AnimationLibrary.IE_LerpImageBetweenColors([], [image], 1f));

        // No frame is stepped: the routine must already have ended inside Start.
        Assert.False(running.IsRunning);
        Assert.Equal(To, image.Color);
    }

    private static (IEnumerator Routine, Func<Color> Read) Build(List<Color> colors, bool materials)
    {
        if (materials)
        {
            var first = AnimationFixture.NewObject("A").SceneObject.AddComponent<MeshRenderer>();
            var second = AnimationFixture.NewObject("B").SceneObject.AddComponent<MeshRenderer>();
            return (AnimationLibrary.IE_LerpMaterialBetweenColors(colors, [first, second], "_Color", 1f), () => Same(first.Color, second.Color));
        }

        var a = AnimationFixture.NewObject("A").SceneObject.AddComponent<UIImage>();
        var b = AnimationFixture.NewObject("B").SceneObject.AddComponent<UIImage>();
        return (AnimationLibrary.IE_LerpImageBetweenColors(colors, [a, b], 1f), () => Same(a.Color, b.Color));
    }

    private static Color Same(Color first, Color second)
    {
        Assert.Equal(first, second);
        return first;
    }
}
