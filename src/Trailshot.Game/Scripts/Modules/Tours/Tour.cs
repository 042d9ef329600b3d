using System.Text.Json.Serialization;
using KorvoPackage.Core;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Tours;

/// <summary>One hunting ground: its entry fee, prize, trophy rules, stage and scene.</summary>
public class Tour
{
    /// <summary>The tour's key everywhere; compared exactly.</summary>
    public string tourName = string.Empty;

    /// <summary>The tour's own scene, loaded on top of the gameplay scene.</summary>
    public ApplicationScene tourScene;

    /// <summary>The tour's 1-based place in the unlock order.</summary>
    public int tourNumber;

    /// <summary>Total trophies over all tours at which this tour may be unlocked.</summary>
    public int trophiesNeededToUnlock;

    /// <summary>Entry fee in cash; 0 for a free tour.</summary>
    public int fee;

    /// <summary>Cash for a won match.</summary>
    public int prize;
    public int winTrophies;
    public int loseTrophies;

    /// <summary>Kept with the content; nothing reads it.</summary>
    public int rounds;

    /// <summary>Hunter experience a whole match can give.</summary>
    public int hunterXp;

    /// <summary>Cap on the trophies collected on this tour.</summary>
    public int maxTrophies;
    public StageData? stageData;

    [JsonIgnore]
    public Template<SceneObject>? tourCardAnimalObject;
    public List<AnimalType> tourAnimals = [];

    [JsonIgnore]
    public Sprite? tourAnimalSprite;

    [JsonIgnore]
    public Sprite? tourBackgroundSprite;

    /// <summary>A tour that is not available is never offered for unlocking.</summary>
    public bool isAvailableToPlayer = true;

    /// <summary>The highest precision asked of the recorded opponent here.</summary>
    public float maxPrecision = 100f;

    [JsonIgnore]
    public string TourName => tourName;

    [JsonIgnore]
    public ApplicationScene TourScene => tourScene;

    [JsonIgnore]
    public int TourNumber => tourNumber;

    [JsonIgnore]
    public int TrophiesNeededToUnlock => trophiesNeededToUnlock;

    [JsonIgnore]
    public int Fee => fee;

    [JsonIgnore]
    public int Prize => prize;

    [JsonIgnore]
    public int WinTrophies => winTrophies;

    [JsonIgnore]
    public int LoseTrophies => loseTrophies;

    [JsonIgnore]
    public int Rounds => rounds;

    [JsonIgnore]
    public int HunterXp => hunterXp;

    [JsonIgnore]
    public int MaxTrophies => maxTrophies;

    [JsonIgnore]
    public StageData? StageData => stageData;

    [JsonIgnore]
    public Template<SceneObject>? TourCardAnimalObject => tourCardAnimalObject;

    [JsonIgnore]
    public List<AnimalType> TourAnimals => tourAnimals;

    [JsonIgnore]
    public Sprite? TourAnimalSprite => tourAnimalSprite;

    [JsonIgnore]
    public Sprite? TourBackgroundSprite => tourBackgroundSprite;

    [JsonIgnore]
    public bool IsAvailableToPlayer => isAvailableToPlayer;

    [JsonIgnore]
    public float MaxPrecision => maxPrecision;

    public bool IsSameTour(Tour tour) => tour is not null && string.Equals(tourName, tour.tourName, StringComparison.Ordinal);

    public bool DoesTourHaveAnimal(AnimalType animal)
    {
        if (stageData is null)
        {
            return false;
        }

        foreach (var combination in stageData.possibleCombinations)
        {
            if (combination.rounds.Exists(round => round.animalType == animal))
            {
                return true;
            }
        }

        return false;
    }
}
