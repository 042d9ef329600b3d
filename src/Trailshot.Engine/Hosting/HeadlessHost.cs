using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Input;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Hosting;

/// <summary>
/// Runs a runtime with no window, for tests and tooling: steps frames with a chosen frame time, drives
/// the pointer by hand, clicks buttons found by name or caption, and reads what the last frame showed.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    /// <param name="records">Off, the renderer keeps nothing of the frames, as in a headless run of the program.</param>
    public HeadlessHost(int width = 540, int height = 960, bool records = true)
    {
        Renderer = new HeadlessRenderer(width, height) { Records = records };
        Runtime = new Runtime(Renderer);
        Pointer = new ManualPointerSource();
        Runtime.Feature<PointerDevice>().Source = Pointer;
        Logs = new CapturingLogSink();
        Runtime.Log.AddSink(Logs);
    }

    public Runtime Runtime { get; }

    public HeadlessRenderer Renderer { get; }

    public ManualPointerSource Pointer { get; }

    public CapturingLogSink Logs { get; }

    /// <summary>Texts drawn by the last frame, in drawing order.</summary>
    public IReadOnlyList<string> Labels => [.. Renderer.Texts];

    /// <summary>The button the pointer is over, as of the last frame.</summary>
    public UIButton? ButtonUnderPointer => UIEventSystem.HandlerFor<UIButton>(Runtime.Feature<UIEventSystem>().Hovered);

    public void Step(int frames = 1, float frameTime = DefaultFrameTime)
    {
        Runtime.MakeCurrent();
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(frameTime);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float frameTime = DefaultFrameTime) =>
        Step((int)MathF.Ceiling((seconds / frameTime) - 1e-4f), frameTime);

    /// <summary>Moves the pointer to a point in drawing space (pixels from the top-left).</summary>
    public void MovePointer(Vector2 drawPoint) => Pointer.Position = drawPoint;

    public void Press() => Pointer.IsDown = true;

    public void Release() => Pointer.IsDown = false;

    /// <summary>Turns the mouse wheel before the next frame: y above 0 towards the top, x above 0 towards the right.</summary>
    public void TurnWheel(Vector2 notches) => Pointer.TurnWheel(notches);

    /// <summary>Moves, presses for one frame, releases for one frame.</summary>
    public void Tap(Vector2 drawPoint)
    {
        MovePointer(drawPoint);
        Press();
        Step();
        Release();
        Step();
    }

    /// <summary>Live, active buttons whose object name or caption is <paramref name="nameOrCaption"/>.</summary>
    public IReadOnlyList<UIButton> FindButtons(string nameOrCaption) =>
        [.. Runtime.FindObjectsOfType<UIButton>().Where(b => b.Name == nameOrCaption || Caption(b) == nameOrCaption)];

    public UIButton? FindButton(string nameOrCaption) => FindButtons(nameOrCaption).FirstOrDefault();

    /// <summary>
    /// Clicks the button with this name or caption through the pointer, as a player would: it only
    /// reacts if it is on screen, on top and interactable. Throws when no such button is shown.
    /// </summary>
    public void Click(string nameOrCaption)
    {
        var button = FindButton(nameOrCaption) ?? throw new InvalidOperationException($"No button '{nameOrCaption}' is shown. Buttons: {string.Join(", ", Runtime.FindObjectsOfType<UIButton>().Select(b => b.Name))}");
        var rect = button.GetComponent<UIRect>() ?? throw new InvalidOperationException($"Button '{nameOrCaption}' has no rectangle.");
        // Lay out now, so a button created since the last frame is clicked where it will be drawn.
        button.GetComponentInParent<Canvas>()?.Layout();
        Tap(rect.DrawRect.Center);
    }

    /// <summary>The text of the first label on or under a button.</summary>
    public static string? Caption(UIButton button) => button.GetComponentInChildren<UILabel>()?.Text;

    public void Dispose() => Runtime.Shutdown();
}
