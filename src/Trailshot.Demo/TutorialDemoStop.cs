namespace Trailshot.Demo;

/// <summary>Where the tutorial demo stops tapping.</summary>
public enum TutorialDemoStop
{
    Welcome,
    Video,
    PreHunt,
    Report,
}
