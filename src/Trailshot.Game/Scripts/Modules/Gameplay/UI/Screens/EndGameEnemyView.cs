namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>The opponent's panel of the end-of-match screen.</summary>
public class EndGameEnemyView : EndGameView
{
}
