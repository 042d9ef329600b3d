namespace Scripts.Modules.Gameplay.AnimalModule.Models;

/// <summary>What grows on the head: most of what tells two similar bodies apart through a scope.</summary>
public enum HeadGear
{
    None,
    Antlers,
    PalmateAntlers,
    Mane,
    Horns,
    Tusks,
}
