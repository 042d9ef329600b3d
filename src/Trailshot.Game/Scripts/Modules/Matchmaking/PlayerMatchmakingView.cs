/*
 * Fills the player's half of the matchmaking screen from the game's shared managers each time
 * Initialize is called; nothing here follows later changes of name or trophies.
 */
using System.Globalization;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Scripts.General;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Matchmaking;

/// <summary>The player's side of the matchmaking screen: always the default avatar, the name and the trophies.</summary>
public class PlayerMatchmakingView : Component
{
    public UIImage? playerAvatar;
    public UILabel? playerNameText;
    public UILabel? trophyAmountText;

    public void Initialize()
    {
        var services = GameManager.Instance;
        if (playerAvatar is not null)
        {
            // Without picture data the sprite becomes null; it does not keep the earlier one.
            playerAvatar.Sprite = services?.OpponentProfilePicturesData?.DefaultAvatar;
        }

        if (playerNameText is not null)
        {
            playerNameText.Text = PlayerDataBaseManager.Instance?.GetPlayerName() ?? string.Empty;
        }

        if (trophyAmountText is not null)
        {
            // A missing trophies manager shows as 0.
            trophyAmountText.Text = (services?.TrophiesManager?.GetTotalTrophiesAmount() ?? 0).ToString(CultureInfo.InvariantCulture);
        }
    }
}
