using Trailshot.Engine.Core;

namespace Trailshot.Engine.Rendering;

/// <summary>Draws the frame in the render phase: every registered pass in draw order.</summary>
public sealed class RenderSystem : IFrameSystem, IRuntimeFeature<RenderSystem>
{
    /// <summary>Canvases draw after every camera; their sorting order is added to this.</summary>
    public const int OverlayOrder = 1_000_000;

    private readonly List<IDrawPass> _passes = [];
    private readonly Comparison<IDrawPass> _byOrder = (a, b) => a.DrawOrder.CompareTo(b.DrawOrder);
    private readonly FrameRecorder _frame = new();
    private readonly Action<int, Exception> _failed;
    private Runtime? _runtime;
    private IDrawPass[] _sorted = new IDrawPass[8];
    private bool _dirty;

    public FramePhase Phase => FramePhase.Render;

    /// <summary>Filled behind everything before the passes draw.</summary>
    public Color Background { get; set; } = new(24, 28, 34);

    public int PassCount => _passes.Count;

    /// <summary>Whether what a frame hides is left unfilled; off, every call is sent whole, to compare the pictures.</summary>
    public bool LeavesOutHidden { get; set; } = true;

    public RenderSystem() => _failed = ReportFailure;

    public static RenderSystem Create(Runtime runtime) => new();

    public void Add(IDrawPass pass)
    {
        if (!_passes.Contains(pass))
        {
            _passes.Add(pass);
            _dirty = true;
        }
    }

    public void Remove(IDrawPass pass) => _dirty |= _passes.Remove(pass);

    /// <summary>Call when a pass changed its order.</summary>
    public void MarkOrderChanged() => _dirty = true;

    public void Run(Runtime runtime)
    {
        var count = _passes.Count;
        if (_sorted.Length < count)
        {
            _sorted = new IDrawPass[Math.Max(count, _sorted.Length * 2)];
            _dirty = true;
        }

        if (_dirty)
        {
            // Stable: passes of equal order keep the order they were added in.
            _passes.CopyTo(_sorted, 0);
            Array.Clear(_sorted, count, _sorted.Length - count);
            InsertionSort(_sorted, count);
            _dirty = false;
        }

        // The passes draw into the frame, which goes to the renderer whole at the end: what a later pass
        // covers with something opaque is then not filled at all.
        _runtime = runtime;
        _frame.Start(runtime.Renderer);
        for (var i = 0; i < count; i++)
        {
            _frame.StartPass(i);
            try
            {
                _sorted[i].Draw(_frame);
            }
            catch (Exception e)
            {
                ReportFailure(i, e);
            }
        }

        _frame.Send(Background, _failed, LeavesOutHidden);
    }

    private void ReportFailure(int pass, Exception e) => _runtime?.Log.Error($"Drawing {_sorted[pass]} failed: {e}");

    private void InsertionSort(IDrawPass[] items, int count)
    {
        for (var i = 1; i < count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && _byOrder(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
