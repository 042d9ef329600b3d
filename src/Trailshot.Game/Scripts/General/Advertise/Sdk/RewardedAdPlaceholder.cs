using System.Collections;
using System.Globalization;
using System.Numerics;
using Scripts.General.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Routines;
using Trailshot.Engine.UI;

namespace Scripts.General.Advertise.Sdk;

/// <summary>
/// The advertisement the desktop shows: a full-screen card over everything with a countdown and a
/// close button. It rewards when the countdown ends; closing it early, or losing it, hides it unrewarded.
/// </summary>
public sealed class RewardedAdPlaceholder : Component
{
    public const string CloseButtonName = "CloseAdButton";
    public const string CountdownLabelName = "AdCountdown";

    // Above every game screen, the loading screen included.
    private const int SortingOrder = 30000;

    private static readonly Color Backdrop = new(12, 18, 16, 235);
    private static readonly Color Card = Color.FromHex("#1E2A26");
    private static readonly Color Accent = Color.FromHex("#F0B03C");
    private static readonly Color Text = new(240, 236, 226);

    private string _adUnitId = string.Empty;
    private UILabel? _countdown;
    private bool _finished;

    /// <summary>The advertisement on screen, if any.</summary>
    public static RewardedAdPlaceholder? Current => Runtime.HasCurrent ? Runtime.Current.FindObjectOfType<RewardedAdPlaceholder>() : null;

    public string AdUnitId => _adUnitId;

    public static string CountdownText(int secondsLeft) => "Reward in " + secondsLeft.ToString(CultureInfo.InvariantCulture);

    /// <summary>Builds the placeholder and starts its countdown; false when there is no engine to show it in.</summary>
    internal static bool Show(string adUnitId, int countdownSeconds)
    {
        if (!Runtime.HasCurrent)
        {
            return false;
        }

        var host = new SceneObject("RewardedAd");
        Runtime.Current.DontDestroyOnLoad(host);
        var placeholder = host.AddComponent<RewardedAdPlaceholder>();
        placeholder.Build(adUnitId, countdownSeconds);
        placeholder.StartRoutine(placeholder.Countdown(System.Math.Max(0, countdownSeconds)));
        return true;
    }

    protected override void OnDestroy() => Finish(rewarded: false);

    private void Build(string adUnitId, int countdownSeconds)
    {
        _adUnitId = adUnitId;
        ScreenCanvas.Create(SceneObject, SortingOrder);
        UIBuilder.Panel(Transform, "AdBackdrop", Backdrop).Stretched().FillsWindow();

        var card = UIBuilder.Button(Transform, "AdCard", string.Empty, Card, Text);
        card.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 1100));
        card.OnClick.AddListener(() => RewardedAdsSdk.OnPlaceholderClicked(_adUnitId));
        UIBuilder.Label(card.Transform, "AdTitle", "Advertisement", 72, Accent).At(new Vector2(0.5f, 1f), new Vector2(0, -140), new Vector2(800, 120));
        UIBuilder.Label(card.Transform, "AdBody", "Watch to the end to earn your reward.", 44, Text).At(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(780, 200));
        _countdown = UIBuilder.Label(card.Transform, CountdownLabelName, CountdownText(countdownSeconds), 60, Text).At(new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(780, 100));

        var close = UIBackButton.Mark(UIBuilder.Button(Transform, CloseButtonName, "Close", Accent, Card, 40));
        close.At(new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(220, 100));
        close.OnClick.AddListener(() => Finish(rewarded: false));
    }

    private IEnumerator Countdown(int seconds)
    {
        // Callbacks come in a later frame, never inside the call that showed the advertisement.
        yield return null;
        RewardedAdsSdk.OnPlaceholderDisplayed(_adUnitId);
        for (var left = seconds; left > 0; left--)
        {
            _countdown!.Text = CountdownText(left);
            yield return new WaitForSecondsRealtime(1f);
        }

        Finish(rewarded: true);
    }

    private void Finish(bool rewarded)
    {
        if (_finished)
        {
            return;
        }

        _finished = true;
        RewardedAdsSdk.OnPlaceholderFinished(_adUnitId, rewarded);
        if (!IsDestroyed)
        {
            Runtime.Destroy(SceneObject);
        }
    }
}
