namespace Scripts.Modules.Gameplay.StagesModule.Listeners;

using Scripts.Utils.ObserverModule;

/// <summary>The turn that starts: which round, and whose turn.</summary>
public class OnRoundStartListenerData : IListenerData
{
    public OnRoundStartListenerData(int currentRoundIndex, bool isPlayerTurn, RoundData round)
    {
        CurrentRoundIndex = currentRoundIndex;
        IsPlayerTurn = isPlayerTurn;
        CurrentRound = round;
    }

    /// <summary>Zero-based index in the stage's round combination.</summary>
    public int CurrentRoundIndex { get; private set; }

    public bool IsPlayerTurn { get; private set; }

    public RoundData CurrentRound { get; private set; }
}
