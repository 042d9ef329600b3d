using Trailshot.Engine.Rendering;

namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>How one gun is painted: its family's shape and its own furniture colour (the skin).</summary>
public readonly record struct GunLook(GunShape Shape, Color Furniture);
