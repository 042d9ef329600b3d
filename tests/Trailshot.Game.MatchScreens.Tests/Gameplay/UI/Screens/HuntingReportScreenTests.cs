/*
 * Checks the hunting report that follows a match: which kills earn the perfect mark, which animal
 * stands for each round, how the rows and totals animate, and what CONTINUE does. A test fills the
 * fixture's player and opponent stats first and then calls Show, which has the settlement
 * component create the screen. From there the headless host is stepped by hand, so each assertion
 * reads the screen at a known moment. The private helpers build rounds, read a row back as one
 * tuple and compare rectangles.
 */
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.UI.Screens;
using Trailshot.Engine.UI;

namespace Trailshot.Game.Tests.Gameplay.UI.Screens;

public sealed class HuntingReportScreenTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the tutorial test swaps in a fixture of its own; Dispose then releases
    /// whichever one is held at the end.
    /// </summary>
    private ScreensFixture _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// In this data a score above the precision marks a kill: 640 against 280 counts, while 250
    /// against 250 leaves nothing beyond the precision. The other rows each break one condition:
    /// two cartridges, no vital hit, or a miss that scores 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 640, 280f, true)]
    [InlineData(true, 1, 250, 250f, false)] // the brain or heart was hit but the animal lived: no kill points
    [InlineData(true, 2, 640, 280f, false)]
    [InlineData(false, 1, 640, 280f, false)]
    [InlineData(true, 1, 0, 0f, false)]
    public void A_perfect_kill_is_a_kill_with_a_brain_or_heart_hit_and_fewer_than_two_cartridges(bool vital, int cartridges, int score, float precision, bool expected) =>
        Assert.Equal(expected, HuntingReportScreen.IsPerfectKill(new ScoreRoundStats { hitBrainOrHeartThisRound = vital, ammoUsed = cartridges, score = score, precision = precision }));

    /// <summary>
    /// The fixture's combination holds two rounds, Deer and Wolf, so 2 is the first index past its
    /// end and -1 lies before its start; both must fall back instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, AnimalType.Deer)]
    [InlineData(1, AnimalType.Wolf)]
    [InlineData(2, AnimalType.DeerNonHorn)]
    [InlineData(-1, AnimalType.DeerNonHorn)]
    public void Each_row_shows_its_round_animal_or_the_hornless_deer_past_the_combination(int index, AnimalType expected) =>
        Assert.Equal(expected, HuntingReportScreen.RoundAnimal(_s.Combination, index));

    [Fact]
    public void The_rows_pop_in_one_at_a_time_with_both_sides_and_a_missing_opponent_round_left_empty()
    {
        Rounds(_s.Player, (640, 1, true, 280f), (1000, 2, false, 300f));
        // The opponent has one round against the player's two, so the second row has no opponent
        // entry to read.
        Rounds(_s.Locator.enemyGameStats!, (380, 1, true, 200f));

        var report = Show();
        _s.Host.Step();
        var first = Assert.Single(report.Rows);
        // One step after creation the first row is still near the start of its pop, at no more
        // than half its full size.
        Assert.InRange(first.Transform.LocalScale.X, 0f, 0.5f);

        // The second row is due once the first one's punch duration has passed; the extra 0.05 s
        // keeps the check off the exact boundary.
        _s.Host.StepSeconds(report.anim_huntingReportPunchScaleDuration + 0.05f);
        Assert.Equal(2, report.Rows.Count);
        _s.Host.StepSeconds(1f);

        Assert.Equal(1f, first.Transform.LocalScale.X);
        Assert.Equal(("$640", "$380", "1", true, true), Read(first));
        // Without an opponent round the round number is blank as well as the score. The player's
        // own mark is off because this round took two cartridges. Row scores carry no thousands
        // separator, unlike the totals.
        Assert.Equal(("$1000", string.Empty, string.Empty, false, false), Read(report.Rows[1]));
        Assert.Same(_s.Animals.GetAnimalData(AnimalType.Deer)!.animalSprite, AnimalPicture(first));
        Assert.Same(_s.Animals.GetAnimalData(AnimalType.Wolf)!.animalSprite, AnimalPicture(report.Rows[1]));
    }

    [Fact]
    public void The_totals_count_up_in_real_time_rounded_half_to_even_each_step()
    {
        _s.Player.currentScore = 4;
        _s.Locator.enemyGameStats!.currentScore = 1234;
        // Slowed game time must not slow the count: the eight steps below last 0.5 s in real time
        // but only 0.1 s when scaled.
        _s.Host.Runtime.Time.TimeScale = 0.2f;
        var report = Show();
        var shown = new List<string>();

        // 0.5 s in steps of 1/16 s pass 0.5, 1, 1.5 ... 4 exactly.
        for (var i = 0; i < 8; i++)
        {
            _s.Host.Step(1, 0.0625f);
            shown.Add(report.txtOurPlayerTotalScore!.Text);
        }

        // Each step adds 4 / 8 = 0.5, and a half goes to the even neighbour: 0.5 shows $0, 1.5 and
        // 2.5 both show $2, and 3.5 shows $4. That is why $2 stands for three steps.
        Assert.Equal(["$0", "$1", "$2", "$2", "$2", "$3", "$4", "$4"], shown);
        Assert.Equal("$1,234", report.txtEnemyPlayerTotalScore!.Text);
    }

    [Fact]
    public void In_single_play_the_opponent_total_and_the_round_numbers_stay_empty()
    {
        _s.Game.isSinglePlay = true;
        Rounds(_s.Player, (500, 1, false, 200f));
        _s.Player.currentScore = 500;

        var report = Show();
        _s.Host.StepSeconds(1f);

        Assert.Equal(string.Empty, report.txtEnemyPlayerTotalScore!.Text);
        // One cartridge alone earns no mark, since this round had no brain or heart hit.
        Assert.Equal(("$500", string.Empty, string.Empty, false, false), Read(Assert.Single(report.Rows)));
    }

    [Fact]
    public void Continue_does_nothing_before_any_tutorial_is_complete()
    {
        // The first fixture is released before the second is built, because both set up the same
        // static instances, such as GameplaySceneManager.Instance.
        _s.Dispose();
        _s = new ScreensFixture(completedTutorial: false);
        var matches = _s.Record.MatchesCompleted;
        var report = Show();
        _s.Host.StepSeconds(0.5f);

        _s.Host.Click(HuntingReportScreenTemplate.ContinueCaption);
        _s.Host.StepSeconds(0.5f);

        Assert.False(report.IsDestroyed);
        Assert.Equal(matches, _s.Record.MatchesCompleted);
        Assert.Null(_s.Host.Runtime.FindObjectOfType<EndGameScreen>());
    }

    [Fact]
    public void Continue_settles_the_match_once_and_replaces_the_report_with_the_end_of_match_screen()
    {
        var matches = _s.Record.MatchesCompleted;
        var report = Show();
        _s.Host.StepSeconds(0.5f);

        _s.Host.Click(HuntingReportScreenTemplate.ContinueCaption);
        // Called directly in the same frame as the click, before any step can remove the report,
        // so this second request has to be ignored for the count to rise by just one.
        report.ShowEndGameScreen();
        _s.Host.Step();

        Assert.True(report.IsDestroyed);
        Assert.Equal(matches + 1, _s.Record.MatchesCompleted);
        Assert.Single(_s.Host.Runtime.FindObjectsOfType<EndGameScreen>());
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_whole_report_fits_the_window_and_continue_covers_no_row(int width, int height)
    {
        // The size is set before the report is created, so its layout is worked out for this
        // window from the start.
        _s.Host.Renderer.ScreenSize = new System.Numerics.Vector2(width, height);
        Rounds(_s.Player, (640, 1, true, 280f), (410, 1, false, 200f), (0, 2, false, 0f), (720, 1, true, 300f), (530, 2, false, 250f));
        Rounds(_s.Locator.enemyGameStats!, (380, 1, false, 200f), (600, 1, true, 300f), (250, 2, false, 100f));

        var report = Show();
        // Long enough for all five rows to appear and settle; rows still popping in would give
        // rectangles that are not final.
        _s.Host.StepSeconds(3f);

        var screen = new Trailshot.Engine.Rendering.ScreenRect(0f, 0f, width, height);
        var continueButton = report.continueButton!.GetComponent<UIRect>()!.DrawRect;
        var drawn = _s.Host.Renderer.LastFrame.Where(r => r.Kind == Trailshot.Engine.Rendering.DrawKind.Text).ToList();
        Assert.Contains(drawn, r => r.Name == HuntingReportScreenTemplate.ContinueCaption);
        Assert.All(drawn, r => Assert.True(Inside(r.Rect, screen), $"'{r.Name}' at {r.Rect} leaves the window"));
        Assert.All(drawn.Where(r => r.Name != HuntingReportScreenTemplate.ContinueCaption), r => Assert.False(Overlap(r.Rect, continueButton), $"CONTINUE covers '{r.Name}'"));

        // Five rows from top to bottom and then the button make six blocks. Each must end before
        // the next begins, with 0.01 allowed for float error, so the order of this list matters.
        var blocks = report.Rows.Select(r => r.GetComponent<UIRect>()!.DrawRect).Append(continueButton).ToList();
        Assert.Equal(6, blocks.Count);
        for (var i = 0; i + 1 < blocks.Count; i++)
        {
            Assert.True(blocks[i].Bottom <= blocks[i + 1].Y + 0.01f, $"block {i} runs into block {i + 1}");
        }
    }

    /// <summary>
    /// Allows half a unit past each edge, so rounding in the layout does not count as leaving the
    /// window.
    /// </summary>
    private static bool Inside(Trailshot.Engine.Rendering.ScreenRect r, Trailshot.Engine.Rendering.ScreenRect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.Right <= screen.Right + 0.5f && r.Bottom <= screen.Bottom + 0.5f;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Trailshot.Engine.Rendering.ScreenRect a, Trailshot.Engine.Rendering.ScreenRect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    /// <summary>
    /// Appends to the side's list and numbers the rounds from 1 on each call, so call it once per
    /// side; a second call would repeat the numbers.
    /// </summary>
    private static void Rounds(PlayerGameStats side, params (int Score, int Ammo, bool Vital, float Precision)[] rounds)
    {
        for (var i = 0; i < rounds.Length; i++)
        {
            side.allPlayerRoundScores.Add(new ScoreRoundStats { round = i + 1, score = rounds[i].Score, ammoUsed = rounds[i].Ammo, hitBrainOrHeartThisRound = rounds[i].Vital, precision = rounds[i].Precision });
        }
    }

    private static (string Ours, string Theirs, string Round, bool OurMark, bool TheirMark) Read(HuntingReportUISingleItem row) =>
        (row.txtOurRoundScore!.Text, row.txtEnemyRoundScore!.Text, row.txtCurrentRound!.Text, row.parentOfOurPerfectKill!.ActiveSelf, row.parentOfEnemyPerfectKill!.ActiveSelf);

    /// <summary>
    /// Single requires the picture's parent to have exactly one child, so a leftover or doubled
    /// animal picture fails the test here.
    /// </summary>
    private static Trailshot.Engine.Rendering.Sprite? AnimalPicture(HuntingReportUISingleItem row) =>
        row.animalImageParent!.Transform.Children.Select(c => c.SceneObject.GetComponent<UIImage>()).Single()!.Sprite;

    /// <summary>
    /// Goes through the settlement component as a match does, so all stats and flags must be set
    /// beforehand. It throws when no report exists, which keeps callers free of null checks.
    /// </summary>
    private HuntingReportScreen Show()
    {
        _s.EndGame.CreateHuntingReportScreen();
        return _s.Host.Runtime.FindObjectOfType<HuntingReportScreen>() ?? throw new InvalidOperationException("No report.");
    }
}
