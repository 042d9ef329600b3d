namespace Scripts.Modules.Gameplay.AnimalModule.Locomotion;

/// <summary>A group of gaits; index 1 is the first gait, 0 stands still.</summary>
public class AnimalSpeedSet
{
    public string name = "Ground";
    public bool rootMotionPosition;
    public List<AnimalSpeed> speeds = [];
}
