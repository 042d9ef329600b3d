using System.Numerics;

namespace Trailshot.Engine.Rendering;

/// <summary>What a 3D pass is seen through: a perspective camera and the pixel rectangle it fills.</summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float VerticalFieldOfView, float Near, float Far, ScreenRect Viewport, Color Background, bool ClearBackground);
