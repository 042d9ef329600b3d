using System.Numerics;
using System.Text.Json.Serialization;

namespace TutorialSteps;

/// <summary>One card of a video step; the clip names the demonstration the card draws.</summary>
public class VideoData
{
    public string mainTitle = string.Empty;
    public string title = string.Empty;
    public string bottomText = string.Empty;
    public string videoClip = string.Empty;
    public Vector3 videoOffset;

    [JsonIgnore]
    public string MainTitle => mainTitle;

    [JsonIgnore]
    public string Title => title;

    [JsonIgnore]
    public string BottomText => bottomText;

    [JsonIgnore]
    public string VideoClip => videoClip;

    [JsonIgnore]
    public Vector3 VideoOffset => videoOffset;
}
