using System.Text.Json.Serialization;

namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>Fields of view of the match camera (vertical, degrees) and the size the hit close-up frames.</summary>
public class CameraZoomData
{
    /// <summary>Kept with the content; nothing reads it.</summary>
    public float referenceFov = 50f;

    /// <summary>World units the hit close-up frames, before <see cref="zoomDistanceOnKillAnimal"/>.</summary>
    public float animalReferenceSize = 1.6f;

    /// <summary>Field of view while watching.</summary>
    public float defaultZoomDistance = 45f;

    /// <summary>Field of view of a scope of magnification 1; magnification m aims at this / m.</summary>
    public float zoomDistanceOnAiming = 30f;

    /// <summary>Factor of <see cref="animalReferenceSize"/> for the hit close-up.</summary>
    public float zoomDistanceOnKillAnimal = 2.5f;

    [JsonIgnore]
    public float ReferenceFov => referenceFov;

    [JsonIgnore]
    public float AnimalReferenceSize => animalReferenceSize;

    [JsonIgnore]
    public float DefaultZoomDistance => defaultZoomDistance;

    [JsonIgnore]
    public float ZoomDistanceOnAiming => zoomDistanceOnAiming;

    [JsonIgnore]
    public float ZoomDistanceOnKillAnimal => zoomDistanceOnKillAnimal;
}
