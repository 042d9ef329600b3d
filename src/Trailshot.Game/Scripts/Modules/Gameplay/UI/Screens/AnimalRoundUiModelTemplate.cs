using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.AnimalModule.Locomotion;
using Scripts.Modules.Gameplay.AnimalModule.Models;
using Trailshot.Engine.Core;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>
/// The posed animal of the end-of-turn screen when the catalogue gives none: the match's own model of
/// the animal, standing still (no walking, no hits), scaled to one length whatever the animal.
/// </summary>
public static class AnimalRoundUiModelTemplate
{
    /// <summary>The length every shown animal gets, nose to tail, in the screen's model units.</summary>
    public const float ShownLength = 2.2f;

    public static readonly Color ShotLineColor = new(255, 72, 48);
    public static readonly Color PreviousShotLineColor = new(255, 206, 80);

    // The lines' own mesh is thicker than the 0.01 scale set on them, so they read at screen size.
    private const float LineThickness = 3f;

    public static Template<SceneObject>? For(AnimalData data)
    {
        var shape = AnimalShapes.Find(data.modelShape);
        return shape is null ? null : new Template<SceneObject>(data.animalName + "UiModel", root => Build(root, shape, data.zones));
    }

    public static Template<SceneObject> ShotLine(Color color, string name) => new(name, root =>
    {
        var mesh = new SceneObject(name + "Mesh", root.Transform);
        mesh.Transform.LocalScale = new Vector3(LineThickness, LineThickness, 1f);
        var renderer = mesh.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Color = color;
        return root;
    });

    private static SceneObject Build(SceneObject root, AnimalShape shape, AnimalZones zones)
    {
        var model = root.AddComponent<AnimalRoundUiModel>();
        var body = new SceneObject("Animal", root.Transform);
        var behaviour = AnimalModelBuilder.Build(body, shape, zones);
        Still(behaviour);

        // Centred on the body, so it turns on the spot.
        var length = shape.BodyLength + shape.NeckLength + shape.HeadSize + shape.SnoutLength + shape.TailLength;
        body.Transform.LocalPosition = new Vector3(0f, 0f, -(shape.NeckLength + shape.HeadSize + shape.SnoutLength - shape.TailLength) / 2f);

        model.animalBehaviour = behaviour;
        model.shotLinePrefab = ShotLine(ShotLineColor, "ShotLine");
        model.previewShotLinePrefab = ShotLine(PreviousShotLineColor, "PreviousShotLine");
        model.finalScale = length > 0f ? ShownLength / length : 1f;
        return root;
    }

    // A model to look at: nothing walks, animates its gait or takes a bullet.
    private static void Still(AnimalBehaviour behaviour)
    {
        foreach (var part in behaviour.SceneObject.GetComponents<Component>())
        {
            if (part is AnimalController or AnimalAIControl or AnimalDamageReceiver or AnimalRig)
            {
                part.Enabled = false;
            }
        }

        foreach (var collider in behaviour.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = false;
        }
    }
}
