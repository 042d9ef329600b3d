using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Popups;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.PlayerInfo;

/// <summary>The header's player name; the user icon opens the choose-name popup through the popup queue.</summary>
public sealed class PlayerNameView : Component
{
    public UILabel? playerNameText;
    public Transform? popupParent;
    public UIButton? btnUserIcon;

    /// <summary>The choose-name popup (any popup of the queue; the main menu gives the name chooser).</summary>
    public Template<PopupItem>? choosePlayerNamePrefab;

    /// <summary>A new record gets a guest name here, which is saved.</summary>
    public void UpdateName()
    {
        if (playerNameText is not null && PlayerDataBaseManager.Instance is { } record)
        {
            playerNameText.Text = record.GetPlayerName();
        }
    }

    public void OnClickedUserIcon()
    {
        var queue = PopupManager.Instance;
        if (choosePlayerNamePrefab is null || queue is null)
        {
            Runtime.Log.Error("[Header] The name popup cannot be shown: no popup template or no popup queue.");
            return;
        }

        var popup = choosePlayerNamePrefab.Instantiate(popupParent);
        queue.ShowPopupAlreadySpawned(popup, false);
    }

    protected override void OnEnable() => btnUserIcon?.OnClick.AddListener(OnClickedUserIcon);

    protected override void OnDisable() => btnUserIcon?.OnClick.RemoveListener(OnClickedUserIcon);
}
