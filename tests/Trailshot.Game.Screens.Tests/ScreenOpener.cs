namespace Trailshot.Game.Tests.Screens;

/// <summary>How to reach one screen: the scene to launch, what to do there, and buttons that must be shown on it.</summary>
public sealed record ScreenOpener(string Scene, Action<ScreenSession> Open, IReadOnlyList<string> MustShow);
