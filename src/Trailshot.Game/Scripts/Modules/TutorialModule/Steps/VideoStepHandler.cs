using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>
/// Shows the video cards one after another. The first card is never the last, whatever the list's
/// length, so it always fades out and waits before it goes on.
/// </summary>
public class VideoStepHandler : TutorialStepHandler<VideoStep>
{
    public IReadOnlyList<VideoData> videoData = [];
    public int videoDataIndex;

    public override void OnAfterStartStep()
    {
        videoData = Data!.VideoDataList;
        videoDataIndex = 0;
        if (videoData.Count == 0)
        {
            // A card-less step has nothing to wait for.
            FinishStep();
            return;
        }

        Show(videoData[0], false);
    }

    public override void OnBeforeFinishStep() => Manager.TutorialVideoHelper?.Terminate();

    private void Show(VideoData entry, bool lastVideo)
    {
        if (Manager.TutorialVideoHelper is not { } videos)
        {
            Continue();
            return;
        }

        videos.Initialize(entry.MainTitle, entry.Title, entry.BottomText, entry.VideoClip, entry.VideoOffset, Continue, lastVideo);
    }

    private void Continue()
    {
        videoDataIndex++;
        if (videoDataIndex < videoData.Count)
        {
            Show(videoData[videoDataIndex], videoDataIndex == videoData.Count - 1);
        }
        else
        {
            FinishStep();
        }
    }
}
