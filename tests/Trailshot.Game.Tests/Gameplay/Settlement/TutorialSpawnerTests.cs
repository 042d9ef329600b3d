/*
 * Checks that asking the spawner for the first gameplay tutorial returns false whether or not the
 * record counts it as completed.
 */
using Scripts.Modules.TutorialModule;
using Trailshot.Game.Tests.Gameplay.StagesModule;
using TutorialPackage.Scripts.Core;

namespace Trailshot.Game.Tests.Gameplay.Settlement;

public sealed class TutorialSpawnerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // still owed, but there is no tutorial to run yet
    public void The_first_gameplay_tutorial_starts_nothing(bool completed)
    {
        using var game = new FullMatchFixture(completedTutorial: completed);
        var spawner = new Trailshot.Engine.Core.SceneObject("TutorialSpawner").AddComponent<TutorialSpawner>();
        spawner.firstGameplayTutorialData = new TutorialData { tutorialKey = FullMatchFixture.TutorialKey };

        Assert.False(spawner.TryStartFirstGameplayTutorial());
        // Asking must leave the record as it was: in the false case, a refused start may not count
        // as a completion.
        Assert.Equal(completed, game.Record.TutorialSaveData.HasCompletedAnyTutorial());
    }
}
