using System.Text.Json.Serialization;
using Scripts.Modules.Gameplay.AnimalModule.Models;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>One animal of the catalogue: its template, stats, key, name and pictures.</summary>
public class AnimalData
{
    /// <summary>Built from <see cref="modelShape"/> when the catalogue loads.</summary>
    [JsonIgnore]
    public Template<AnimalBehaviour>? animalBehaviour;

    /// <summary>The model posed on the end-of-turn screen: the same procedural model, standing still.</summary>
    [JsonIgnore]
    public Template<SceneObject>? animalUiModel;

    public AnimalStats animalStats = new();
    public AnimalType animalType;
    public string animalName = string.Empty;

    [JsonIgnore]
    public Sprite? animalSprite;

    [JsonIgnore]
    public Sprite? escapedSprite;

    [JsonIgnore]
    public Template<SceneObject>? reportScreenSprite;

    /// <summary>Which procedural body the animal gets (a name of <see cref="AnimalShapes"/>).</summary>
    public string modelShape = string.Empty;

    public AnimalZones zones = new();

    [JsonIgnore]
    public Template<AnimalBehaviour>? AnimalBehaviour => animalBehaviour;
    [JsonIgnore]
    public Template<SceneObject>? AnimalUiModel => animalUiModel;
    [JsonIgnore]
    public AnimalStats AnimalStats => animalStats;
    [JsonIgnore]
    public AnimalType AnimalType => animalType;
    [JsonIgnore]
    public string AnimalName => animalName;
    [JsonIgnore]
    public Sprite? AnimalSprite => animalSprite;
    [JsonIgnore]
    public Sprite? EscapedSprite => escapedSprite;
    [JsonIgnore]
    public Template<SceneObject>? ReportScreenSprite => reportScreenSprite;
}
