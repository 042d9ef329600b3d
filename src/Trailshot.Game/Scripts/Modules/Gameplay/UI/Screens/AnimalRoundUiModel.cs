using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>The animal shown on the end-of-turn screen, posed as it was at the last hit, with the paths of the last two shots.</summary>
public class AnimalRoundUiModel : Component
{
    // The last shot's line runs well through the animal; the one before is a short stub.
    private static readonly Vector3 ShotLineScale = new(0.01f, 0.01f, 20f);
    private static readonly Vector3 PreviousShotLineScale = new(0.01f, 0.01f, 5f);

    public AnimalBehaviour? animalBehaviour;
    public Template<SceneObject>? shotLinePrefab;
    public Template<SceneObject>? previewShotLinePrefab;
    public float finalScale = 1f;

    /// <summary>Bone i takes the frame's pose i, for the bones both have; extra bones on either side keep theirs.</summary>
    public void SetAnimationFrame(AnimationFrameData? animationFrameData)
    {
        if (animalBehaviour is null || animationFrameData?.BoneInfos is not { } poses)
        {
            return;
        }

        var bones = animalBehaviour.allBones;
        var count = System.Math.Min(bones.Count, poses.Count);
        for (var i = 0; i < count; i++)
        {
            if (bones[i] is { } bone)
            {
                bone.LocalPosition = poses[i].LocalPosition;
                bone.LocalRotation = poses[i].LocalRotation;
            }
        }
    }

    public void SpawnLines(OnBulletFinishTravelListenerData? lastBulletData)
    {
        if (lastBulletData is null || animalBehaviour is null)
        {
            return;
        }

        SpawnLine(shotLinePrefab, lastBulletData.HasHitHead, lastBulletData.HitPointInAnimalLocalPosition, lastBulletData.ShotLocalDirection, ShotLineScale);
        SpawnLine(previewShotLinePrefab, lastBulletData.IsPreviousShotCloseToHead, lastBulletData.ShotPreviousHitPositionLocalAnimal, lastBulletData.PreviousShotLocalDirection, PreviousShotLineScale);
    }

    public void SetFinalScale() => Transform.LocalScale = new Vector3(finalScale);

    /// <summary>The rotation whose forward axis is the direction; a direction too short to point anywhere counts as none.</summary>
    public static Quaternion LookRotation(Vector3 direction) =>
        direction.Length() <= 0.00001f ? Rotations.LookRotation(Vector3.Zero) : Rotations.LookRotation(Vector3.Normalize(direction));

    private void SpawnLine(Template<SceneObject>? template, bool onHead, Vector3 localPosition, Vector3 localDirection, Vector3 scale)
    {
        var parent = (onHead ? animalBehaviour!.headView : animalBehaviour!.animalView) ?? animalBehaviour.SceneObject;
        if (template is null)
        {
            return;
        }

        var line = template.Instantiate(parent.Transform);
        line.Transform.LocalPosition = localPosition;
        line.Transform.LocalRotation = LookRotation(localDirection);
        line.Transform.LocalScale = scale;
    }
}
