using System.Text.Json.Serialization;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Gives or takes the player's unlimited ammunition in the match.</summary>
public class SetInfiniteAmmoStep : TutorialStepDataBase
{
    public bool hasInfiniteAmmo;

    [JsonIgnore]
    public bool HasInfiniteAmmo => hasInfiniteAmmo;
}
