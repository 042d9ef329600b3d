using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Engine.Core;
using TutorialPackage.Scripts.Core;

namespace Scripts.Modules.TutorialModule;

/// <summary>Holds the first gameplay tutorial and starts it in a match while it is not recorded as finished.</summary>
public class TutorialSpawner : Component
{
    /// <summary>The tutorial a new player plays before the main menu is shown.</summary>
    public TutorialData? firstGameplayTutorialData;

    /// <summary>
    /// Reads the tutorial the first time it is asked for (when the start-up chooses the first scene), so the
    /// start-up's first frame, and with it the loading screen's minimum time, does not wait for it.
    /// </summary>
    public Func<TutorialData?>? firstGameplayTutorialSource;

    public TutorialData? FirstGameplayTutorialData
    {
        get
        {
            if (firstGameplayTutorialSource is { } read)
            {
                firstGameplayTutorialSource = null;
                firstGameplayTutorialData ??= read();
            }

            return firstGameplayTutorialData;
        }
    }

    /// <summary>
    /// Whether a match holds back its settlement and the upload of its recording: while no tutorial is
    /// recorded as finished and there is a first gameplay tutorial to finish. One that could not be
    /// loaded is not owed, so no match waits for it.
    /// </summary>
    public static bool MatchesWaitForTutorial()
    {
        if (PlayerDataBaseManager.Instance is not { } record || !record)
        {
            return true;
        }

        return !record.TutorialSaveData.HasCompletedAnyTutorial()
            && GameManager.Instance?.TutorialSpawner is { } spawner && spawner && spawner.FirstGameplayTutorialData is not null;
    }

    /// <summary>Starts the first gameplay tutorial while its key is not saved; whether it started.</summary>
    public virtual bool TryStartFirstGameplayTutorial()
    {
        var record = PlayerDataBaseManager.Instance;
        if (record is null || FirstGameplayTutorialData is not { } tutorial)
        {
            return false;
        }

        if (record.TutorialSaveData.HasCompletedTutorial(tutorial.tutorialKey))
        {
            return false;
        }

        // A match that plays itself has nobody to read the texts or tap: the tutorial waits for a player.
        if (PlayerAICameraAimManager.PlaysPlayerTurns)
        {
            Runtime.Log.Info("[Tutorial] The match plays itself; the first gameplay tutorial is not started.");
            return false;
        }

        if (GameManager.Instance?.TutorialManager is not { } manager || !manager)
        {
            Runtime.Log.Error("[Tutorial] There is no tutorial manager to run the first gameplay tutorial.");
            return false;
        }

        manager.StartTutorial(tutorial);
        return true;
    }
}
