/*
 * Holds the text, duration and offset that TemporaryMessageStepHandler reads through the
 * properties; JsonIgnore keeps those out of the JSON, so the fields alone carry the data.
 */
using System.Text.Json.Serialization;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>A text shown for a while.</summary>
public class TemporaryMessageStep : TutorialStepDataBase
{
    public string message = string.Empty;
    public float messageDuration;
    public System.Numerics.Vector2 messageOffset;

    [JsonIgnore]
    public string Message => message;

    [JsonIgnore]
    public float MessageDuration => messageDuration;

    [JsonIgnore]
    public System.Numerics.Vector2 MessageOffset => messageOffset;
}
