using Scripts.Modules.Tours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.GameInfo;

/// <summary>Holds the coming match's descriptor across the change of scene; it is replaced, never cleared.</summary>
public class GameInfoManager : Component
{
    public GameInfo? gameInfo;

    public GameInfo? GameInfo => gameInfo;

    /// <summary>
    /// Makes a descriptor for the tour, with a combination drawn uniformly from its stage, the current
    /// one. A tour without a combination to play is refused and the previous descriptor stays.
    /// </summary>
    public virtual void CreateGameInfo(Tour tour)
    {
        var combinations = tour?.stageData?.possibleCombinations;
        if (tour is null || combinations is not { Count: > 0 })
        {
            Logger.Error($"[Match] The tour '{tour?.tourName}' has no round combination to play; no match descriptor was made.");
            return;
        }

        var combination = combinations[Random.Shared.Next(0, combinations.Count)];
        gameInfo = new GameInfo(tour, combination);
    }

    public bool HasGameInfo() => gameInfo is not null;
}
