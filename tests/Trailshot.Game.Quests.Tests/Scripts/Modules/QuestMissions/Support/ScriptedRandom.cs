namespace Trailshot.Game.Tests.QuestMissions.Support;

/// <summary>Answers draws with the given indices in turn, each taken modulo the range.</summary>
public sealed class ScriptedRandom(params int[] picks) : Random
{
    private int _next;

    public override int Next(int minValue, int maxValue) => minValue + (picks[_next++ % picks.Length] % (maxValue - minValue));
}
