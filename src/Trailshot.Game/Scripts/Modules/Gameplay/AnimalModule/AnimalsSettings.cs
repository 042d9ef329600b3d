/*
 * Keeps the list of animals, checks it and turns each entry's body name into a model template and
 * pictures. Validate yields one message per problem, prefixed with the path to the value, and
 * hands the nested stats and zones to two private iterators. BuildTemplates reads the list and its
 * entries without null checks, so it relies on a catalogue that Validate would accept. The blood
 * templates are filled in there too, once for the whole catalogue.
 */
using System.Text.Json.Serialization;
using Scripts.Modules.Gameplay.StagesModule;
using System.Globalization;
using Scripts.Modules.Gameplay.AnimalModule.Models;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>The animal catalogue, with the blood effects every animal shares.</summary>
public class AnimalsSettings : IValidatable
{
    public List<AnimalData> allAnimals = [];

    [JsonIgnore]
    public Template<SceneObject>? bloodParticle;

    [JsonIgnore]
    public Template<SceneObject>? bloodDecal;

    [JsonIgnore]
    public List<AnimalData> AllAnimals => allAnimals;
    [JsonIgnore]
    public Template<SceneObject>? BloodParticle => bloodParticle;
    [JsonIgnore]
    public Template<SceneObject>? BloodDecal => bloodDecal;

    /// <summary>
    /// Scans the list and returns the first match, or null when the key is absent; validation
    /// refuses repeated keys, so in a valid catalogue the first match is the only one.
    /// </summary>
    public AnimalData? GetAnimalData(AnimalType animalType) => allAnimals.FirstOrDefault(a => a.animalType == animalType);

    /// <summary>Refuses a catalogue the match could not play: unknown bodies, repeated keys, numbers that break the formulas.</summary>
    public IEnumerable<string> Validate()
    {
        if (allAnimals is null || allAnimals.Count == 0)
        {
            yield return "allAnimals: the catalogue holds no animal";
            yield break;
        }

        // Only defined keys get into this set, so two entries sharing an undefined key are each
        // reported as unknown and not as repeated.
        var seen = new HashSet<AnimalType>();
        for (var i = 0; i < allAnimals.Count; i++)
        {
            var at = string.Create(CultureInfo.InvariantCulture, $"allAnimals[{i}]");
            var animal = allAnimals[i];
            if (animal is null)
            {
                yield return $"{at}: the entry is empty";
                // The checks below read the entry's members, so an empty one is skipped while the
                // rest are still checked.
                continue;
            }

            if (!Enum.IsDefined(animal.animalType))
            {
                yield return $"{at}.animalType: {(int)animal.animalType} is not an animal";
            }
            else if (!seen.Add(animal.animalType))
            {
                yield return $"{at}.animalType: {animal.animalType} is already in the catalogue";
            }

            if (string.IsNullOrWhiteSpace(animal.animalName))
            {
                yield return $"{at}.animalName: must not be empty";
            }

            // The same lookup as in BuildTemplates, so an entry that passes here gets its template
            // there.
            if (AnimalShapes.Find(animal.modelShape) is null)
            {
                yield return $"{at}.modelShape: '{animal.modelShape}' is not a known animal body";
            }

            foreach (var problem in ValidateStats(animal.animalStats))
            {
                yield return $"{at}.animalStats.{problem}";
            }

            foreach (var problem in ValidateZones(animal.zones))
            {
                yield return $"{at}.zones.{problem}";
            }
        }
    }

    /// <summary>Builds each animal's template and pictures from its body, once the catalogue has loaded.</summary>
    public void BuildTemplates()
    {
        // The behaviour template is replaced on each call, while pictures and blood templates
        // already set are kept. An entry whose body is unknown is passed over and its template
        // stays as it was.
        foreach (var animal in allAnimals)
        {
            if (AnimalShapes.Find(animal.modelShape) is { } shape)
            {
                animal.animalBehaviour = AnimalModelBuilder.Template(shape, animal.zones);
                animal.animalSprite ??= AnimalPortraitPainter.Portrait(shape);
                animal.escapedSprite ??= AnimalPortraitPainter.Escaped(shape);
            }
        }

        bloodParticle ??= BloodEffects.Spray;
        bloodDecal ??= BloodEffects.Mark;
    }

    /// <summary>
    /// Names each problem relative to the stats; Validate adds the prefix, giving for example
    /// "allAnimals[2].animalStats.health: must be above 0".
    /// </summary>
    private static IEnumerable<string> ValidateStats(AnimalStats? stats)
    {
        if (stats is null)
        {
            yield return "missing";
            yield break;
        }

        if (stats.health <= 0)
        {
            yield return "health: must be above 0";
        }

        if (stats.scorePerKill < 0)
        {
            yield return "scorePerKill: must not be negative";
        }

        (string Name, float Value)[] positive =
        [
            ("walkSpeed", stats.walkSpeed), ("trotSpeed", stats.trotSpeed), ("runSpeed", stats.runSpeed),
            ("walkRotation", stats.walkRotation), ("trotRotation", stats.trotRotation), ("runRotation", stats.runRotation),
            ("heartMaxPrecisionDistance", stats.heartMaxPrecisionDistance), ("brainMaxPrecisionDistance", stats.brainMaxPrecisionDistance),
        ];
        foreach (var (name, value) in positive)
        {
            // Written as a negated comparison because every comparison with NaN is false: "value
            // <= 0" would let NaN through, while this refuses it.
            if (!(value > 0f) || float.IsInfinity(value))
            {
                yield return $"{name}: must be above 0";
            }
        }

        // Negated for NaN as well. The upper end is open: 0.99 passes, 1 does not.
        if (!(stats.toughnessPercentage >= 0f && stats.toughnessPercentage < 1f))
        {
            yield return "toughnessPercentage: must be from 0 up to (not including) 1";
        }
    }

    private static IEnumerable<string> ValidateZones(AnimalZones? zones)
    {
        if (zones is null)
        {
            yield return "missing";
            yield break;
        }

        if (!(zones.brainRadius > 0f))
        {
            yield return "brainRadius: must be above 0";
        }

        // The ring must reach beyond the zone it surrounds, or there would be no near-miss area:
        // 0.08 inside 0.16 passes, while equal radii are refused.
        if (!(zones.brainOuterRadius > zones.brainRadius))
        {
            yield return "brainOuterRadius: must be larger than brainRadius";
        }

        if (!(zones.heartRadius > 0f))
        {
            yield return "heartRadius: must be above 0";
        }

        if (!(zones.heartOuterRadius > zones.heartRadius))
        {
            yield return "heartOuterRadius: must be larger than heartRadius";
        }
    }
}
