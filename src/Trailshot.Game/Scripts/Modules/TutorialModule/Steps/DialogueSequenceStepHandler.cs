using TutorialPackage.Scripts.Core;

namespace TutorialSteps;

/// <summary>
/// Shows the entries one after another on the dark overlay, each left on screen; a tap after an
/// entry has finished typing shows the next. An entry naming an info template ends the dialogue.
/// </summary>
public class DialogueSequenceStepHandler : TutorialStepHandler<DialogueSequenceStep>
{
    public int currentDialogueIndex;

    public override void OnAfterStartStep()
    {
        currentDialogueIndex = -1;
        Manager.TextAnimationHelper?.OnFinishAnimation.Add(OnTypingFinished);
        Manager.FadeInDarkOverlay();
        ShowNextEntry();
    }

    public override void OnBeforeFinishStep()
    {
        Manager.HideAllTexts();
        Manager.FadeInDarkOverlay();
        Manager.TextAnimationHelper?.OnFinishAnimation.Remove(OnTypingFinished);
    }

    private void ShowNextEntry()
    {
        currentDialogueIndex++;
        Manager.HideTapToContinue();
        var entries = Data!.DialogueInfos;
        if (currentDialogueIndex < entries.Count && entries[currentDialogueIndex].InfoTemplate is null)
        {
            var entry = entries[currentDialogueIndex];
            Manager.ShowText(entry.Offset, entry.TextToShow);
        }
        else
        {
            FinishStep();
        }
    }

    private void OnTypingFinished() => Manager.ShowTapToContinue(0f, false, ShowNextEntry);
}
