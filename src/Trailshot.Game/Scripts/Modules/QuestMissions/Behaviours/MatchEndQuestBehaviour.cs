using Scripts.Modules.Gameplay;

namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>A tracker that follows each match to its end in the match scene; the tutorial's match does not count.</summary>
public abstract class MatchEndQuestBehaviour : QuestMissionBehaviourParent
{
    protected static bool PlayerWon => Match?.stageManager is { } stage && stage.HasPlayerWon();

    /// <summary>The match scene has just finished a match.</summary>
    protected abstract void OnMatchEnded();

    protected override void _Start()
    {
        base._Start();
        GameplaySceneListenerManager.OnEndedGame += OnEndedGame;
    }

    protected override void _OnDestroy()
    {
        base._OnDestroy();
        GameplaySceneListenerManager.OnEndedGame -= OnEndedGame;
    }

    private void OnEndedGame()
    {
        if (acting && CountedMatch is not null)
        {
            OnMatchEnded();
        }
    }
}
