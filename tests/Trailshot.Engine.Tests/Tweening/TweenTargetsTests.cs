/*
 * Runs one test over every kind of tween listed in Cases. Start sets up the named tween on an item
 * below a transformed parent and returns a reader with the values expected at a quarter and at the
 * end. The test steps the host to those two moments and compares, with each value packed into a
 * Vector4 so that positions, rotations, colours and single numbers share one comparison.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Tests.Tweening;

/// <summary>Each kind of tween, a quarter of the way and at its end.</summary>
public sealed class TweenTargetsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _parent = new("Parent");
    private readonly SceneObject _item;

    public TweenTargetsTests()
    {
        // A moved, turned and scaled parent, so world and local values differ.
        _parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        // The turn of 30° also gives the item's world rotation its starting value, which the
        // "rotate" case relies on.
        _parent.Transform.LocalRotation = Rotations.Euler(0, 30, 0);
        _parent.Transform.LocalScale = new Vector3(2);
        _item = new SceneObject("Item", _parent.Transform);
    }

    /// <summary>
    /// Each name must have a branch in Start, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> Cases =>
    [
        "move", "move local", "move anchored", "rotate", "rotate local", "rotate the short way", "scale",
        "fade group", "fade graphic", "fade mesh", "tint graphic", "tint mesh", "to vector2", "to colour",
    ];

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tween_blends_its_value_and_lands_on_the_end(string name)
    {
        var (read, quarter, end, tolerance) = Start(name);

        // 15 frames of 1/60 s are a quarter of the tween, and the 45 below finish it.
        _host.Step(15);
        // Partway, summed frame times bring small errors, so at least 2e-3 is allowed even where
        // the end must be exact.
        AssertNear(quarter, read(), Math.Max(tolerance, 2e-3f));

        _host.Step(45);
        AssertNear(end, read(), tolerance);
    }

    /// <summary>
    /// The comparison includes equality, so a tolerance of 0 means an exact match.
    /// </summary>
    private static void AssertNear(Vector4 expected, Vector4 actual, float tolerance) =>
        Assert.True(Vector4.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    private static Vector4 V(Vector3 v) => new(v, 0);

    private static Vector4 V(Color c) => new(c.R, c.G, c.B, c.A);

    // q and -q are the same rotation; compare them on the same side.
    private static Vector4 V(Quaternion q) => q.W < 0 ? new(-q.X, -q.Y, -q.Z, -q.W) : new(q.X, q.Y, q.Z, q.W);

    /// <summary>Starts a 1 s linear tween; returns how to read its value, its value at 0.25 s and at the end.</summary>
    private (Func<Vector4> Read, Vector4 Quarter, Vector4 End, float Tolerance) Start(string name)
    {
        var t = _item.Transform;
        var yaw90 = Rotations.Euler(0, 90, 0);
        switch (name)
        {
            case "move":
                // Read before the tween moves the item. World values pass through the parent's
                // transform, so even the end needs a small tolerance.
                var from = t.Position;
                Tweens.Move(t, new Vector3(4, 4, 4), 1f);
                return (() => V(t.Position), V(Vector3.Lerp(from, new Vector3(4, 4, 4), 0.25f)), V(new Vector3(4, 4, 4)), 1e-4f);
            case "move local":
                Tweens.MoveLocal(t, new Vector3(4, 0, 0), 1f);
                return (() => V(t.LocalPosition), new Vector4(1, 0, 0, 0), new Vector4(4, 0, 0, 0), 0f);
            case "move anchored":
                var rect = _item.AddComponent<UIRect>();
                // A quarter of the way from 100 to -100 is 50, and from -40 to 40 it is -20.
                rect.AnchoredPosition = new Vector2(100, -40);
                Tweens.Move(rect, new Vector2(-100, 40), 1f);
                return (() => new Vector4(rect.AnchoredPosition, 0, 0), new Vector4(50, -20, 0, 0), new Vector4(-100, 40, 0, 0), 0f);
            case "rotate":
                // The item starts at its parent's 30°, so a quarter of the way to 90° is 45° in
                // world terms.
                var start = t.Rotation;
                Tweens.Rotate(t, yaw90, 1f);
                return (() => V(t.Rotation), V(Quaternion.Slerp(start, yaw90, 0.25f)), V(yaw90), 1e-5f);
            case "rotate local":
                Tweens.RotateLocal(t, yaw90, 1f);
                // Spherical: a quarter of the time is a quarter of the angle, 22.5°.
                return (() => V(t.LocalRotation), V(Rotations.Euler(0, 22.5f, 0)), V(yaw90), 1e-5f);
            case "rotate the short way":
                // 270° is the same rotation as -90°, so the short way goes backwards and passes
                // -22.5° after a quarter.
                Tweens.RotateLocal(t, Rotations.Euler(0, 270, 0), 1f);
                return (() => V(t.LocalRotation), V(Rotations.Euler(0, -22.5f, 0)), V(Rotations.Euler(0, -90, 0)), 1e-5f);
            case "scale":
                // From a scale of 1: 1 + 2 / 4 = 1.5 and 1 + 4 / 4 = 2, while Z has nowhere to go.
                Tweens.Scale(t, new Vector3(3, 5, 1), 1f);
                return (() => V(t.LocalScale), new Vector4(1.5f, 2, 1, 0), new Vector4(3, 5, 1, 0), 0f);
            case "fade group":
                var group = _item.AddComponent<UIGroup>();
                Tweens.Fade(group, 0.2f, 1f);
                return (() => new Vector4(group.Alpha), new Vector4(0.8f), new Vector4(0.2f), 0f);
            case "fade graphic":
                var image = _item.AddComponent<UIImage>();
                image.Color = new Color(10, 20, 30, 255);
                // Only alpha may change. Colour channels are whole numbers, so 255 x 0.75 = 191.25
                // is stored as 191.
                Tweens.Fade(image, 0f, 1f);
                return (() => V(image.Color), new Vector4(10, 20, 30, 191), new Vector4(10, 20, 30, 0), 0f);
            case "fade mesh":
                var mesh = _item.AddComponent<MeshRenderer>();
                Tweens.Fade(mesh, 0f, 1f);
                return (() => new Vector4(mesh.Opacity), new Vector4(0.75f), Vector4.Zero, 0f);
            case "tint graphic":
                var label = _item.AddComponent<UILabel>();
                label.Color = new Color(0, 0, 0, 255);
                // A tint blends alpha along with the colour: from 255 to 55, a quarter of the way
                // is 205.
                Tweens.Tint(label, new Color(200, 100, 40, 55), 1f);
                return (() => V(label.Color), new Vector4(50, 25, 10, 205), new Vector4(200, 100, 40, 55), 0f);
            case "tint mesh":
                var model = _item.AddComponent<MeshRenderer>();
                model.Color = new Color(255, 255, 255, 255);
                // Red goes 255 - 200 / 4 = 205 and green 255 - 100 / 4 = 230; blue is already at
                // its end.
                Tweens.Tint(model, new Color(55, 155, 255, 255), 1f);
                return (() => V(model.Color), new Vector4(205, 230, 255, 255), new Vector4(55, 155, 255, 255), 0f);
            case "to vector2":
                var point = new Vector2(1, 1);
                // The getter and setter capture the local, which therefore lives on after this
                // method returns and is what the reader sees.
                Tweens.To(() => point, p => point = p, new Vector2(5, -3), 1f);
                return (() => new Vector4(point, 0, 0), new Vector4(2, 0, 0, 0), new Vector4(5, -3, 0, 0), 0f);
            case "to colour":
                var colour = Color.Black;
                // 255 / 4 = 63.75 must come out as 64: channels are rounded to the nearest number,
                // not cut off.
                Tweens.To(() => colour, c => colour = c, Color.White, 1f);
                return (() => V(colour), new Vector4(64, 64, 64, 255), new Vector4(255, 255, 255, 255), 0f);
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, null);
        }
    }
}
