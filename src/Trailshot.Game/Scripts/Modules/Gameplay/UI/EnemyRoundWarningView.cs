namespace Scripts.Modules.Gameplay.UI;

/// <summary>Tells a player who touches the screen during the opponent's turn to wait; it starts nothing.</summary>
public class EnemyRoundWarningView : RoundBanner
{
    public void Initialize()
    {
        // Touching again while it shows does not restart it.
        if (SceneObject.ActiveSelf)
        {
            return;
        }

        SceneObject.SetActive(true);
        DoAnimation();
    }

    public override void SendOnFinishNotify()
    {
    }
}
