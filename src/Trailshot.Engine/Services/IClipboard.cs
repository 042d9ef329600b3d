namespace Trailshot.Engine.Services;

/// <summary>The system clipboard: the desktop's own, or one in memory where there is none (headless runs).</summary>
public interface IClipboard
{
    string Text { get; set; }
}
