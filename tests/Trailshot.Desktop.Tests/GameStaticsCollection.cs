namespace Trailshot.Desktop.Tests;

/// <summary>Tests that boot the whole game share its statics, so they run one at a time and apart from the rest.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";
}
