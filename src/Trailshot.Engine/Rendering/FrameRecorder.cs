using System.Numerics;
using System.Runtime.InteropServices;

namespace Trailshot.Engine.Rendering;

/// <summary>
/// What the render system's passes draw into: it keeps a frame's calls, with the clip each was made under,
/// and at the end sends them on to the renderer as <see cref="OcclusionPlan"/> decides, so the renderer fills
/// nothing the frame hides. Text measures and the screen size come from the renderer at once.
/// </summary>
internal sealed class FrameRecorder : IRenderer
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<Matrix4x4> _worlds = [];
    private readonly List<CameraView> _views = [];
    private readonly Stack<ScreenRect> _clips = new();
    private readonly OcclusionPlan _plan = new();
    private IRenderer _target = new HeadlessRenderer();
    private int _pass;

    public Vector2 ScreenSize => _target.ScreenSize;

    public bool DrawsNowhere => _target.DrawsNowhere;

    /// <summary>Starts a frame for <paramref name="target"/>.</summary>
    public void Start(IRenderer target)
    {
        _target = target;
        _commands.Clear();
        _worlds.Clear();
        _views.Clear();
        _clips.Clear();
    }

    /// <summary>The calls from here on are the pass numbered <paramref name="pass"/>; a clip a pass left pushed does not reach the next.</summary>
    public void StartPass(int pass)
    {
        _pass = pass;
        _clips.Clear();
    }

    /// <summary>
    /// Sends the frame to the renderer, from its background to its end; a pass whose drawing fails there
    /// loses the rest of its own calls and is reported to <paramref name="failed"/>. Without
    /// <paramref name="leaveOutHidden"/> every call is sent whole, as it was made.
    /// </summary>
    public void Send(Color background, Action<int, Exception> failed, bool leaveOutHidden = true)
    {
        var commands = CollectionsMarshal.AsSpan(_commands);
        if (leaveOutHidden)
        {
            _plan.Make(commands, _target);
        }

        var target = _target;
        target.BeginFrame(background);
        var clipped = false;
        var clip = default(ScreenRect);
        var failedPass = -1;
        for (var i = 0; i < commands.Length; i++)
        {
            ref var c = ref commands[i];
            if (c.Fate == DrawCommandFate.Hidden || c.Pass == failedPass)
            {
                continue;
            }

            try
            {
                // One clip at a time, already the intersection of those pushed when the call was made.
                if (c.Clipped != clipped || (clipped && c.Clip != clip))
                {
                    if (clipped)
                    {
                        target.PopClip();
                    }

                    if (c.Clipped)
                    {
                        target.PushClip(c.Clip);
                    }

                    (clipped, clip) = (c.Clipped, c.Clip);
                }

                Send(target, c);
            }
            catch (Exception e)
            {
                failedPass = c.Pass;
                failed(c.Pass, e);
            }
        }

        if (clipped)
        {
            target.PopClip();
        }

        target.EndFrame();

        // Nothing of the frame is held on to until the next one.
        _commands.Clear();
        _worlds.Clear();
        _views.Clear();
        _plan.Parts.Clear();
    }

    public void BeginFrame(Color background)
    {
    }

    public void EndFrame()
    {
    }

    public void Begin3D(in CameraView view)
    {
        ref var c = ref Add(DrawCommandKind.Begin3D);
        c.Rect = view.Viewport;
        c.Index = _views.Count;
        _views.Add(view);
    }

    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Color color)
    {
        ref var c = ref Add(DrawCommandKind.Mesh);
        c.Mesh = mesh;
        c.Color = color;
        c.Index = _worlds.Count;
        _worlds.Add(world);
    }

    public void End3D() => Add(DrawCommandKind.End3D);

    public void DrawRectangle(ScreenRect rect, Color color)
    {
        ref var c = ref Add(DrawCommandKind.Rectangle);
        c.Rect = rect;
        c.Color = color;
    }

    public void DrawSprite(Sprite sprite, ScreenRect source, ScreenRect destination, Color tint)
    {
        ref var c = ref Add(DrawCommandKind.Sprite);
        c.Sprite = sprite;
        c.Source = source;
        c.Rect = destination;
        c.Color = tint;
    }

    public void DrawText(string text, Vector2 position, TextStyle style)
    {
        ref var c = ref Add(DrawCommandKind.Text);
        c.Text = text;
        c.Rect = new ScreenRect(position.X, position.Y, 0f, 0f);
        c.TextSize = style.Size;
        c.Color = style.Color;
    }

    public Vector2 MeasureText(string text, float size) => _target.MeasureText(text, size);

    public void PushClip(ScreenRect rect) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect);

    public void PopClip() => _clips.TryPop(out _);

    private void Send(IRenderer target, in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawCommandKind.Begin3D:
                target.Begin3D(_views[c.Index]);
                break;
            case DrawCommandKind.Mesh:
                target.DrawMesh(c.Mesh!, CollectionsMarshal.AsSpan(_worlds)[c.Index], c.Color);
                break;
            case DrawCommandKind.End3D:
                target.End3D();
                break;
            case DrawCommandKind.Rectangle when c.Fate == DrawCommandFate.Parts:
                target.DrawRectangleParts(c.Rect, c.Color, CollectionsMarshal.AsSpan(_plan.Parts).Slice(c.FirstPart, c.PartCount));
                break;
            case DrawCommandKind.Rectangle:
                target.DrawRectangle(c.Rect, c.Color);
                break;
            case DrawCommandKind.Sprite when c.Fate == DrawCommandFate.Parts:
                target.DrawSpriteParts(c.Sprite!, c.Source, c.Rect, c.Color, CollectionsMarshal.AsSpan(_plan.Parts).Slice(c.FirstPart, c.PartCount));
                break;
            case DrawCommandKind.Sprite:
                target.DrawSprite(c.Sprite!, c.Source, c.Rect, c.Color);
                break;
            case DrawCommandKind.Text:
                target.DrawText(c.Text!, new Vector2(c.Rect.X, c.Rect.Y), new TextStyle(c.TextSize, c.Color));
                break;
        }
    }

    // A new call at the end of the frame, filled in place.
    private ref DrawCommand Add(DrawCommandKind kind)
    {
        _commands.Add(default);
        ref var c = ref CollectionsMarshal.AsSpan(_commands)[^1];
        c.Kind = kind;
        c.Pass = _pass;
        if (_clips.Count > 0)
        {
            c.Clipped = true;
            c.Clip = _clips.Peek();
        }

        return ref c;
    }
}
