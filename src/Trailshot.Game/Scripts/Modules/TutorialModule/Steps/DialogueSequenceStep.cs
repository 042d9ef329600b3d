using System.Text.Json.Serialization;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Texts shown one after another, each after a tap.</summary>
public class DialogueSequenceStep : TutorialStepDataBase
{
    public List<DialogueInfo> dialogueInfos = [];

    [JsonIgnore]
    public IReadOnlyList<DialogueInfo> DialogueInfos => dialogueInfos;
}
