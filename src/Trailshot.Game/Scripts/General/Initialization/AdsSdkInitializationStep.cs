using Scripts.General.Advertise;

namespace Scripts.General.Initialization;

/// <summary>Brings up the ads SDK; reports when it says it is ready, or after the SDK's time-out.</summary>
public sealed class AdsSdkInitializationStep : InitializeStep
{
    public override void StartInitialization(GameInitialize gameInitialize)
    {
        base.StartInitialization(gameInitialize);
        AdsSdkInitialization.Run(this, OnFinishInitialize);
    }
}
