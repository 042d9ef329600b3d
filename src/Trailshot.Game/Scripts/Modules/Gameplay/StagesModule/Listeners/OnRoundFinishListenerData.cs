namespace Scripts.Modules.Gameplay.StagesModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The turn that ended, and whether it ended by an escape.</summary>
public class OnRoundFinishListenerData : IListenerData
{
    public OnRoundFinishListenerData(RoundData round, bool isFinishPath)
    {
        CurrentRound = round;
        IsFinishPath = isFinishPath;
    }

    public RoundData CurrentRound { get; private set; }

    /// <summary>True for an escape; false for a kill or an empty magazine.</summary>
    public bool IsFinishPath { get; private set; }
}
