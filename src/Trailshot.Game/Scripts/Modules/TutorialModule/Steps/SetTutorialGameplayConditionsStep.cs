using System.Text.Json.Serialization;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Sets the match's tutorial conditions: single play, no escape, no top display.</summary>
public class SetTutorialGameplayConditionsStep : TutorialStepDataBase
{
    public bool setAsTutorial;

    [JsonIgnore]
    public bool SetAsTutorial => setAsTutorial;
}
