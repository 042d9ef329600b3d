using Trailshot.Engine.Core;

namespace Scripts.General.Initialization;

/// <summary>One piece of start-up work; it tells its initialiser once when it is done.</summary>
public abstract class InitializeStep : Component
{
    public GameInitialize? GameInitialize;

    private bool _reported;

    public virtual void StartInitialization(GameInitialize gameInitialize) => GameInitialize = gameInitialize;

    /// <summary>Reports the end of the step; a second report is ignored so the count stays right.</summary>
    public virtual void OnFinishInitialize()
    {
        if (_reported)
        {
            return;
        }

        _reported = true;
        if (GameInitialize)
        {
            GameInitialize!.OnFinishInitializationStep();
        }
    }
}
