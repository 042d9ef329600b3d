namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>An animal's pose at one moment, one entry per bone in the animal's bone order.</summary>
public class AnimationFrameData
{
    public AnimationFrameData(List<BoneInfo> boneInfos) => BoneInfos = boneInfos;

    public List<BoneInfo> BoneInfos { get; private set; }
}
