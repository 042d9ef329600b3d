using System.Numerics;
using Trailshot.Engine.Core;

namespace TutorialPackage.Scripts.Helpers;

/// <summary>Shows one video card at a time; each card is new and destroyed when replaced.</summary>
public class TutorialVideoHelper : TutorialHelperBase
{
    public Func<Transform, TutorialVideo>? videoTemplate;
    public Transform? tutorialVideoContainer;
    public TutorialVideo? tutorialVideo;

    /// <summary>The main title is passed along but not shown.</summary>
    public void Initialize(string mainTitle, string title, string bottomText, string videoClip, Vector3 videoOffset, Action continueAction, bool lastVideo)
    {
        Terminate();
        if (videoTemplate is null)
        {
            Runtime.Log.Error("[Tutorial] There is no video card to show " + title + "; the step goes on.");
            continueAction();
            return;
        }

        tutorialVideo = videoTemplate(tutorialVideoContainer ?? Transform);
        tutorialVideo.Initialize(title, bottomText, videoClip, videoOffset, continueAction, lastVideo);
    }

    public void Terminate()
    {
        if (tutorialVideo is not null && tutorialVideo.IsAlive)
        {
            tutorialVideo.Terminate();
        }

        tutorialVideo = null;
    }
}
