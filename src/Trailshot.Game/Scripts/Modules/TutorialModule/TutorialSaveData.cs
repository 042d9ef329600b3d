using Trailshot.Engine.Logging;

namespace Scripts.Modules.TutorialModule;

/// <summary>The keys of the finished tutorials, in the order they were finished, each once.</summary>
public class TutorialSaveData
{
    public List<string> tutorialsCompleted = [];

    /// <summary>A list a file left as none counts as empty.</summary>
    public bool HasCompletedAnyTutorial() => tutorialsCompleted is { Count: > 0 };

    public bool HasCompletedTutorial(string tutorialKey) => tutorialsCompleted is not null && tutorialsCompleted.Contains(tutorialKey, StringComparer.Ordinal);

    /// <summary>
    /// Does not save; the caller saves the player record. The empty text is never a key: it would let
    /// the match settle while the start-up still routes to the tutorial, so it is refused.
    /// </summary>
    public void CompletedTutorial(string tutorialKey)
    {
        if (string.IsNullOrEmpty(tutorialKey))
        {
            Logger.Error("[Tutorial] The empty text is not a tutorial key; nothing is recorded.");
            return;
        }

        tutorialsCompleted ??= [];
        if (!HasCompletedTutorial(tutorialKey))
        {
            tutorialsCompleted.Add(tutorialKey);
        }
    }
}
