/*
 * Checks the effect that plays on a hit: a damage number that rises into place, a growing circle
 * and a picture for the shot type, all hidden and put back to rest at the end. The constructor
 * supplies scoring data with a colour for perfect kills and one picture. Each test then calls
 * AnimateVfx, steps the host and reads the view or the drawn frame.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.UI;
using Trailshot.Engine.Rendering;

namespace Trailshot.Game.Tests.Gameplay.UI.Hud;

public sealed class HitVfxViewTests : IDisposable
{
    private readonly AimCanvasFixture _fixture = new();
    private readonly Sprite _oneShot = Sprite.Solid("one shot", Color.Yellow);

    public HitVfxViewTests()
    {
        var data = new ScoreData { perfectKillNumerColor = Color.FromHex("#FFC928") };
        // Only OneShot gets a picture; the other shot types stand for scoring data without one.
        data.allScoreShotTypesAndTheirImages.Add(new S_ScoreShotTypeAndItsImage { shotType = ScoreShotType.OneShot, sprite = _oneShot });
        View.scoreData = data;
    }

    private HitVfxView View => _fixture.HitVfx;

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void The_effect_lasts_its_duration_plus_the_delay_in_real_time_whatever_the_time_scale(float timeScale)
    {
        _fixture.Host.Runtime.Time.TimeScale = timeScale;

        View.AnimateVfx(42, 1f, ScoreShotType.Great, 0.05f, Vector3.Zero);
        // The effect lasts 1 + 0.05 = 1.05 seconds, so it is still up at 0.95 and gone at 1.15.
        _fixture.Host.StepSeconds(0.95f);
        Assert.True(View.SceneObject.ActiveSelf);
        Assert.Equal("42", View.damageText!.Text);
        _fixture.Host.StepSeconds(0.2f);

        Assert.False(View.SceneObject.ActiveSelf);
        // The alpha is back at 1 although the view is hidden, so the next effect does not start
        // out faded.
        Assert.Equal(1f, View.canvasGroup!.Alpha);
    }

    [Fact]
    public void The_number_rises_back_to_its_place_and_everything_returns_to_rest_after()
    {
        // Both rest values are read before the effect starts, because AnimateVfx moves the number
        // within the call.
        var rest = View.textContainer!.AnchoredPosition;
        var outline = View.hitCircleOutline!.Transform.LocalScale;

        View.AnimateVfx(10, 2f, ScoreShotType.Good, 0.05f, Vector3.Zero);
        Assert.Equal(rest.Y - 150f, View.textContainer.AnchoredPosition.Y, 3);
        // At 1.2 of 2 seconds the number has arrived while the circle is still enlarged. The next
        // step goes to 2.4, past the end at 2.05.
        _fixture.Host.StepSeconds(1.2f);
        Assert.Equal(rest.Y, View.textContainer.AnchoredPosition.Y, 3);
        Assert.True(View.hitCircleOutline.Transform.LocalScale.X > outline.X);
        _fixture.Host.StepSeconds(1.2f);

        Assert.Equal(rest, View.textContainer.AnchoredPosition);
        Assert.Equal(outline.X, View.hitCircleOutline.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(ScoreShotType.Perfect, "#FFC928FF")]
    [InlineData(ScoreShotType.OneShot, "#FFFFFFFF")]
    [InlineData(ScoreShotType.Great, "#FFFFFFFF")]
    public void Only_a_perfect_kill_colours_the_number(ScoreShotType shot, string colour)
    {
        View.AnimateVfx(99, 1f, shot, 0.05f, Vector3.Zero);
        _fixture.Host.StepSeconds(1f);

        // The alpha is set to full before comparing, so a fade in progress can't change the
        // result.
        Assert.Equal(colour, View.damageText!.Color.WithAlpha(1f).ToHex());
    }

    [Fact]
    public void The_damage_number_is_drawn_in_light_letters_inside_a_dark_rim()
    {
        View.AnimateVfx(42, 1f, ScoreShotType.Great, 0.05f, Vector3.Zero);
        _fixture.Host.StepSeconds(0.6f);

        // The last entry is drawn on top and is the light number itself. The eight before it are
        // dark copies that form the rim.
        var drawn = _fixture.Host.Renderer.LastFrame.Where(r => r.Kind == DrawKind.Text && r.Name == "42").ToList();
        var fill = drawn[^1];
        Assert.Equal(9, drawn.Count);
        Assert.True(fill.Color is { R: > 230, G: > 230, B: > 230, A: > 200 }, $"the number is {fill.Color.ToHex()}");
        // The rim must have the alpha of the number, or the two would fade apart.
        Assert.All(drawn.SkipLast(1), rim => Assert.True(rim.Color is { R: < 40, G: < 40, B: < 40 } && rim.Color.A == fill.Color.A, $"a rim of {rim.Color.ToHex()}"));
        // Eight different positions, none of them the number's own, so the rim shows on all sides.
        Assert.Equal(8, drawn.SkipLast(1).Select(r => (r.Rect.X, r.Rect.Y)).Where(p => p != (fill.Rect.X, fill.Rect.Y)).Distinct().Count());
    }

    [Theory]
    [InlineData(ScoreShotType.OneShot, true)]
    [InlineData(ScoreShotType.Good, false)]
    [InlineData(ScoreShotType.Miss, false)]
    public void The_shot_type_shows_only_when_the_scoring_data_has_its_picture(ScoreShotType shot, bool shown)
    {
        View.AnimateVfx(10, 1f, shot, 0.05f, Vector3.Zero);
        // The effect is still running here, so a hidden picture is not due to the effect's end.
        _fixture.Host.StepSeconds(0.5f);

        Assert.Equal(shown, View.imgShotType!.SceneObject.ActiveSelf);
        if (shown)
        {
            Assert.Same(_oneShot, View.imgShotType.Sprite);
        }

        // A shot type without a picture is a normal case and must not be logged as a failed
        // lookup.
        Assert.DoesNotContain(_fixture.Host.Logs.Entries, e => e.Message.Contains("Couldnt find", StringComparison.Ordinal));
    }
}
