/*
 * Drives the opponent half of the matchmaking screen as a two-slot reel. Initialize must come
 * first, since it stores the opponent and sets the wrap threshold; StartRoullete then clears the
 * texts, keeps the two callbacks and starts FullSpeed. When its time is up, FullSpeed reports the
 * opponent as found and hands over to Stopping, which brakes, lands one slot on the opponent's
 * sprite, calls EndOfRoullete and reports the end. The reel's only position state is the Y of the
 * two rects, which Move lowers together and Raise lifts back to the top.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Scripts.General;
using Scripts.Modules.Matchmaking.OpponentInfoGeneration;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Matchmaking;

/// <summary>
/// The opponent's side with the roulette: two avatar slots roll down at full speed, then slow down
/// and land on the generated opponent's avatar.
/// </summary>
public class OpponentMatchmakingView : Component
{
    public MatchmakingRoulleteData roulleteData = new();
    public UIImage? playerAvatar;
    public UILabel? playerNameText;
    public UILabel? trophyAmountText;
    public UIImage? slotImage1;
    public UIImage? slotImage2;
    public UIRect? slotImage1Rect;
    public UIRect? slotImage2Rect;
    /// <summary>
    /// Height at or below which a slot counts as out of the window: minus one slot height, so -200
    /// for a slot 200 high. Initialize sets it.
    /// </summary>
    public float minimumYImageSlot;
    public OpponentInfo? opponentInfo;
    public Action? opponentFoundAction;
    public Action? endRoulleteAction;

    /// <summary>
    /// Read from the first slot alone, so both slots must have the same height; 0 when that rect is
    /// missing.
    /// </summary>
    private float SlotHeight => slotImage1Rect?.SizeDelta.Y ?? 0f;

    public void Initialize(OpponentInfo? info)
    {
        opponentInfo = info;
        minimumYImageSlot = -SlotHeight;
        if (slotImage2Rect is not null)
        {
            // The second slot starts one height up. The first is left where it stands, so it has
            // to start at Y 0 for the two to touch.
            slotImage2Rect.AnchoredPosition = new Vector2(slotImage2Rect.AnchoredPosition.X, SlotHeight);
        }
    }

    public void StartRoullete(Action? opponentFound, Action? endRoullete)
    {
        playerNameText.SetTextIfPresent(string.Empty);
        trophyAmountText.SetTextIfPresent(string.Empty);
        opponentFoundAction = opponentFound;
        endRoulleteAction = endRoullete;
        StartRoutine(FullSpeed(roulleteData.GetRoulleteDuration()));
    }

    /// <summary>
    /// Reveals the stored opponent; with none, the trophies read 0 and the name stays empty.
    /// </summary>
    public void EndOfRoullete()
    {
        trophyAmountText.SetTextIfPresent((opponentInfo?.OpponentTrophies ?? 0).ToString(CultureInfo.InvariantCulture));
        playerNameText.SetTextIfPresent(opponentInfo?.OpponentName ?? string.Empty);
        foreach (var t in new Component?[] { trophyAmountText, playerNameText, playerAvatar })
        {
            if (t is not null)
            {
                Tweens.PunchScale(t.Transform, new Vector3(0.3f), 0.3f, 10, 1f).WithEase(Ease.OutQuad);
            }
        }
    }

    private IEnumerator FullSpeed(float duration)
    {
        var elapsed = 0f;
        while (true)
        {
            if (elapsed >= duration)
            {
                // Reported before braking starts, so listeners hear of the opponent while the reel
                // still rolls.
                opponentFoundAction?.Invoke();
                StartRoutine(Stopping());
                yield break;
            }

            Move(roulleteData.ImageRoulleteSpeed * Time.GameDelta);
            // With slots 200 high, a first slot at -210 and a second at -10 pass both tests, and
            // the first goes to 190, again exactly one height above the second.
            Wrap(slotImage1Rect, slotImage1, slotImage2Rect, 0f);
            Wrap(slotImage2Rect, slotImage2, slotImage1Rect, 0f);
            elapsed += Time.GameDelta;
            yield return null;
        }
    }

    private IEnumerator Stopping()
    {
        var s = 1f;
        UIRect? landing = null;
        while (landing is null)
        {
            Move(roulleteData.ImageRoulleteSpeed * Time.GameDelta * s);
            // The speed factor loses SlowdownRoulleteSpeed per second of game time: at 0.5, a step
            // of 0.1 seconds takes 1 to 0.95. MinRouletteSpeed must not exceed 1, or Clamp throws.
            s = System.Math.Clamp(s - (roulleteData.SlowdownRoulleteSpeed * Time.GameDelta), roulleteData.MinRouletteSpeed, 1f);
            // The second slot is tried only if the first did not land, so a single slot gets the
            // opponent's face.
            landing = Land(slotImage1Rect, slotImage1, ref s) ?? Land(slotImage2Rect, slotImage2, ref s);
            if (landing is null)
            {
                yield return null;
            }
        }

        // The landing slot was just lifted to about one height above the window and now rolls down
        // at the lowest speed until it reaches or passes 0.
        while (landing.AnchoredPosition.Y > 0f)
        {
            Move(roulleteData.ImageRoulleteSpeed * Time.GameDelta * s);
            // Tested again after the move so that the reveal follows in the same frame as the
            // landing.
            if (landing.AnchoredPosition.Y > 0f)
            {
                yield return null;
            }
        }

        EndOfRoullete();
        endRoulleteAction?.Invoke();
    }

    // A slot that has left the window goes back above the other; once the speed is at its lowest it
    // comes back with the opponent's face and the roulette lands on it.
    private UIRect? Land(UIRect? rect, UIImage? image, ref float s)
    {
        if (rect is null || rect.AnchoredPosition.Y > minimumYImageSlot)
        {
            return null;
        }

        Raise(rect);
        if (s <= roulleteData.MinRouletteSpeed)
        {
            s = roulleteData.MinRouletteSpeed;
            SetSprite(image, opponentInfo?.OpponentSprite);
            return rect;
        }

        SetSprite(image, RandomAvatar());
        return null;
    }

    /// <summary>
    /// Sends a slot back to the top with a new random face, but only once it has left the window
    /// and the other slot has come down to otherLimit.
    /// </summary>
    private void Wrap(UIRect? rect, UIImage? image, UIRect? other, float otherLimit)
    {
        if (rect is null || other is null || rect.AnchoredPosition.Y > minimumYImageSlot || other.AnchoredPosition.Y > otherLimit)
        {
            return;
        }

        Raise(rect);
        SetSprite(image, RandomAvatar());
    }

    /// <summary>
    /// Adds two heights instead of setting a fixed position, which keeps any overshoot and so the
    /// gap between the slots.
    /// </summary>
    private void Raise(UIRect rect) => rect.AnchoredPosition += new Vector2(0f, 2f * SlotHeight);

    private void Move(float down)
    {
        foreach (var rect in new[] { slotImage1Rect, slotImage2Rect })
        {
            if (rect is not null)
            {
                rect.AnchoredPosition -= new Vector2(0f, down);
            }
        }
    }

    private static Trailshot.Engine.Rendering.Sprite? RandomAvatar() => GameManager.Instance?.OpponentProfilePicturesData?.GetRandomSprite(out _);

    private static void SetSprite(UIImage? image, Trailshot.Engine.Rendering.Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
