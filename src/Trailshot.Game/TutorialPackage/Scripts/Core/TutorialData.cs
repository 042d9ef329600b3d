using System.Text.Json.Serialization;

namespace TutorialPackage.Scripts.Core;

/// <summary>One tutorial. Only its key so far; the tutorial subsystem adds its steps.</summary>
public class TutorialData
{
    /// <summary>Saved in the player record when the tutorial is finished.</summary>
    public string tutorialKey = string.Empty;

    [JsonIgnore]
    public string TutorialKey => tutorialKey;
}
