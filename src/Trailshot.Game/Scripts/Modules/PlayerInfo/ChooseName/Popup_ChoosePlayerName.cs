using System.Collections;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Popups;
using Networking;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.PlayerInfo.ChooseName;

/// <summary>
/// The player chooses a name: refused while empty, blank or containing a banned word; an accepted
/// name is stored, sent to the web service and remembered as set once.
/// </summary>
public class Popup_ChoosePlayerName : PopupItem
{
    public const string HasSetUpNameOncePreference = "hasSetudUpPlayerNameOnce";

    public BannedWordList bannedWordList = new();
    public PopUpAnimated? popUpAnimated;
    public UITextInput? nameInputField;
    public UIButton? continueButton;
    public UIButton? exitButton;
    public SceneObject? bannedNameTextParent;
    public Action? OnChoseName;

    public int CharacterLimit => nameInputField?.CharacterLimit ?? 0;

    public override void ShowPopup()
    {
        RemoveButtonActions();
        continueButton?.OnClick.AddListener(ContinuePickNamePopUp);
        exitButton?.OnClick.AddListener(HidePopup);
        popUpAnimated?.BringInPopUp();
    }

    public override void HidePopup()
    {
        RemoveButtonActions();
        PopupManager.Instance?.HidePopup(this);
        Runtime.Destroy(SceneObject);
    }

    public override IEnumerator IE_ShowPopupWhenConditionsAreMet()
    {
        yield return null;
    }

    public void ValidateInput(string input)
    {
        if (nameInputField is not null && CharacterLimit > 0 && input.Length > CharacterLimit)
        {
            nameInputField.Text = input[..CharacterLimit];
        }
    }

    public void ContinuePickNamePopUp()
    {
        var name = nameInputField?.Text ?? string.Empty;

        // A name of blanks only shows as no name at all, so it is refused like an empty one.
        if (string.IsNullOrWhiteSpace(name) || ContainsBannedWords(name, bannedWordList.bannedWords))
        {
            return;
        }

        Runtime.Services?.Preferences.SetInt(HasSetUpNameOncePreference, 1);
        PlayerDataBaseManager.Instance?.ChangePlayerName(name);
        NetworkRequestSenderAndReceiver.UpdateUserName(name);
        OnChoseName?.Invoke();

        // Through the queue like the exit, so a popup waiting behind this one is shown.
        HidePopup();
    }

    public bool ContainsBannedWords(string inputString, List<string> bannedWords)
    {
        var lower = inputString.ToLowerInvariant();
        foreach (var word in bannedWords)
        {
            if (!string.IsNullOrEmpty(word) && lower.Contains(word.ToLowerInvariant(), StringComparison.Ordinal))
            {
                // Hidden and shown again, so the notice's appearance starts over on every attempt.
                bannedNameTextParent?.SetActive(false);
                bannedNameTextParent?.SetActive(true);
                return true;
            }
        }

        return false;
    }

    public void ExitPickNamePopUp() => HidePopup();

    protected override void Start() => nameInputField?.OnEndEdit.AddListener(ValidateInput);

    private void RemoveButtonActions()
    {
        continueButton?.OnClick.RemoveAllListeners();
        exitButton?.OnClick.RemoveAllListeners();
    }
}
