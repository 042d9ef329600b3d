using System.Text.Json.Serialization;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Shows or hides the pre-hunt popup without changing anything else of it.</summary>
public class UpdatePreHuntStateStep : TutorialStepDataBase
{
    public bool isVisible;

    [JsonIgnore]
    public bool IsVisible => isVisible;
}
