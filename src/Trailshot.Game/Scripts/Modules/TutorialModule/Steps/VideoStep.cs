/*
 * Holds the cards in the order VideoStepHandler shows them; an empty list finishes the step at
 * once.
 */
using System.Text.Json.Serialization;
using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>Video cards, one after another.</summary>
public class VideoStep : TutorialStepDataBase
{
    public List<VideoData> videoData = [];

    [JsonIgnore]
    public IReadOnlyList<VideoData> VideoDataList => videoData;
}
