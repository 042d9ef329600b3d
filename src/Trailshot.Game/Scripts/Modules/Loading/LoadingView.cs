using System.Collections;
using System.Globalization;
using KorvoPackage.Core;
using Trailshot.Engine.Core;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Loading;

/// <summary>
/// The loading screen: a tip, a bar and its percentage. The bar shows a timed fill to 90 % rather than
/// the load's real progress, and jumps to 100 % as the screen fades out.
/// </summary>
public sealed class LoadingView : Component
{
    /// <summary>The match scene is heavy; its bar fills over this long so the tip can be read.</summary>
    public const float GameplayFakeLoadSeconds = 2f;

    private const float FakeProgressEnd = 0.9f;

    /// <summary>One is shown, drawn at random, each time the screen comes up.</summary>
    public List<string> tips = [];

    public UIGroup? loadingCanvasGroup;
    public UILabel? tipText;
    public UIImage? loadProgressImage;
    public UILabel? loadProgressText;

    public bool isFakeLoading;

    public bool IsFakeLoading => isFakeLoading;

    public void Initialize(ApplicationScene sceneLoadingTo)
    {
        SetProgress(0f);
        if (tipText is not null)
        {
            // An empty list shows no tip rather than failing the whole screen.
            tipText.Text = tips.Count > 0 ? tips[Random.Shared.Next(tips.Count)] : string.Empty;
        }

        StartRoutine(IE_FakeProgress(sceneLoadingTo == ApplicationScene.Gameplay ? GameplayFakeLoadSeconds : 0f));
    }

    public void SetProgress(float progress)
    {
        if (loadProgressImage is not null)
        {
            loadProgressImage.FillAmount = progress;
        }

        if (loadProgressText is not null)
        {
            var percent = (int)Math.Round(progress * 100d, MidpointRounding.ToEven);
            loadProgressText.Text = percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>Shows 100 %, fades the screen out linearly, then calls back and removes the screen.</summary>
    public void HideLoadingScreen(float duration, Action? endOfHideAction)
    {
        SetProgress(1f);
        if (loadingCanvasGroup is null)
        {
            EndOfHide(endOfHideAction);
            return;
        }

        var fade = Tweens.Fade(loadingCanvasGroup, 0f, duration).WithEase(Ease.Linear).WhenComplete(() => EndOfHide(endOfHideAction));
        if (LoadingClock.IsStopped(Time))
        {
            fade.InRealTime();
        }
    }

    private void EndOfHide(Action? endOfHideAction)
    {
        try
        {
            endOfHideAction?.Invoke();
        }
        catch (Exception e)
        {
            // The screen must still go away, or it would cover the game for good.
            Runtime.Log.Error($"[Loading] The end-of-loading callback failed: {e}");
        }
        finally
        {
            Runtime.Destroy(SceneObject);
        }
    }

    private IEnumerator IE_FakeProgress(float duration)
    {
        isFakeLoading = true;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed = MathF.Min(elapsed + LoadingClock.Step(Time), duration);
            SetProgress(FakeProgressEnd * (elapsed / duration));
            yield return null;
        }

        SetProgress(FakeProgressEnd);
        isFakeLoading = false;
    }
}
