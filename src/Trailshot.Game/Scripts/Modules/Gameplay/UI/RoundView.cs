/*
 * Shows 1 from Initialize on, then follows the round-start channel it subscribes to there.
 */
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

using Scripts.Utils.ObserverModule;

/// <summary>The round counter, counting from 1.</summary>
public class RoundView : Component, IObserver<OnRoundStartListenerData>
{
    public UILabel? txtCurrentRound;

    public void Initialize()
    {
        SetRound(1);
        GameplaySceneManager.Instance?.Listeners?.OnRoundStartListener.Subscribe(this);
    }

    public void ReceiveNotification(OnRoundStartListenerData? data)
    {
        // A notice without data leaves the number as it was.
        if (data is not null)
        {
            // The index counts from 0, so index 0 shows as 1 and index 2 as 3.
            SetRound(data.CurrentRoundIndex + 1);
        }
    }

    private void SetRound(int round)
    {
        if (txtCurrentRound != null)
        {
            txtCurrentRound!.Text = HudNumbers.Whole(round);
        }
    }
}
