using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Trailshot.Engine.UI;

namespace KorvoPackage.HelperScripts;

// Transforms, layers, view volumes and debugging objects.
public static partial class HelperFunctionsUtility
{
    /// <summary>Gives the target the source's world position and rotation and its local scale.</summary>
    public static void CopyTransformData(Transform source, Transform target)
    {
        target.Position = source.Position;
        target.Rotation = source.Rotation;
        target.LocalScale = source.LocalScale;
    }

    public static void CopyRectTransformSettingsToOtherRectTransform(UIRect rectToCopy, UIRect rectToEdit)
    {
        rectToEdit.SizeDelta = rectToCopy.SizeDelta;
        rectToEdit.AnchorMin = rectToCopy.AnchorMin;
        rectToEdit.AnchorMax = rectToCopy.AnchorMax;
        rectToEdit.Pivot = rectToCopy.Pivot;
        rectToEdit.Transform.LocalScale = rectToCopy.Transform.LocalScale;
    }

    /// <summary>Sets the layer of the object and of its descendants down to <paramref name="depth"/> levels (0: the object alone).</summary>
    public static void ChangeLayerOfChildren(SceneObject? obj, int layer, int depth)
    {
        if (depth < 0 || !obj)
        {
            return;
        }

        obj!.Layer = layer;
        if (depth == 0)
        {
            return;
        }

        foreach (var child in obj.Transform.Children.ToArray())
        {
            ChangeLayerOfChildren(child.SceneObject, layer, depth - 1);
        }
    }

    /// <summary>
    /// Whether a world box is inside or crosses the camera's view volume as it would be at the given
    /// pose. The camera itself is not moved.
    /// </summary>
    public static bool IsObjectVisibleInFrustum(Camera camera, Vector3 cameraPosition, Quaternion cameraRotation, MeshBounds objectBounds)
    {
        var toLocal = Quaternion.Conjugate(Quaternion.Normalize(cameraRotation));
        var tanHeight = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
        var tanWidth = tanHeight * camera.Aspect;
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var world = new Vector3(
                (i & 1) == 0 ? objectBounds.Min.X : objectBounds.Max.X,
                (i & 2) == 0 ? objectBounds.Min.Y : objectBounds.Max.Y,
                (i & 4) == 0 ? objectBounds.Min.Z : objectBounds.Max.Z);
            corners[i] = Vector3.Transform(world - cameraPosition, toLocal);
        }

        // Camera-space planes, each as a signed distance that is negative outside the volume.
        for (var plane = 0; plane < 6; plane++)
        {
            var allOutside = true;
            foreach (var c in corners)
            {
                var inside = plane switch
                {
                    0 => c.Z - camera.NearClip,
                    1 => camera.FarClip - c.Z,
                    2 => c.X + (c.Z * tanWidth),
                    3 => (c.Z * tanWidth) - c.X,
                    4 => c.Y + (c.Z * tanHeight),
                    _ => (c.Z * tanHeight) - c.Y,
                };
                if (inside >= 0f)
                {
                    allOutside = false;
                    break;
                }
            }

            if (allOutside)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The element's anchored position taken through its transform into world space. Every canvas of
    /// this engine draws as a screen overlay, so the canvas needs no camera.
    /// </summary>
    public static Vector3 ConvertAnchoredPositionToWorldPosition(UIRect uiElement, Canvas canvas)
    {
        _ = canvas;
        var anchored = uiElement.AnchoredPosition;
        return uiElement.Transform.TransformPoint(new Vector3(anchored.X, anchored.Y, 0f));
    }

    /// <summary>A coloured cube to mark a point while debugging; it has no collider, so casts pass through it.</summary>
    public static SceneObject Debug_SpawnDebuggingCube(Vector3 positionToSpawn, Vector3 scaleOfCube, Color cubeColor)
    {
        var cube = new SceneObject("DebuggingCube");
        cube.Transform.Position = positionToSpawn;
        cube.Transform.LocalScale = scaleOfCube;
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Color = cubeColor;
        return cube;
    }
}
