/*
 * Runs one matchmaking from start to finish as a chain of callbacks and routines. Initialize fills
 * the panels, starts the roulette and hands it OpponentFound and RoulleteStopped; the first closes
 * the way back and sends the request, the second starts AfterRoulette, which plays the coins and
 * waits for the request before GoToMatch. The matchmaking flag marks the stretch in which
 * cancelling still works, and asyncLoad picks between the two ways of loading the match. The tour
 * is read from the current game info each time it is needed, and a missing tour counts as one
 * without a fee.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using HumanizedMultiplayer;
using KorvoPackage.Core;
using KorvoPackage.HelperScripts;
using Scripts.Audio;
using Scripts.General;
using Scripts.Modules.Tours;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Matchmaking;

/// <summary>
/// The screen between a tour's play button and the match: the roulette finds the opponent (cancel
/// possible until then), the recorded opponent is asked of the web service, the fees fly into the pot,
/// and once the request has answered the match loads.
/// </summary>
public class MatchmakingManager : Component
{
    /// <summary>
    /// Seconds the panels wait in their starting pose; the slides then end at 0.15 + 0.45 = 0.6 s
    /// and the growing parts at 0.65 s.
    /// </summary>
    public const float EntryDelay = 0.15f;
    public const float PauseAfterRoulette = 1f;

    /// <summary>The screen's own data; nothing here reads it (the roulette's data sets the pace).</summary>
    public MatchmakingData? matchmakingData;
    /// <summary>
    /// Maps a tween's progress to the share of the way covered. It has to give 1 at 1, or panels
    /// stop short of their place and icons short of their scale.
    /// </summary>
    public AnimationCurve animCurve = new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
    public UIRect? tourParent;
    public UIRect? vsIcon;
    public UILabel? tourTitleText;
    public UIButton? cancelButton;
    public PlayerMatchmakingView? playerMatchmakingView;
    public OpponentMatchmakingView? opponentMatchmakingView;
    public UIGroup? backgroundCanvasGroup;
    public UIRect? parentOfPrize;
    public Transform? animalImageSpawn;
    public UIImage? animalBackgroundImage;
    public Template<UIRect>? coinTemplate;
    public UIRect? playerMoneyBettedParent;
    public UILabel? playerFeeText;
    public UIRect? opponentMoneyBettedParent;
    public UILabel? opponentFeeText;
    /// <summary>
    /// Starting points of the flying coins. In spite of the name, the screen template puts the
    /// coins of both bets in here.
    /// </summary>
    public List<UIRect> playerFeeCoinImages = [];
    public UIRect? prizeCoinImage;
    public UILabel? prizeText;
    /// <summary>
    /// Run by CancelMatchmaking only; Terminate by itself does not tell the caller anything.
    /// </summary>
    public Action? cancelAction;
    public Action? goToMatchAction;
    public bool asyncLoad;
    /// <summary>
    /// True from Initialize until the opponent is found or the player cancels; CancelMatchmaking
    /// does nothing outside that stretch.
    /// </summary>
    public bool matchmaking;
    public Tween? backgroundFadeTween;

    private Tour? CurrentTour => GameManager.Instance?.GameInfoManager?.GameInfo?.tour;

    public void Initialize(Action? cancel, Action? goToMatch, bool async, bool canCancel)
    {
        cancelAction = cancel;
        goToMatchAction = goToMatch;
        asyncLoad = async;
        matchmaking = true;
        var tour = CurrentTour;
        if (tour?.tourCardAnimalObject is { } animal && animalImageSpawn is not null)
        {
            animal.Instantiate(animalImageSpawn);
        }

        if (animalBackgroundImage is not null)
        {
            animalBackgroundImage.Sprite = tour?.tourBackgroundSprite;
        }

        playerMatchmakingView?.Initialize();
        opponentMatchmakingView?.Initialize(GameManager.Instance?.GameInfoManager?.GameInfo?.opponentInfo);
        AudioManager.Instance?.PlayLoopingSound(AudioData.AudioKey.StartRoulette);
        // AfterRoulette waits on the request that OpponentFound sends, so the first callback has
        // to come before that wait is reached.
        opponentMatchmakingView?.StartRoullete(OpponentFound, RoulleteStopped);
        tourTitleText.SetTextIfPresent(tour?.tourName ?? string.Empty);
        var fee = tour?.fee ?? 0;
        // With a fee the pot starts empty and IE_CoinFeeSequence counts it up, so a fee of 50
        // shows 0 and then 100. Without a fee no coins fly, so the tour's prize has to be shown at
        // once.
        prizeText.SetTextIfPresent(fee != 0 ? "0" : (tour?.prize ?? 0).ToString(CultureInfo.InvariantCulture));
        playerFeeText.SetTextIfPresent(fee.ToString(CultureInfo.InvariantCulture));
        opponentFeeText.SetTextIfPresent(fee.ToString(CultureInfo.InvariantCulture));
        if (canCancel)
        {
            cancelButton?.OnClick.AddListener(CancelMatchmaking);
        }
        else
        {
            cancelButton?.SceneObject.SetActive(false);
        }

        EntryAnimations();
        if (fee == 0)
        {
            playerMoneyBettedParent?.SceneObject.SetActive(false);
            opponentMoneyBettedParent?.SceneObject.SetActive(false);
        }

        // Only the direct load fades the background in. An earlier fade is killed first so that
        // two tweens do not both write the alpha.
        if (!asyncLoad && backgroundCanvasGroup is not null)
        {
            backgroundFadeTween?.Kill();
            backgroundCanvasGroup.Alpha = 0f;
            backgroundFadeTween = Tweens.Fade(backgroundCanvasGroup, 1f, 0.5f);
        }
    }

    public void CancelMatchmaking()
    {
        if (!matchmaking)
        {
            return;
        }

        cancelAction?.Invoke();
        matchmaking = false;
        Terminate();
    }

    /// <summary>From here on the fee is spent: the cancel button goes and the recorded opponent is asked for.</summary>
    public void OpponentFound()
    {
        // Lowered first, so a cancel that comes from code, as in MatchmakingSpawner, is ignored
        // just like one from the button.
        matchmaking = false;
        if (cancelButton is not null)
        {
            cancelButton.OnClick.RemoveAllListeners();
            cancelButton.SceneObject.SetActive(false);
        }

        // The answer is not awaited here: AfterRoulette checks for it after the pause and the
        // coins, so that time already counts towards the request.
        HM_HumanizedMultiplayerManager.RetrieveRecordingFromServer();
    }

    public void RoulleteStopped() => StartRoutine(AfterRoulette());

    public void GoToMatch()
    {
        if (asyncLoad)
        {
            StartRoutine(LoadMatchAndDisappear());
            return;
        }

        // The screen stays for another second to cover the scene change, which is why this path
        // does not call Terminate. The looping sound has already been stopped by AfterRoulette.
        ApplicationManager.LoadScene(ApplicationScene.Gameplay);
        goToMatchAction?.Invoke();
        backgroundFadeTween?.Kill();
        cancelButton?.OnClick.RemoveAllListeners();
        CallAfter(1f, () => Runtime.Destroy(SceneObject));
    }

    public IEnumerator LoadMatchAndDisappear()
    {
        var load = ApplicationManager.LoadSceneAdditiveAsync(ApplicationScene.Gameplay);
        // A null load counts as finished. The caller's action therefore runs after loading here,
        // but right after the load call on the direct path.
        while (load is { IsDone: false })
        {
            yield return null;
        }

        goToMatchAction?.Invoke();
        Terminate();
    }

    /// <summary>
    /// Has to bear being run twice in a row, because MatchmakingSpawner calls it straight after
    /// CancelMatchmaking, which may already have ended here.
    /// </summary>
    public void Terminate()
    {
        backgroundFadeTween?.Kill();
        cancelButton?.OnClick.RemoveAllListeners();
        AudioManager.Instance?.StopLoopedSound(AudioData.AudioKey.StartRoulette);
        Runtime.Destroy(SceneObject);
    }

    public IEnumerator IE_CoinFeeSequence()
    {
        var fee = CurrentTour?.fee ?? 0;
        yield return new WaitForSeconds(0.1f);
        // The pot starts counting at 0.6 s, just after the first coins land at 0.5 s, and ends at
        // 1.1 s; both bets drain meanwhile, from 0 to 0.5 s.
        StartRoutine(IE_LerpTextAmount(prizeText, 0, 2 * fee, 0.5f, 0.6f));
        StartRoutine(IE_LerpTextAmount(playerFeeText, fee, 0, 0.5f, 0f));
        StartRoutine(IE_LerpTextAmount(opponentFeeText, fee, 0, 0.5f, 0f));
        // Ten rounds 0.05 s apart; with one coin per bet that makes 20 coins, the last leaving at
        // 0.45 s and landing at 0.95 s.
        for (var round = 0; round < 10; round++)
        {
            foreach (var start in playerFeeCoinImages)
            {
                if (prizeCoinImage is not null)
                {
                    SpawnCoinToPrize(start, prizeCoinImage, 0.5f);
                }
            }

            yield return new WaitForSeconds(0.05f);
        }

        // Holds the routine, and with it AfterRoulette, until coins and counters are done and the
        // full pot has been seen for a moment.
        yield return new WaitForSeconds(2f);
    }

    /// <summary>A coin flies along a curve from <paramref name="spawnTransform"/> to <paramref name="targetTransform"/> and shrinks as it goes.</summary>
    public void SpawnCoinToPrize(UIRect spawnTransform, UIRect targetTransform, float duration)
    {
        if (coinTemplate is null)
        {
            return;
        }

        var layer = backgroundCanvasGroup?.Transform ?? Transform;
        var coin = coinTemplate.Instantiate(layer);
        var start = spawnTransform.CanvasRect.Center;
        var end = targetTransform.CanvasRect.Center;
        var d = end - start;
        // Unit vector at right angles to the flight: d = (3, 4) gives (-0.8, 0.6). Normalizing a
        // zero length would give NaN, so coinciding ends get no sideways bend.
        var side = d.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(new Vector2(-d.Y, d.X));
        // From -100 to 100 and the same for both control points, so the path bows to one side, by
        // at most 75 units at its middle.
        var offset = (OpponentInfoGeneration.OpponentGenerator.NextRealInclusive() * 200f) - 100f;
        var c1 = start + (d * 0.25f) + (side * offset);
        var c2 = start + (d * 0.75f) + (side * offset);
        // The coin is anchored to its layer's centre, so the curve, worked out in canvas
        // coordinates, has to be taken relative to that centre.
        var origin = layer.SceneObject.GetComponent<UIRect>()?.CanvasRect.Center ?? Vector2.Zero;
        Tweens.Count(0f, 1f, duration, t =>
        {
            var u = 1f - t;
            var p = (u * u * u * start) + (3f * u * u * t * c1) + (3f * u * t * t * c2) + (t * t * t * end);
            // Canvas units and anchored positions both have y up: the offset from the layer's centre as it is.
            coin.AnchoredPosition = p - origin;
            coin.Transform.LocalScale = new Vector3(1f - (0.4f * t));
        }, coin).OnComplete = () => Runtime.Destroy(coin.SceneObject);
    }

    public IEnumerator IE_LerpTextAmount(UILabel? text, int initialValue, int endValue, float lerpDuration, float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        var t = 0f;
        while (true)
        {
            t += Time.GameDelta;
            // The clamp makes the last text exactly endValue even when a long frame overshoots the
            // duration. From 0 to 100 in 0.5 s, t = 0.125 shows 25.
            var value = initialValue + ((endValue - initialValue) * System.Math.Clamp(t / lerpDuration, 0f, 1f));
            text.SetTextIfPresent(System.Math.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture));
            if (t >= lerpDuration)
            {
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator AfterRoulette()
    {
        AudioManager.Instance?.StopLoopedSound(AudioData.AudioKey.StartRoulette);
        AudioManager.Instance?.PlaySound(AudioData.AudioKey.StopRoulette);
        yield return new WaitForSeconds(PauseAfterRoulette);
        if ((CurrentTour?.fee ?? 0) != 0)
        {
            yield return StartRoutine(IE_CoinFeeSequence());
        }

        // Passes straight through if the request ended during the pause or the coins; otherwise
        // the screen stays up until the flag drops.
        yield return new WaitWhile(() => HM_HumanizedMultiplayerManager.GettingDataFromServer);
        GoToMatch();
    }

    // The tour panel drops in from the top, the sides slide in from the screen's edges, the cancel
    // button, pot and versus icon grow back to their own scale.
    private void EntryAnimations()
    {
        // Only the height is replaced: the template places the panel at y = -80, so it starts at 0
        // and moves down 80 units.
        Slide(tourParent, p => new Vector2(p.X, 0f));
        Slide(playerMatchmakingView?.GetComponent<UIRect>(), p => new Vector2(-1080f, p.Y));
        Slide(opponentMatchmakingView?.GetComponent<UIRect>(), p => new Vector2(1080f, p.Y));
        foreach (var rect in new[] { cancelButton?.GetComponent<UIRect>(), parentOfPrize, vsIcon })
        {
            if (rect is null)
            {
                continue;
            }

            // The scale has to be read before it is zeroed, since the tween multiplies it by the
            // curve to grow back.
            var scale = rect.Transform.LocalScale;
            rect.Transform.LocalScale = Vector3.Zero;
            CallAfter(EntryDelay, () => Tweens.Count(0f, 1f, 0.5f, t => rect.Transform.LocalScale = scale * animCurve.Evaluate(t), rect).InRealTime());
        }
    }

    private void Slide(UIRect? rect, Func<Vector2, Vector2> from)
    {
        if (rect is null)
        {
            return;
        }

        // The layout position is the slide's goal, so it is read before the rect is moved. The
        // move happens at once, not after the delay, or the panel would flash in its final place.
        var placed = rect.AnchoredPosition;
        var start = from(placed);
        rect.AnchoredPosition = start;
        CallAfter(EntryDelay, () => Tweens.Count(0f, 1f, 0.45f, t => rect.AnchoredPosition = Vector2.Lerp(start, placed, animCurve.Evaluate(t)), rect));
    }
}
