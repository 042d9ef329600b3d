using KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Engine.Core;
using TutorialPackage.Scripts.Core;

namespace Scripts.Modules.TutorialModule;

/// <summary>Holds the first gameplay tutorial and starts it in a match while it is not recorded as finished.</summary>
public class TutorialSpawner : Component
{
    /// <summary>The tutorial a new player plays before the main menu is shown.</summary>
    public TutorialData? firstGameplayTutorialData;

    public TutorialData? FirstGameplayTutorialData => firstGameplayTutorialData;

    /// <summary>
    /// Whether the first gameplay tutorial started. The tutorial engine has no steps to run yet, so
    /// even while the tutorial is owed nothing starts and the answer is false.
    /// </summary>
    public virtual bool TryStartFirstGameplayTutorial()
    {
        var record = PlayerDataBaseManager.Instance;
        if (record is null || firstGameplayTutorialData is null)
        {
            return false;
        }

        if (record.TutorialSaveData.HasCompletedTutorial(firstGameplayTutorialData.tutorialKey))
        {
            return false;
        }

        return false;
    }
}
