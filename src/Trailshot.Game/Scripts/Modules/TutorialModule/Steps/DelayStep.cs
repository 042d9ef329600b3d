using System.Text.Json.Serialization;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Waits a number of seconds of game time.</summary>
public class DelayStep : TutorialStepDataBase
{
    public float delayDuration;

    [JsonIgnore]
    public float DelayDuration => delayDuration;
}
