using System.Text.Json.Serialization;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>A text box on the dark overlay, left with a tap.</summary>
public class TextBoxWaitTapStep : TutorialStepDataBase
{
    public string textBoxText = string.Empty;

    [JsonIgnore]
    public string TextBoxText => textBoxText;
}
