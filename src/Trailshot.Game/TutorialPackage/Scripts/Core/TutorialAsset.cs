using System.Text.Json.Nodes;

namespace TutorialPackage.Scripts.Core;

/// <summary>A tutorial as its file holds it: each step an object whose "kind" names its data kind.</summary>
public sealed class TutorialAsset
{
    public string tutorialKey = string.Empty;
    public List<JsonObject> m_tutorialStepDatas = [];
}
