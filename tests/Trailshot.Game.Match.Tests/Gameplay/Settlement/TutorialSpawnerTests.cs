/*
 * Checks when the first gameplay tutorial may start, comparing the spawner's answer with whether
 * the tutorial manager really has one running.
 */
using Scripts.General;
using Scripts.Modules.Gameplay.CameraModule;
using Trailshot.Game.Tests.Tutorial;

namespace Trailshot.Game.Tests.Gameplay.Settlement;

public sealed class TutorialSpawnerTests : IDisposable
{
    private readonly TutorialFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)] // a self-playing match has nobody to tap through the tutorial
    public void The_first_gameplay_tutorial_starts_only_while_its_key_is_missing_and_a_player_plays(bool completed, bool selfPlaying, bool starts)
    {
        var spawner = GameManager.Instance!.tutorialSpawner!;
        if (completed)
        {
            // Adding the key to the finished ones marks the tutorial as completed, so it must
            // happen before the attempt to start.
            _game.Finished.Add(spawner.FirstGameplayTutorialData!.TutorialKey);
        }

        // This flag is static, so it is set in each case, including those that need it false.
        PlayerAICameraAimManager.PlaysPlayerTurns = selfPlaying;

        Assert.Equal(starts, spawner.TryStartFirstGameplayTutorial());
        Assert.Equal(starts, _game.Manager.HasTutorialRunning);
    }
}
