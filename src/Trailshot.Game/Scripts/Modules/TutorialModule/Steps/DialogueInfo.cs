using System.Numerics;
using System.Text.Json.Serialization;

namespace TutorialSteps;

/// <summary>One entry of a dialogue. An entry naming an info template ends the dialogue unshown.</summary>
public class DialogueInfo
{
    public string textToShow = string.Empty;

    /// <summary>The name of an info template; nothing shows templates.</summary>
    public string? infoTemplate;

    public bool isOnTop = true;
    public Vector2 offset;

    [JsonIgnore]
    public string TextToShow => textToShow;

    [JsonIgnore]
    public string? InfoTemplate => infoTemplate;

    [JsonIgnore]
    public bool IsOnTop => isOnTop;

    [JsonIgnore]
    public Vector2 Offset => offset;
}
