/*
 * Fills the round and name labels that exist, then starts the inherited animation, which ends by
 * notifying the turn-view listeners and deactivating the banner.
 */
using Scripts.General;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>Opens the opponent's turn: the round and whose turn it is.</summary>
public class OpponentRoundBanner : RoundBanner
{
    public UILabel? roundText;
    public UILabel? opponentNameText;

    public void Initialize(int round)
    {
        if (roundText != null)
        {
            roundText!.Text = "ROUND " + HudNumbers.Whole(round);
        }

        if (opponentNameText != null)
        {
            opponentNameText!.Text = (GameManager.Instance?.GameInfoManager?.GameInfo?.opponentInfo?.opponentName ?? string.Empty) + "'s Turn";
        }

        // Runs even without labels, because the turn waits for the notice this animation sends.
        DoAnimation();
    }
}
