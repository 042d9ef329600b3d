/*
 * Holds the behaviour reward cards share; the gear and item views derive from it and add their
 * content. A derived view calls the parameterless Initialize first, because it resets the badge,
 * the tweens and the scale, and then sets faces and texts. A turn is faked in two halves:
 * cardParent is scaled on x to zero, the faces are swapped while nothing is visible, and it is
 * scaled back to one. Flip does this once and ends front up, while ContinueRotating repeats it
 * with alternating faces. The UI fields may be null, and a missing element is skipped.
 */
using System.Collections;
using System.Numerics;
using Scripts.General;
using Scripts.Modules.Gameplay.Gear;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Chests.Cards;

/// <summary>A reward card: back and front faces, a flip, a gentle float and an endless turn.</summary>
public class CardView : Component
{
    /// <summary>
    /// Half of a flip, so the whole flip takes 0.1 seconds.
    /// </summary>
    public const float FlipHalfSeconds = 0.05f;
    public const float TurnSeconds = 0.2f;

    /// <summary>What is scaled on x to turn the card.</summary>
    public Transform? cardParent;
    public UILabel? cardTitle;
    public UILabel? cardAmountText;
    public UIImage? cardImage;
    public UIImage? cardFrontImage;
    public UIImage? cardBackImage;

    /// <summary>The "new" badge.</summary>
    public UIImage? newImage;

    public Tween? floatTween;
    public Tween? flipTween;

    /// <summary>
    /// Looked up on each use; without a game manager it is null and cards keep the faces they have.
    /// </summary>
    protected static CardViewData? Faces => GameManager.Instance?.CardViewData;

    /// <summary>Back face up, front and badge hidden, float and flip stopped.</summary>
    public void Initialize()
    {
        ShowFace(front: false);
        newImage?.SceneObject.SetActive(false);
        floatTween?.Kill();
        floatTween = null;
        flipTween?.Kill();
        flipTween = null;
        if (cardParent is not null)
        {
            // A flip stopped midway leaves x below one, so the scale is put back after the tween
            // is killed.
            cardParent.LocalScale = Vector3.One;
        }
    }

    /// <summary>A rarity without faces of its own keeps the faces the card was built with.</summary>
    public void SetCardRarity(GearRarity rarity)
    {
        if (Faces?.GetCardRarity(rarity) is not { } faces)
        {
            return;
        }

        SetFaces(faces.FrontSprite, faces.BackSprite);
    }

    public void SetAsNew() => newImage?.SceneObject.SetActive(true);

    public void Flip()
    {
        if (cardParent is null)
        {
            // With nothing to scale, the front is shown at once and no tween is made.
            ShowFace(front: true);
            return;
        }

        // Two flips running together would both write the scale, so the older one is ended first.
        flipTween?.Kill();
        var parent = cardParent;
        flipTween = Tweens.Sequence()
            .Append(Tweens.Scale(parent, new Vector3(0f, 1f, 1f), FlipHalfSeconds).WithEase(Ease.Linear))
            .AppendCallback(() => ShowFace(front: true))
            .Append(Tweens.Scale(parent, Vector3.One, FlipHalfSeconds).WithEase(Ease.Linear))
            .WithTarget(this);
    }

    public void StartFloatAnimation()
    {
        floatTween?.Kill();
        if (GetComponent<UIRect>() is not { } rect)
        {
            return;
        }

        // Each card draws its own rise and duration, so cards floating side by side drift out of
        // step.
        var rise = Lerp(20f, 70f);
        var seconds = Lerp(3f, 6f);
        floatTween = Tweens.Move(rect, rect.AnchoredPosition + new Vector2(0f, rise), seconds)
            .WithEase(Ease.InOutQuad)
            .WithLoops(-1, LoopType.Yoyo);
    }

    public void ContinueRotating() => StartRoutine(IE_Rotate());

    /// <summary>
    /// Each side is checked by itself, so a pair with one null sprite changes just the other side.
    /// </summary>
    protected void SetFaces(Trailshot.Engine.Rendering.Sprite? front, Trailshot.Engine.Rendering.Sprite? back)
    {
        if (cardFrontImage is not null && front is not null)
        {
            cardFrontImage.Sprite = front;
        }

        if (cardBackImage is not null && back is not null)
        {
            cardBackImage.Sprite = back;
        }
    }

    protected static void SetText(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>
    /// Picks a random value in the range: a draw of 0.5 between 20 and 70 gives 45. It uses the
    /// shared .NET source, so floating cards use up no draws of ChestRewardHelper.Random.
    /// </summary>
    private static float Lerp(float from, float to) => from + ((to - from) * Random.Shared.NextSingle());

    private void ShowFace(bool front)
    {
        cardFrontImage?.SceneObject.SetActive(front);
        cardBackImage?.SceneObject.SetActive(!front);
    }

    // Turns back, front, back... until the card is switched off or destroyed.
    private IEnumerator IE_Rotate()
    {
        // The first turn brings up the back, so the rotation is meant to start from a card lying
        // front up.
        var front = false;
        while (true)
        {
            if (cardParent is { } parent)
            {
                // The callback runs later, and front changes between rounds; the copy ties each
                // callback to the face of its own round.
                var showFront = front;
                Tweens.Scale(parent, new Vector3(0f, 1f, 1f), TurnSeconds)
                    .WithEase(Ease.Linear)
                    .WhenComplete(() =>
                    {
                        ShowFace(showFront);
                        Tweens.Scale(parent, Vector3.One, TurnSeconds).WithEase(Ease.Linear);
                    });
            }

            // Two halves of 0.2 seconds plus 0.01 make 0.41, so one turn has time to finish before
            // the next starts scaling the same element.
            yield return new WaitForSeconds((TurnSeconds * 2f) + 0.01f);
            front = !front;
        }
    }
}
