using Trailshot.Engine.Core;

namespace Trailshot.Engine.Tests.Support;

/// <summary>
/// A component that writes every lifecycle hook it receives, with the frame phase and frame number,
/// into a journal shared by all probes of a test, so order across objects and frames can be asserted.
/// <see cref="React"/> lets a test act from inside a hook (enable another component, destroy, load).
/// </summary>
public sealed class Probe(List<Probe.Call> journal) : Component
{
    public Probe()
        : this([])
    {
    }

    /// <summary>Runs after the hook was recorded, with the hook's name.</summary>
    public Action<Probe, string>? React { get; set; }

    /// <summary>"who.Hook" for each call, in order, optionally only those of one hook.</summary>
    public static List<string> Labels(IEnumerable<Call> calls, string? hook = null) =>
        [.. calls.Where(c => hook is null || c.Hook == hook).Select(c => c.Label)];

    protected override void Awake() => Record(nameof(Awake));

    protected override void OnEnable() => Record(nameof(OnEnable));

    protected override void Start() => Record(nameof(Start));

    protected override void Update() => Record(nameof(Update));

    protected override void LateUpdate() => Record(nameof(LateUpdate));

    protected override void OnDisable() => Record(nameof(OnDisable));

    protected override void OnDestroy() => Record(nameof(OnDestroy));

    private void Record(string hook)
    {
        journal.Add(new Call(Name, hook, Runtime.Phase, Time.FrameCount));
        React?.Invoke(this, hook);
    }

    public sealed record Call(string Who, string Hook, FramePhase Phase, long Frame)
    {
        public string Label => $"{Who}.{Hook}";
    }
}
