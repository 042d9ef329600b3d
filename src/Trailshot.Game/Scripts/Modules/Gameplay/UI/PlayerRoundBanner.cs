/*
 * Fills the round and player name labels that exist, then starts the inherited banner animation,
 * whose end notifies the turn-view listeners.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>Opens the player's turn: the round and the player's name.</summary>
public class PlayerRoundBanner : RoundBanner
{
    public UILabel? roundText;
    public UILabel? playerNameText;

    public void Initialize(int round)
    {
        if (roundText != null)
        {
            roundText!.Text = "ROUND " + HudNumbers.Whole(round);
        }

        if (playerNameText != null)
        {
            // The name is read each time the banner opens; without a database manager the label is
            // emptied.
            playerNameText!.Text = PlayerDataBaseManager.Instance?.GetPlayerName() ?? string.Empty;
        }

        DoAnimation();
    }
}
