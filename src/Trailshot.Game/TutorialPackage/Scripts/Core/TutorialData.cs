using System.Text.Json.Serialization;

namespace TutorialPackage.Scripts.Core;

/// <summary>One tutorial: the key saved when it is finished and its steps in the order they run.</summary>
public class TutorialData
{
    /// <summary>Saved in the player record when the tutorial is finished.</summary>
    public string tutorialKey = string.Empty;

    public List<TutorialStepDataBase> m_tutorialStepDatas = [];

    [JsonIgnore]
    public string TutorialKey => tutorialKey;

    [JsonIgnore]
    public IReadOnlyList<TutorialStepDataBase> TutorialStepDatas => m_tutorialStepDatas;
}
