using Scripts.Modules.Gameplay.UI.Screens;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>
/// Presses on through the screens after a self-playing match, as a player would after reading them:
/// the hunting report's continue, then the end-of-match screen's. The report's own rules still hold
/// (it does not go on before a tutorial has been finished).
/// </summary>
public class AutoplayScreens : Component
{
    /// <summary>Real seconds each screen stays up before its button is pressed.</summary>
    public float readingSeconds = 4f;

    private Component? current;
    private float shownFor;

    protected override void Update()
    {
        Component? screen = Runtime.FindObjectOfType<EndGameScreen>();
        screen ??= Runtime.FindObjectOfType<HuntingReportScreen>();
        if (screen != current)
        {
            current = screen;
            shownFor = 0f;
            return;
        }

        if (current is null)
        {
            return;
        }

        shownFor += Time.RealDelta;
        if (shownFor < readingSeconds)
        {
            return;
        }

        shownFor = float.NegativeInfinity;
        switch (current)
        {
            case EndGameScreen end:
                end.GoToMainMenu();
                break;
            case HuntingReportScreen report:
                report.ShowEndGameScreen();
                break;
        }
    }
}
