namespace Scripts.Modules.Gameplay.BulletModule;

/// <summary>Numbered from 0, unlike <c>AmmoType</c>, whose Starter is 1.</summary>
public enum BulletType
{
    Starter = 0,
    Ripper = 1,
    Piercer = 2,
    Tracer = 3,
    Inferno = 4,
}
