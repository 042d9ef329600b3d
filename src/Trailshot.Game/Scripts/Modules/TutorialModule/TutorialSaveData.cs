namespace Scripts.Modules.TutorialModule;

/// <summary>The keys of the finished tutorials, in the order they were finished, each once.</summary>
public class TutorialSaveData
{
    public List<string> tutorialsCompleted = [];

    /// <summary>A list a file left as none counts as empty.</summary>
    public bool HasCompletedAnyTutorial() => tutorialsCompleted is { Count: > 0 };

    public bool HasCompletedTutorial(string tutorialKey) => tutorialsCompleted is not null && tutorialsCompleted.Contains(tutorialKey, StringComparer.Ordinal);

    /// <summary>Does not save; the caller saves the player record.</summary>
    public void CompletedTutorial(string tutorialKey)
    {
        tutorialsCompleted ??= [];
        if (!HasCompletedTutorial(tutorialKey))
        {
            tutorialsCompleted.Add(tutorialKey);
        }
    }
}
