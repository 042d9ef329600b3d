using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.Gameplay.UI.Screens;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>
/// Presses on through the screens after a self-playing match, as a player would after reading them:
/// the hunting report's continue, then the end-of-match screen's. The report's own rules still hold
/// (it does not go on before a tutorial has been finished). Screens are looked up only when the match
/// moves on to them, never every frame.
/// </summary>
public class AutoplayScreens : Component
{
    /// <summary>Seconds (unscaled) each screen stays up before its button is pressed.</summary>
    public float readingSeconds = 4f;

    private GameplaySceneManager? match;
    private HuntingReportScreen? report;
    private EndGameScreen? endScreen;
    private float shownFor;
    private int matchesBefore;

    public AutoplayScreensStage Stage { get; private set; }

    /// <summary>Matches the record had counted when the report came up; one more once this match is settled.</summary>
    public int MatchesBefore => matchesBefore;

    protected override void Update()
    {
        var locator = GameplaySceneManager.Instance;
        if (!ReferenceEquals(locator, match))
        {
            match = locator;
            report = null;
            endScreen = null;
            Stage = AutoplayScreensStage.Playing;
        }

        switch (Stage)
        {
            case AutoplayScreensStage.Playing when AutoplayMatch.HasEnded:
                // The report is made in the same call that ends the match.
                report = Runtime.FindObjectOfType<HuntingReportScreen>();
                if (report is not null)
                {
                    matchesBefore = PlayerDataBaseManager.Instance?.MatchesCompleted ?? 0;
                    Show(AutoplayScreensStage.Report);
                }

                break;
            case AutoplayScreensStage.Report when HasBeenRead():
                report!.ShowEndGameScreen();
                // The settlement makes the end screen and saves the record before the press returns.
                endScreen = Runtime.FindObjectOfType<EndGameScreen>();
                Show(endScreen is null ? AutoplayScreensStage.ReportHeld : AutoplayScreensStage.Settled);
                break;
            case AutoplayScreensStage.Settled when HasBeenRead():
                endScreen!.GoToMainMenu();
                Stage = AutoplayScreensStage.LeftMatch;
                break;
        }
    }

    private void Show(AutoplayScreensStage stage)
    {
        Stage = stage;
        shownFor = 0f;
    }

    private bool HasBeenRead()
    {
        shownFor += Time.RealDelta;
        return shownFor >= readingSeconds;
    }
}
