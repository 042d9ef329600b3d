namespace Scripts.Modules.Gameplay.Gear.Art;

/// <summary>The stock of a gun silhouette; most of what tells the families apart at a glance.</summary>
public enum GunStock
{
    /// <summary>A classic hunting stock in one piece with the grip.</summary>
    Sporter,

    /// <summary>An open frame with a hole behind the grip.</summary>
    Thumbhole,

    /// <summary>A folding skeleton of struts with a pistol grip.</summary>
    Skeleton,

    /// <summary>A deep block with a thick recoil pad.</summary>
    Heavy,
}
