using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.AnimalModule.Models;

/// <summary>
/// The few numbers that make an animal's silhouette, in world units, with its colours and the base
/// speeds of its three gaits (world units per second and leg cycles per second at animation speed 1).
/// </summary>
public sealed record AnimalShape(
    string Name,
    float BodyLength,
    float BodyHeight,
    float BodyWidth,
    float LegLength,
    float LegThickness,
    float NeckLength,
    float NeckRise,
    float HeadSize,
    float SnoutLength,
    float TailLength,
    HeadGear HeadGear,
    Color Coat,
    Color Belly,
    Color Legs,
    Color Gear,
    float WalkMoveSpeed,
    float TrotMoveSpeed,
    float RunMoveSpeed);
