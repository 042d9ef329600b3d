using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.Screens;

/// <summary>
/// The buttons a player can see and press, as the last frame laid them out, and what keeps any of them
/// from being pressed: lying outside the window, being cut by a mask that does not scroll, being covered
/// at its centre, or overlapping another button.
/// </summary>
/// <remarks>
/// Not counted as shown: buttons that are off, not interactable or fully faded; buttons scrolled out of a
/// scroll view along its scroll direction; buttons behind a modal layer, i.e. whose centre is taken by
/// another canvas that takes the pointer over the whole window (a popup's shade, a full-screen backdrop).
/// A button covering its whole screen (a shade that
/// closes its popup, a "tap anywhere" surface) lies under that screen's other buttons by design and is
/// not checked. A button inside another (an info button on a card) is the outer one's by design and
/// does not count as an overlap.
/// </remarks>
public sealed class ButtonsOnScreen
{
    private const float Tolerance = 0.5f;

    private readonly HeadlessHost _host;
    private readonly Vector2 _window;
    private readonly List<string> _faults = [];
    private readonly List<UIButton> _shown = [];

    public ButtonsOnScreen(HeadlessHost host)
    {
        _host = host;
        _window = host.Renderer.ScreenSize;
        var candidates = host.Runtime.FindObjectsOfType<UIButton>().Where(Visible).Where(b => !CoversScreen(b) && !ScrolledAway(b)).ToList();
        foreach (var button in candidates)
        {
            Check(button);
        }

        for (var i = 0; i < _shown.Count; i++)
        {
            for (var j = i + 1; j < _shown.Count; j++)
            {
                if (!Nested(_shown[i], _shown[j]) && OverlapArea(Rect(_shown[i]), Rect(_shown[j])) > 1f)
                {
                    _faults.Add($"{Describe(_shown[i])} overlaps {Describe(_shown[j])}");
                }
            }
        }
    }

    /// <summary>The shown buttons that a click at their centre reaches.</summary>
    public IReadOnlyList<UIButton> Shown => _shown;

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>The object names and the captions of the shown buttons.</summary>
    public IEnumerable<string> ShownNames => _shown.SelectMany(b => new[] { b.Name, HeadlessHost.Caption(b) ?? string.Empty }).Where(n => n.Length > 0).Distinct();

    private static ScreenRect Rect(UIButton b) => b.GetComponent<UIRect>()!.DrawRect;

    private static string Describe(UIButton b) => $"'{Path(b.SceneObject)}' at {Rect(b)}";

    private static string Path(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t is not null && names.Count < 4; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    private static bool Nested(UIButton a, UIButton b) => IsBelow(a.Transform, b.Transform) || IsBelow(b.Transform, a.Transform);

    private static bool IsBelow(Transform node, Transform ancestor)
    {
        for (var t = node.Parent; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static float OverlapArea(ScreenRect a, ScreenRect b)
    {
        var i = a.Intersect(b);
        return i.Width * i.Height;
    }

    private static bool Visible(UIButton button)
    {
        if (!button.IsInteractable || button.GetComponent<UIRect>() is null)
        {
            return false;
        }

        var canvas = button.GetComponentInParent<Canvas>();
        return canvas is not null && canvas.IsActiveAndEnabled && Opacity(button.Transform) > 0.01f;
    }

    private static float Opacity(Transform? node)
    {
        var alpha = 1f;
        for (var t = node; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }

            if (t.SceneObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        return alpha;
    }

    // A mask that scrolls hides what lies past it along its scroll direction; the player scrolls to it.
    private bool ScrolledAway(UIButton button)
    {
        var rect = Rect(button);
        for (var t = button.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIRectMask>() is not { Enabled: true } || t.SceneObject.GetComponent<UIRect>() is not { } maskRect)
            {
                continue;
            }

            var mask = maskRect.DrawRect;
            var outX = rect.X < mask.X - Tolerance || rect.Right > mask.Right + Tolerance;
            var outY = rect.Y < mask.Y - Tolerance || rect.Bottom > mask.Bottom + Tolerance;
            var scroll = ScrollOf(maskRect);
            if ((outX && scroll is { Horizontal: true }) || (outY && scroll is { Vertical: true }))
            {
                return true;
            }

            if (outX || outY)
            {
                _faults.Add($"{Describe(button)} is cut by the mask of '{Path(t.SceneObject)}' at {mask}");
                return true;
            }
        }

        return false;
    }

    private static UIScrollView? ScrollOf(UIRect viewport)
    {
        for (var t = viewport.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UIScrollView>() is { } scroll && ReferenceEquals(scroll.Viewport, viewport))
            {
                return scroll;
            }
        }

        return null;
    }

    private bool CoversScreen(UIButton button)
    {
        var rect = Rect(button);
        var frame = button.GetComponentInParent<Canvas>()!.RootRect.DrawRect;
        return CoversWindow(rect) || (rect.X <= frame.X + Tolerance && rect.Y <= frame.Y + Tolerance && rect.Right >= frame.Right - Tolerance && rect.Bottom >= frame.Bottom - Tolerance);
    }

    private bool CoversWindow(ScreenRect r) =>
        r.X <= Tolerance && r.Y <= Tolerance && r.Right >= _window.X - Tolerance && r.Bottom >= _window.Y - Tolerance;

    private void Check(UIButton button)
    {
        var rect = Rect(button);
        var top = _host.Runtime.Feature<UIEventSystem>().RaycastTop(rect.Center);
        var reached = UIEventSystem.HandlerFor<UIButton>(top);
        if (!ReferenceEquals(reached, button) && !(reached is not null && IsBelow(reached.Transform, button.Transform)))
        {
            var over = top?.GetComponentInParent<Canvas>();
            if (over is not null && !ReferenceEquals(over, button.GetComponentInParent<Canvas>()) && IsModal(over))
            {
                // Behind a popup or screen that shades the whole window: not what the player is looking at.
                return;
            }

            _faults.Add($"{Describe(button)} is covered at its centre by '{(top is null ? "nothing that takes the pointer" : Path(top.SceneObject))}'");
            return;
        }

        if (rect.X < -Tolerance || rect.Y < -Tolerance || rect.Right > _window.X + Tolerance || rect.Bottom > _window.Y + Tolerance)
        {
            _faults.Add($"{Describe(button)} leaves the {_window.X} x {_window.Y} window");
        }

        _shown.Add(button);
    }

    // A canvas that takes the pointer over the whole window: a popup's shade, a full-screen backdrop.
    private bool IsModal(Canvas canvas) => TakesWholeWindow(canvas.Transform);

    private bool TakesWholeWindow(Transform node)
    {
        foreach (var child in node.Children)
        {
            var o = child.SceneObject;
            if (!o.ActiveSelf || o.GetComponent<Canvas>() is not null || o.GetComponent<UIGroup>() is { Enabled: true, BlocksPointer: false })
            {
                continue;
            }

            if (o.GetComponent<UIRect>() is { } rect && CoversWindow(rect.DrawRect) && o.Components.Any(c => c is UIGraphic { Enabled: true, PointerTarget: true }))
            {
                return true;
            }

            if (TakesWholeWindow(child))
            {
                return true;
            }
        }

        return false;
    }
}
