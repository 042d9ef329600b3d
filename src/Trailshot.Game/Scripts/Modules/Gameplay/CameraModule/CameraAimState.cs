namespace Scripts.Modules.Gameplay.CameraModule;

/// <summary>Where the shooter's hand is: watching, bringing the scope up, in the scope, or waiting for the bullet.</summary>
public enum CameraAimState
{
    None = 0,
    Observing = 1,
    AimingAnimation = 2,
    Aiming = 3,
    WaitingBullet = 4,
}
