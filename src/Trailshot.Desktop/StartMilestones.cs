using System.Globalization;
using Scripts.General;
using Scripts.Modules.MainMenu;
using Trailshot.Engine.Core;

namespace Trailshot.Desktop;

/// <summary>
/// With TRAILSHOT_FRAME_TIMES=1, says the moment the main menu was first shown (its first frame drawn,
/// under the loading screen) and the moment it first took input (the loading screen gone), each once, as
/// it happens, counted from the process's start: what a player waits for, read by the start benchmarks.
/// </summary>
public sealed class StartMilestones(DateTime processStartUtc)
{
    public const string MainMenuShown = "main menu shown";
    public const string MainMenuInteractive = "main menu interactive";

    private bool _shown;
    private bool _interactive;

    /// <summary>After a frame has been shown: the line of each milestone reached by it, or null.</summary>
    public string? AfterFrame(Runtime runtime, DateTime shownUtc)
    {
        if (_interactive || runtime.Scenes.ActiveScene.Name != MainMenuScene.SceneName)
        {
            return null;
        }

        var lines = new List<string>(2);
        if (!_shown)
        {
            _shown = true;
            lines.Add(Line(MainMenuShown, shownUtc));
        }

        if (GameManager.Instance?.LoadingManager is not { IsLoading: true })
        {
            _interactive = true;
            lines.Add(Line(MainMenuInteractive, shownUtc));
        }

        return lines.Count > 0 ? string.Join(Environment.NewLine, lines) : null;
    }

    private string Line(string milestone, DateTime atUtc) =>
        string.Create(CultureInfo.InvariantCulture, $"{milestone}: {(atUtc - processStartUtc).TotalMilliseconds:F0} ms after the process started");
}
