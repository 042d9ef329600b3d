namespace Scripts.Modules.Tours.SceneVisuals;

/// <summary>What the horizon is made of.</summary>
public enum FarHillKind
{
    /// <summary>Low rounded hills.</summary>
    Domes,

    /// <summary>Steep peaks; high ones keep snow on top.</summary>
    Peaks,

    /// <summary>Flat-topped table hills.</summary>
    Mesas,
}
