/*
 * Holds the box's texts and bar and supplies the two slides as routines for the caller to run.
 * InitializeUI must come before either slide, because it records the position the exit returns to.
 */
using System.Collections;
using System.Numerics;
using KorvoPackage.Animations;
using KorvoPackage.HelperScripts;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Systems.QuestMissions.QuestMissions.UiComponentScripts;

/// <summary>The box that shows one quest's progress at the top of the screen: it slides in, counts, slides out.</summary>
public class QuestMissionUiComponent_QuestProgressUpdateBox : Component
{
    private const float MoveSeconds = 0.35f;

    public UILabel? txtTitle;
    public UILabel? txtDesc;
    public UIImage? imgFillBar;
    public UILabel? txtProgress;
    public AnimationCurve? curve;
    /// <summary>
    /// An end position despite its name: the entrance moves the box to it, not by it.
    /// </summary>
    public Vector3 offsetLocalPos2;
    public Action? OnProgressIs1;

    private Vector3 startingLocalPos;

    private UIRect Rect => GetComponent<UIRect>()!;

    public void InitializeUI(string title, string desc, float progress, string textForProgress, bool animateIt)
    {
        txtTitle.SetTextIfPresent(title);
        txtDesc.SetTextIfPresent(desc);
        if (imgFillBar is not null)
        {
            imgFillBar.FillAmount = progress;
        }

        txtProgress.SetTextIfPresent(textForProgress);
        // Taken before the entrance moves the box; read later, it would be the position in view
        // and the exit would go nowhere.
        startingLocalPos = new Vector3(Rect.AnchoredPosition, Transform.LocalPosition.Z);
    }

    public void SetTextForProgress(string text, float progress)
    {
        txtProgress.SetTextIfPresent(text);
        // InitializeUI makes no such call, so a box opened on a full bar announces nothing until
        // this method runs.
        if (progress >= 1f)
        {
            OnProgressIs1?.Invoke();
        }
    }

    public IEnumerator IE_AnimateEntrance() => AnimationLibrary.IE_LerpUIPosition(MoveSeconds, Rect, offsetLocalPos2, curve);

    public IEnumerator IE_AnimateExit() => AnimationLibrary.IE_LerpUIPosition(MoveSeconds, Rect, startingLocalPos, curve);
}
