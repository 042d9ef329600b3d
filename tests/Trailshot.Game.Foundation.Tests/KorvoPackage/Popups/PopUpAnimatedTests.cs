/*
 * Plays the entrance of PopUpAnimated frame by frame and checks how far the backdrop's alpha and
 * the info panel's scale have got. Template builds a popup with both parts and hands it only the
 * chosen ones; the tests instantiate it under the constructor's canvas and advance it with Step.
 * The isPrefab flag decides whether the entrance plays once or at each activation.
 */
using System.Numerics;
using KorvoPackage.Popups;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Logging;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.Popups;

public sealed class PopUpAnimatedTests : IDisposable
{
    // Thirty-seconds of a second: the 0.1 s entrance takes four frames (the last one lands on the end).
    private const float Frame = 1f / 32f;
    /// <summary>
    /// The template's alpha of 255 differs from the 242 at the end of the entrance, so a finished
    /// fade can be told from one that never ran.
    /// </summary>
    private static readonly Color Backdrop = new(10, 20, 30, 255);
    private const byte BackdropAlpha = 242;

    private readonly GameHost _game = new();
    private readonly SceneObject _canvas;

    public PopUpAnimatedTests()
    {
        Host.Runtime.MakeCurrent();
        _canvas = new SceneObject("Canvas");
        UIBuilder.Canvas(_canvas);
        Step();
    }

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_popup_made_from_a_template_plays_its_entrance_once_when_created()
    {
        var popup = Template(isPrefab: true, backdrop: true, panel: true).Instantiate(_canvas.Transform);
        // No frame has passed yet, so the start state must already be in place when Instantiate
        // returns.
        AssertEntranceAt(popup, 0f);
        Step(2);
        var alpha = popup.blockingPanel!.Color.A;
        // Two frames are 0.0625 s, inside the 0.1 s entrance, so the alpha must lie strictly
        // between its two ends.
        Assert.InRange(alpha, (byte)1, (byte)(BackdropAlpha - 1));
        Step(2);
        AssertEntranceAt(popup, 1f);

        popup.SceneObject.SetActive(false);
        popup.SceneObject.SetActive(true);

        // Checked without a step: a replay would already have put both parts back to zero, as it
        // does for the popup kept in the scene.
        AssertEntranceAt(popup, 1f);
    }

    [Fact]
    public void A_popup_kept_in_the_scene_replays_its_entrance_every_time_it_is_switched_on()
    {
        var popup = Template(isPrefab: false, backdrop: true, panel: true).Instantiate(_canvas.Transform);
        Step(4);
        AssertEntranceAt(popup, 1f);

        popup.SceneObject.SetActive(false);
        popup.SceneObject.SetActive(true);
        AssertEntranceAt(popup, 0f);
        Step(4);

        AssertEntranceAt(popup, 1f);
    }

    [Fact]
    public void The_entrance_completes_in_a_tenth_of_a_second_even_while_the_game_is_paused()
    {
        // Game time stands still at scale 0, so the entrance can finish only by running on
        // unscaled time.
        Host.Runtime.Time.TimeScale = 0f;

        var popup = Template(isPrefab: true, backdrop: true, panel: true).Instantiate(_canvas.Transform);
        Step(4);

        AssertEntranceAt(popup, 1f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_popup_plays_only_the_part_it_has(bool backdrop, bool panel)
    {
        var popup = Template(isPrefab: true, backdrop, panel).Instantiate(_canvas.Transform);
        // Looked up by name, because the popup's own reference is null for a part it was not
        // given.
        var backdropImage = popup.Transform.Find("Backdrop")!.SceneObject.GetComponent<UIImage>()!;
        var info = popup.Transform.Find("Info")!;
        Step(4);

        Assert.Equal(backdrop ? BackdropAlpha : Backdrop.A, backdropImage.Color.A);
        // A part left out keeps the template's values, alpha 255 or scale 0.5, and its absence
        // must not log anything.
        Assert.Equal(panel ? Vector3.One : new Vector3(0.5f), info.LocalScale);
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
        Assert.Empty(Host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_backdrop_keeps_its_colour_and_only_fades_in()
    {
        var popup = Template(isPrefab: true, backdrop: true, panel: false).Instantiate(_canvas.Transform);
        Step(2);

        // The alpha is copied from the actual colour, so this compares only red, green and blue,
        // halfway through the fade.
        Assert.Equal(Backdrop with { A = popup.blockingPanel!.Color.A }, popup.blockingPanel.Color);
    }

    /// <summary>
    /// Fits only the two ends of the entrance: any progress other than 0 expects the full alpha.
    /// The popup must have both parts.
    /// </summary>
    private static void AssertEntranceAt(PopUpAnimated popup, float progress)
    {
        Assert.Equal(progress == 0f ? (byte)0 : BackdropAlpha, popup.blockingPanel!.Color.A);
        Assert.Equal(new Vector3(progress), popup.infoPanel!.LocalScale);
    }

    /// <summary>Both parts are always in the tree; only those the popup is given take part in the entrance.</summary>
    private static Template<PopUpAnimated> Template(bool isPrefab, bool backdrop, bool panel) => new("Popup", root =>
    {
        root.AddComponent<UIRect>().Stretch();
        var animated = root.AddComponent<PopUpAnimated>();
        animated.isPrefab = isPrefab;
        var backdropImage = UIBuilder.Panel(root.Transform, "Backdrop", Backdrop).Stretched();
        var info = UIBuilder.Panel(root.Transform, "Info", Color.White).At(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 300f));
        // Half size is neither end of the entrance, so an untouched panel can be recognised.
        info.Transform.LocalScale = new Vector3(0.5f);
        animated.blockingPanel = backdrop ? backdropImage : null;
        animated.infoPanel = panel ? info.Transform : null;
        return animated;
    });

    private void Step(int frames = 1) => Host.Step(frames, Frame);
}
