using System.Numerics;
using Gameplay;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace KorvoPackage.Animations;

/// <summary>
/// Gives a button a physical feel: its target shrinks while the pointer holds the button and takes its
/// initial scale back on release. <see cref="PunchScaleExternal"/> plays an animated punch with a haptic tap.
/// </summary>
public sealed class ButtonPunchScale : Component, IPointerDownHandler, IPointerUpHandler
{
    // A press shrinks by punchAmount × 1.2: 0.9 with the default amount, gentler than the animated punch.
    private const float PressFactor = 1.2f;
    private const float ExternalPunchSpeed = 5f;

    public UIButton? myButton;
    public Vector3 ogScale;
    public AnimationCurves? animationCurves;
    public Transform? punchScaleThis;
    public bool isButtonPressed;
    public bool animationStillGoing;
    public float punchAmount = 0.75f;

    private bool _hasStarted;

    // A destroyed target counts as missing.
    private bool HasTarget => punchScaleThis is not null && punchScaleThis.SceneObject;

    public void OnPointerDown(PointerEventData eventData) => PunchScale();

    public void OnPointerUp(PointerEventData eventData)
    {
        if (animationStillGoing)
        {
            return;
        }

        isButtonPressed = false;
        if (HasTarget)
        {
            punchScaleThis!.LocalScale = ogScale;
        }
    }

    public void PunchScaleExternal()
    {
        isButtonPressed = true;
        animationStillGoing = true;
        if (!HasTarget)
        {
            return;
        }

        if (HapticFeedbackPlayer.instance)
        {
            HapticFeedbackPlayer.instance!.PlayHapticFeedback(0);
        }

        StartRoutine(AnimationLibrary.IE_PunchScaleObject(
            punchScaleThis!.SceneObject,
            punchScaleThis.LocalScale * punchAmount,
            ExternalPunchSpeed,
            animationCurves?.buttonPunchScale,
            () =>
            {
                isButtonPressed = false;
                animationStillGoing = false;
            }));
    }

    protected override void Start()
    {
        myButton = GetComponent<UIButton>();
        ogScale = punchScaleThis?.LocalScale ?? Vector3.Zero;
        if (Vector3.DistanceSquared(ogScale, Vector3.Zero) < 1e-10f)
        {
            ogScale = Vector3.One;
        }

        _hasStarted = true;
    }

    protected override void OnDisable()
    {
        // Being switched off ends a press or a punch without its release or callback; without this a
        // punch cut short would leave both flags set and the button deaf to presses for good.
        if (!isButtonPressed && !animationStillGoing)
        {
            return;
        }

        isButtonPressed = false;
        animationStillGoing = false;
        if (_hasStarted && HasTarget)
        {
            punchScaleThis!.LocalScale = ogScale;
        }
    }

    private void PunchScale()
    {
        if (isButtonPressed || myButton == null || !myButton.IsInteractable)
        {
            return;
        }

        isButtonPressed = true;
        if (HasTarget)
        {
            punchScaleThis!.LocalScale *= punchAmount * PressFactor;
        }
    }
}
