/*
 * Checks that loading a tutorial asset either gives a complete tutorial or gives null with a list
 * of problems. The shipped asset is loaded through the same registry and step kinds as the broken
 * ones, which are written one at a time into a temporary folder. The loader reports through its
 * out list instead of throwing, so each refused case is recognised by a piece of text in that
 * list.
 */
using Scripts.General.Initialization;
using Trailshot.Engine.Assets;
using TutorialPackage.Scripts.Core;
using TutorialSteps;

namespace Trailshot.Game.Tests.Tutorial;

public sealed class TutorialDataLoaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-tutorial-asset-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_first_tutorial_loads_with_its_steps_in_order()
    {
        // The asset name comes from the start-up's own constant, so the test follows the game if
        // the asset is renamed.
        var tutorial = TutorialDataLoader.Load(new DataAssetRegistry(AssetsFolder.Find()), InitializationScene.FirstGameplayTutorialAsset, TutorialStepKinds.Create(), out var problems);

        Assert.Empty(problems);
        Assert.Equal("FirstGameplay", tutorial!.TutorialKey);
        // First and last step are pinned because order matters: play is stopped before anything is
        // shown, and the first real game comes after all else.
        Assert.IsType<StopGameplayStep>(tutorial.TutorialStepDatas[0]);
        Assert.IsType<GoToFirstGameStep>(tutorial.TutorialStepDatas[^1]);
        Assert.Equal(5, tutorial.TutorialStepDatas.OfType<VideoStep>().Single().VideoDataList.Count);
    }

    // Each of these would leave a new player in the tutorial match for good.
    [Theory]
    [InlineData("""{ "tutorialKey": "", "m_tutorialStepDatas": [ { "kind": "StopGameplayStep" } ] }""", "tutorialKey: must not be empty")]
    [InlineData("""{ "tutorialKey": "First", "m_tutorialStepDatas": [] }""", "at least one step")]
    [InlineData("""{ "tutorialKey": "First", "m_tutorialStepDatas": [ { "kind": "JumpStep" } ] }""", "JumpStep is not a step kind")]
    [InlineData("""{ "tutorialKey": "First", "m_tutorialStepDatas": [ { "kind": "OrphanStep" } ] }""", "no handler runs this step kind")]
    [InlineData("""{ "tutorialKey": "First", "m_tutorialStepDatas": [ { "delayDuration": 1 } ] }""", "names no step kind")]
    [InlineData("""{ "tutorialKey": "First", "m_tutorialStepDatas": [ { "kind": "DelayStep", "delay": 1 } ] }""", "DelayStep")]
    public void A_tutorial_that_could_not_be_finished_is_refused(string json, string problem)
    {
        // The file name without its extension is the asset name passed to Load below.
        File.WriteAllText(Path.Combine(_folder, "Tutorial.json"), json);
        // AddData registers the step's data without a handler, so the kind can be read but not
        // run. Without this line the OrphanStep case would fail as an unknown kind instead.
        var kinds = TutorialStepKinds.Create().AddData<OrphanStep>();

        var tutorial = TutorialDataLoader.Load(new DataAssetRegistry(_folder), "Tutorial", kinds, out var problems);

        Assert.Null(tutorial);
        // Contains, not Single: a case may report further problems besides the expected one.
        Assert.Contains(problems, line => line.Contains(problem, StringComparison.Ordinal));
    }

    public sealed class OrphanStep : TutorialStepDataBase;
}
