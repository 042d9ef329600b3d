/*
 * Walks loaded match content and yields a message for each broken rule, so a caller can list
 * several problems from a single pass. Stage goes through the combinations, hands their rounds to
 * Round and puts the path to the round in front of its messages; HunterSlowMotion is a separate
 * walk over the hunters' levels. These methods are iterators, so nothing is checked until the
 * result is enumerated. A check stops early only where the rest would have nothing to read.
 */
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.StagesModule;

namespace Scripts.Modules.Gameplay.Helpers;

/// <summary>
/// The rules a match relies on that JSON cannot express: every stage can be played through and every
/// hunter slows the game rather than speeding it up. Each problem is "field: what is wrong".
/// </summary>
public static class MatchContentChecks
{
    public static IEnumerable<string> Stage(StageData? stage, AnimalsSettings? animals)
    {
        if (stage is null)
        {
            yield return "stageData: a tour needs a stage";
            yield break;
        }

        // The pattern rejects a missing list as well as an empty one.
        if (stage.possibleCombinations is not { Count: > 0 })
        {
            yield return "stageData.possibleCombinations: needs at least one round combination";
            yield break;
        }

        for (var c = 0; c < stage.possibleCombinations.Count; c++)
        {
            var combination = stage.possibleCombinations[c];
            var at = $"stageData.possibleCombinations[{c}]";
            if (string.IsNullOrWhiteSpace(combination.roundCombinationName))
            {
                yield return $"{at}.roundCombinationName: must not be empty (the web service and recordings name the combination by it)";
            }

            if (combination.rounds is not { Count: > 0 })
            {
                yield return $"{at}.rounds: needs at least one round";
                // Only this combination is given up; the ones after it are still checked.
                continue;
            }

            for (var r = 0; r < combination.rounds.Count; r++)
            {
                foreach (var problem in Round(combination.rounds[r], animals))
                {
                    // Joins the two paths, as in
                    // stageData.possibleCombinations[0].rounds[2].roundPathInfo.waypoints for the
                    // third round of the first combination.
                    yield return $"{at}.rounds[{r}].{problem}";
                }
            }
        }
    }

    public static IEnumerable<string> Round(RoundData round, AnimalsSettings? animals)
    {
        // An undefined number is reported as such and not looked up; without a catalogue only this
        // test is made. The path is checked either way.
        if (!Enum.IsDefined(round.animalType))
        {
            yield return $"animalType: {(int)round.animalType} is not an animal";
        }
        else if (animals is not null && animals.GetAnimalData(round.animalType) is null)
        {
            yield return $"animalType: '{round.animalType}' is not in the animal catalogue";
        }

        var path = round.roundPathInfo;
        var count = path?.waypoints?.Count ?? 0;
        if (count == 0)
        {
            yield return "roundPathInfo.waypoints: needs at least one waypoint";
            yield break;
        }

        // The count is above 0 here, so path cannot be null. With 4 waypoints, indexes 0 to 3 pass
        // and 4 is reported.
        if (path!.finishRoundWaypointIndex < 0 || path.finishRoundWaypointIndex >= count)
        {
            yield return $"roundPathInfo.finishRoundWaypointIndex: {path.finishRoundWaypointIndex} is outside the path's {count} waypoints (0 to {count - 1})";
        }
    }

    /// <summary>A slow-motion value below 1 would speed the game up while aiming.</summary>
    public static IEnumerable<string> HunterSlowMotion(AllHunterData hunters, string filePath)
    {
        for (var h = 0; h < hunters.allHunterData.Count; h++)
        {
            var levels = hunters.allHunterData[h].levelsData;
            for (var l = 0; l < levels.Count; l++)
            {
                // The negated test also catches NaN, for which >= is false; exactly 1 passes.
                if (!(levels[l].slowMotion >= 1f))
                {
                    yield return $"{filePath}: allHunterData[{h}].levelsData[{l}].slowMotion: {levels[l].slowMotion.ToString(System.Globalization.CultureInfo.InvariantCulture)} is below 1";
                }
            }
        }
    }
}
