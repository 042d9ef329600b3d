/*
 * Checks the end-of-turn screen, from the plain functions that choose its layout, kill title and
 * flight path to the running screen with its counts, posed animal and closing. A running test
 * first describes the turn through the fixture, then creates the screen and steps the host, since
 * the screen reads the turn's result when it is built. The fixture's Finished list collects the
 * end reports; comparing the whole list shows that a turn ends exactly once. Helpers at the bottom
 * find the shot lines and build an untouched model to compare bones with.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.UI.Screens;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.Gameplay.UI.Screens;

public sealed class EndRoundScreenTests : IDisposable
{
    private readonly ScreensFixture _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The precision score is looked at first: zero or less means escaped, even with the dead flag
    /// set. Above zero the flag decides between killed and wounded.
    /// </summary>
    [Theory]
    [InlineData(0, false, EndRoundLayout.Escaped)]
    [InlineData(0, true, EndRoundLayout.Escaped)]
    [InlineData(-3, false, EndRoundLayout.Escaped)]
    [InlineData(1, false, EndRoundLayout.Wounded)]
    [InlineData(40, true, EndRoundLayout.Killed)]
    public void The_layout_follows_the_precision_score_and_the_kill(int precisionScore, bool dead, EndRoundLayout expected) =>
        Assert.Equal(expected, EndRoundScreen.ChooseLayout(precisionScore, dead));

    /// <summary>
    /// A title needs a dead animal and exactly one cartridge; the vital hit then picks Perfect over
    /// OneShot. Two cartridges give null even with a vital hit.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, ScoreShotType.Perfect)]
    [InlineData(true, false, 1, ScoreShotType.OneShot)]
    [InlineData(true, true, 2, null)]
    [InlineData(true, false, 3, null)]
    [InlineData(false, true, 1, null)]
    public void The_kill_title_needs_one_cartridge_and_a_brain_or_heart_hit_for_perfect(bool dead, bool vital, int cartridges, ScoreShotType? expected) =>
        Assert.Equal(expected, EndRoundScreen.KillTitle(dead, vital, cartridges));

    /// <summary>
    /// The midpoint is the average of both ends, shifted 20 sideways: from 100 to 300 the average
    /// is 200 and the result 180. A flight to the left or straight up or down shifts the other way,
    /// to 220. The height is the plain average, (40 + 0) / 2 = 20.
    /// </summary>
    [Theory]
    [InlineData(100f, 300f, 180f)]
    [InlineData(300f, 100f, 220f)]
    [InlineData(200f, 200f, 220f)]
    public void The_flight_bows_away_from_the_side_of_its_target(float startX, float targetX, float midX)
    {
        var mid = EndRoundScreen.FlightMidpoint(new Vector2(startX, 40f), new Vector2(targetX, 0f));

        Assert.Equal(new Vector2(midX, 20f), mid);
    }

    [Fact]
    public void A_turn_without_a_hit_shows_the_escaped_picture_and_closes_after_two_and_a_quarter_seconds_of_game_time()
    {
        // Three cartridges, none of them a hit, so the precision score is zero and the layout is
        // Escaped.
        _s.Turn([0f, 0f, 0f], 3, dead: false, vital: false, last: null);
        _s.Host.Runtime.Time.TimeScale = 0.5f;

        _s.EndGame.CreateEndRoundScreen(true);
        _s.Host.Step();

        var screen = Screen();
        Assert.Equal(EndRoundLayout.Escaped, screen.Layout);
        Assert.Equal(ScreenText.Precision(0), screen.precisionPercentageText!.Text);
        Assert.Equal("+$0", screen.noKill_scoreAmountTextTitle!.Text);
        Assert.Equal("$0", screen.noKill_scoreAmountText!.Text);
        Assert.True(screen.animalEscapedImage!.SceneObject.ActiveInHierarchy);
        Assert.Same(_s.Stage.currentAnimalData!.escapedSprite, screen.animalEscapedImage.Sprite);
        Assert.False(screen.killedScoreParent!.ActiveSelf);
        Assert.False(screen.animalModelContainer!.ActiveSelf);

        // Half speed: 2.25 s of game time take 4.5 s.
        _s.Host.StepSeconds(4.3f);
        Assert.Empty(_s.Finished);
        // After 4.3 s the screen has had 2.15 s of game time and must still be open; after 4.7 s
        // it has had 2.35 s and must have closed.
        _s.Host.StepSeconds(0.4f);

        Assert.Equal([(true, 0f)], _s.Finished);
        Assert.Null(_s.Host.Runtime.FindObjectOfType<EndRoundScreen>());
    }

    [Fact]
    public void A_kill_with_one_cartridge_and_a_heart_hit_counts_up_under_the_perfect_title()
    {
        _s.Turn([0.9f], 1, dead: true, vital: true, last: null);

        _s.EndGame.CreateEndRoundScreen(true);
        _s.Host.Step();

        var screen = Screen();
        Assert.Equal(EndRoundLayout.Killed, screen.Layout);
        Assert.True(screen.killTypeTitleImg!.SceneObject.ActiveSelf);
        Assert.Equal("PERFECT!", screen.killTypeTitleText!.Text);
        Assert.True(screen.killedScoreParent!.ActiveSelf);
        Assert.False(screen.notKilledScoreParent!.ActiveSelf);
        Assert.False(screen.hunterAddExpView!.SceneObject.ActiveSelf);
        // One frame in, the counts have not begun, and a score text stays hidden until its own
        // count starts.
        Assert.All(new[] { screen.precisionScoreText, screen.killScoreText, screen.scoreAmountText, screen.scoreAmountTextTitle }, t => Assert.False(t!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_precision_and_kill_counts_start_together_in_real_time_and_the_total_follows_the_kill_count()
    {
        _s.Turn([0.8f], 1, dead: true, vital: false, last: null);
        // What the side earned in this turn, the number the total has to count up to.
        var total = _s.Player.currentScore - _s.Player.previousScore;
        _s.EndGame.CreateEndRoundScreen(true);
        var screen = Screen();
        var count = screen.scoreAnimationDuration;
        // Dead with one cartridge but no vital hit, hence the lesser title.
        Assert.Equal("ONE SHOT!", screen.killTypeTitleText!.Text);

        // Just past the start of the first two counts; the total is still waiting for the kill
        // count to end.
        _s.Host.StepSeconds(0.55f);
        Assert.True(screen.precisionScoreText!.SceneObject.ActiveSelf);
        Assert.True(screen.killScoreText!.SceneObject.ActiveSelf);
        Assert.False(screen.scoreAmountText!.SceneObject.ActiveSelf);

        // Slow motion from here on does not slow the counts.
        _s.Host.Runtime.Time.TimeScale = 0.1f;
        // One count length in real time. On game time at a tenth of the speed the counts would be
        // barely begun.
        _s.Host.StepSeconds(count);
        Assert.Equal(ScreenText.Money(_s.Score.GetPrecisionScore()), screen.precisionScoreText.Text);
        Assert.Equal(ScreenText.Money(_s.Score.GetKillScore()), screen.killScoreText.Text);
        Assert.True(screen.scoreAmountText.SceneObject.ActiveSelf);
        Assert.True(screen.scoreAmountTextTitle!.SceneObject.ActiveSelf);

        // The total may take up to two count lengths, the same allowance the flight test below
        // makes.
        _s.Host.StepSeconds(2f * count);
        Assert.Equal(ScreenText.Money(total), screen.scoreAmountText.Text);
        Assert.Equal(ScreenText.MoneyGain(total), screen.scoreAmountTextTitle.Text);
    }

    [Fact]
    public void A_wounded_animal_whose_last_bullet_missed_keeps_its_template_pose_and_gets_no_lines()
    {
        // The first bullet hit, so the animal is wounded, but the last one missed and carries no
        // animation frame. The pose comes from the last bullet, so there is none to apply.
        _s.Turn([0.6f, 0f], 2, dead: false, vital: false, last: Miss());

        _s.EndGame.CreateEndRoundScreen(true);
        _s.Host.Step();

        var screen = Screen();
        Assert.Equal(EndRoundLayout.Wounded, screen.Layout);
        Assert.False(screen.killTypeTitleImg!.SceneObject.ActiveSelf);
        Assert.True(screen.notKilledScoreParent!.ActiveSelf);
        var model = screen.AnimalModel!;
        var template = model.animalBehaviour!.allBones;
        // An untouched copy serves as the expected pose, so the test holds no bone values of its
        // own.
        var fresh = Fresh();
        Assert.Equal(fresh.Select(b => b.LocalRotation), template.Select(b => b.LocalRotation));
        Assert.Empty(Lines(model));
    }

    [Fact]
    public void The_posed_animal_takes_the_pose_of_the_hit_and_shows_both_shot_lines_where_they_went_in()
    {
        // Moves and turns each bone of the template, so a model that was never posed cannot pass
        // by chance.
        var pose = Fresh().Select(b => new BoneInfo(b.LocalPosition + new Vector3(0f, 0.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.2f))).ToList();
        // The last two vectors are directions, one of length 3 and one of almost no length. The
        // first must still aim its line along Z, and the second is too short to aim by, so its
        // line stays unturned.
        var last = new OnBulletFinishTravelListenerData(true, 80, ScoreShotType.Great, true, false, true, new AnimationFrameData(pose), 0.8f, 0.8f,
            default, new Vector3(0.05f, 0.1f, 0f), default, new Vector3(0f, 0.2f, -0.3f), false, new Vector3(0f, 0f, 3f), new Vector3(0.000001f, 0f, 0f));
        _s.Turn([0.8f], 1, dead: false, vital: false, last);

        _s.EndGame.CreateEndRoundScreen(true);
        _s.Host.Step();

        var model = Screen().AnimalModel!;
        var behaviour = model.animalBehaviour!;
        Assert.Equal(pose.Select(p => p.LocalRotation), behaviour.allBones.Select(b => b.LocalRotation));
        var lines = Lines(model);
        var shot = Assert.Single(lines, l => l.Name == "ShotLine");
        // The two lines hang under different parents, the head for this shot and the animal's view
        // for the previous one, so their local positions are measured from different origins.
        Assert.Same(behaviour.headView!.Transform, shot.Transform.Parent);
        Assert.Equal(new Vector3(0.05f, 0.1f, 0f), shot.Transform.LocalPosition);
        // Both lines are equally thin and differ in length along Z: 20 here against 5 for the
        // previous shot.
        Assert.Equal(new Vector3(0.01f, 0.01f, 20f), shot.Transform.LocalScale);
        Assert.True(Vector3.Distance(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, shot.Transform.LocalRotation)) < 1e-4f);
        var previous = Assert.Single(lines, l => l.Name == "PreviousShotLine");
        Assert.Same(behaviour.animalView!.Transform, previous.Transform.Parent);
        Assert.Equal(new Vector3(0.01f, 0.01f, 5f), previous.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, previous.Transform.LocalRotation);
        // The final scale is applied evenly on the three axes.
        Assert.Equal(new Vector3(model.finalScale), model.Transform.LocalScale);
    }

    [Fact]
    public void A_pose_with_fewer_bones_than_the_model_leaves_the_extra_bones_alone()
    {
        // Built by hand to control the bone count: three bones against a pose of two. Copying has
        // to stop at the shorter list, or the third bone would read past the end of the pose.
        var model = new SceneObject("Model").AddComponent<AnimalRoundUiModel>();
        model.animalBehaviour = model.SceneObject.AddComponent<AnimalBehaviour>();
        var bones = Enumerable.Range(0, 3).Select(i => new SceneObject("Bone" + i, model.Transform).Transform).ToList();
        model.animalBehaviour.allBones = bones;

        model.SetAnimationFrame(new AnimationFrameData([new BoneInfo(Vector3.One, Quaternion.Identity), new BoneInfo(Vector3.UnitX, Quaternion.Identity)]));

        Assert.Equal([Vector3.One, Vector3.UnitX, Vector3.Zero], bones.Select(b => b.LocalPosition));
    }

    [Fact]
    public void The_total_flies_to_the_side_score_and_the_screen_closes_once_under_the_fade()
    {
        // The panel has to exist before the screen is created, because the screen takes the side's
        // score text as the target of the flight.
        var score = _s.AddScorePanel(new Vector2Placement(new Vector2(0f, 1f), new Vector2(20f, -20f)));
        _s.Turn([0.8f], 1, dead: true, vital: true, last: null);
        _s.EndGame.CreateEndRoundScreen(true);
        var screen = Screen();
        Assert.Same(score, screen.finalScorePositionText);
        var group = screen.scoreTransform!;
        var count = screen.scoreAnimationDuration;

        // The start delay, one count length for precision and kill, two for the total, and 0.1 s
        // more to be inside the flight.
        _s.Host.StepSeconds(EndRoundScreen.CountStartDelay + (3f * count) + 0.1f);
        Assert.True(group.SceneObject.ActiveSelf);
        Assert.True(group.AnchoredPosition.Y > 0f);

        // Being 0.1 s into the flight already, a full flight length goes past its end. The group
        // is hidden by then, but the report still waits for the close delay.
        _s.Host.StepSeconds(EndRoundScreen.FlightDuration);
        Assert.False(group.SceneObject.ActiveSelf);
        Assert.Empty(_s.Finished);

        // The extra second leaves time for the fade and would also show a second report.
        _s.Host.StepSeconds(EndRoundScreen.CloseDelay + 1f);
        Assert.Equal([(true, 1f)], _s.Finished);
        Assert.Null(_s.Host.Runtime.FindObjectOfType<EndRoundScreen>());
    }

    [Fact]
    public void Without_a_template_the_turn_still_moves_on()
    {
        // With no template there is no screen to report the end later, so the creating call has to
        // report it itself. The test therefore steps no frames; without that report the match
        // would wait for good.
        _s.EndGame.endRoundScreenPrefab = null;

        _s.EndGame.CreateEndRoundScreen(true);

        Assert.Equal([(false, 0f)], _s.Finished);
        Assert.True(_s.Host.Logs.Contains(Trailshot.Engine.Logging.LogLevel.Error, "end-of-turn screen"));
    }

    /// <summary>
    /// A missed bullet: no hit, a score of zero and null for the animation frame, which leaves the
    /// model nothing to pose from.
    /// </summary>
    private static OnBulletFinishTravelListenerData Miss() =>
        new(false, 0, ScoreShotType.Miss, false, false, false, null, 0f, 0f, default, default, default, default, false, default, default);

    /// <summary>
    /// Matching the end of the name catches both ShotLine and PreviousShotLine.
    /// </summary>
    private static List<SceneObject> Lines(AnimalRoundUiModel model) =>
        [.. Below(model.Transform).Select(t => t.SceneObject).Where(o => o.Name.EndsWith("ShotLine", StringComparison.Ordinal))];

    /// <summary>
    /// Walks the tree depth first, each child ahead of its own descendants; the starting transform
    /// itself is not returned.
    /// </summary>
    private static IEnumerable<Transform> Below(Transform parent) => parent.Children.SelectMany(c => Below(c).Prepend(c));

    private EndRoundScreen Screen() => _s.Host.Runtime.FindObjectOfType<EndRoundScreen>() ?? throw new InvalidOperationException("No end-of-turn screen.");

    // The model's bones as the template builds them.
    private List<Transform> Fresh()
    {
        // The species has to match the animal of the fixture's turn, or the bone comparisons would
        // set two different models against each other.
        var template = AnimalRoundUiModelTemplate.For(_s.Animals.GetAnimalData(AnimalType.Deer)!)!;
        var holder = new SceneObject("Holder");
        // Switched off before the copy is made, so the copy is never active in the scene beside
        // the screen's own model.
        holder.SetActive(false);
        return template.Instantiate(holder.Transform).GetComponent<AnimalRoundUiModel>()!.animalBehaviour!.allBones;
    }
}
