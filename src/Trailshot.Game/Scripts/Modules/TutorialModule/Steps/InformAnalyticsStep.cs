using System.Text.Json.Serialization;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Tells analytics a tutorial milestone was reached.</summary>
public class InformAnalyticsStep : TutorialStepDataBase
{
    public string stepID = string.Empty;

    [JsonIgnore]
    public string StepID => stepID;
}
