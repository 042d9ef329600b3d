/*
 * Runs the matchmaking screen inside a hosted main menu and steps it frame by frame. Three tests
 * press PlayButton and take the screen from the spawner: the roulette first rolls at full speed,
 * then the opponent is found and the cancel button goes, then the slots slow down, land and name
 * the opponent. The last test builds the screen itself, because it has to set scales before
 * Initialize runs. A MainMenuVisit must be open before Spawner is read.
 */
using System.Numerics;
using Scripts.General;
using Scripts.Modules.Matchmaking;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.MainMenu;

namespace Trailshot.Game.Tests.Gameplay.Matchmaking;

public sealed class MatchmakingScreenTests
{
    /// <summary>
    /// Looked up on each use, so it follows the GameManager of the visit that is open at the time.
    /// </summary>
    private static MatchmakingSpawner Spawner => GameManager.Instance!.MatchmakingSpawner!;

    [Fact]
    public void The_cancel_button_stays_until_the_opponent_is_found_and_goes_while_the_roulette_still_slows_down()
    {
        using var visit = new MainMenuVisit();
        visit.Game.Host.Click("PlayButton");
        var screen = Spawner.spawnedMatchmakingManager!;
        var roulette = screen.opponentMatchmakingView!;

        // Frame by frame until the cancel button goes: it is there, and can be pressed, all along.
        var frames = 0;
        while (screen.cancelButton!.SceneObject.ActiveSelf)
        {
            Assert.True(screen.matchmaking, "the opponent was found with the cancel button still up");
            // The limit of 180 frames, three seconds, turns a button that never goes into a
            // failure instead of an endless loop.
            Assert.True(++frames < 60 * 3, "the cancel button never went");
            visit.Game.Host.Step();
        }

        // The full-speed phase is drawn between its shortest and longest duration.
        var seconds = frames / 60f;
        // Sixty steps count as one second, so 90 frames are 1.5 seconds. The margin of 0.05 allows
        // three frames either way.
        Assert.InRange(seconds, roulette.roulleteData.minRoulleteDuration - 0.05f, roulette.roulleteData.maxRoulleteDuration + 0.05f);
        Assert.False(screen.matchmaking);

        // The roulette has not landed: the opponent is still unnamed and the slots keep rolling.
        Assert.Equal(string.Empty, roulette.playerNameText!.Text);
        var before = roulette.slotImage1Rect!.AnchoredPosition.Y;
        visit.Game.Host.Step();
        Assert.NotEqual(before, roulette.slotImage1Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void The_roulette_lands_with_the_opponents_face_in_the_window_and_then_names_the_opponent()
    {
        using var visit = new MainMenuVisit();
        visit.Game.Host.Click("PlayButton");
        var screen = Spawner.spawnedMatchmakingManager!;
        var roulette = screen.opponentMatchmakingView!;
        var opponent = GameManager.Instance!.GameInfoManager!.GameInfo!.opponentInfo!;

        // The name is empty until the roulette lands, so its first text marks the landing.
        Assert.True(visit.Game.RunUntil(() => roulette.playerNameText!.Text.Length > 0, seconds: 10), "the roulette never landed");

        // Each image is paired with its rect, so that picking the rect nearest the window also
        // picks the face shown there.
        var slots = new[] { (roulette.slotImage1!, roulette.slotImage1Rect!), (roulette.slotImage2!, roulette.slotImage2Rect!) };
        // The slot in the window is the one nearest its place; the other may show the same face by chance.
        var (face, landed) = slots.MinBy(s => System.Math.Abs(s.Item2.AnchoredPosition.Y));
        Assert.Same(opponent.OpponentSprite, face.Sprite);
        var height = landed.SizeDelta.Y;

        // At most the last frame's step below the window's place; the other slot outside the window.
        var lastStep = roulette.roulleteData.ImageRoulleteSpeed * roulette.roulleteData.MinRouletteSpeed / 60f;
        // The slots move in whole frame steps and can overshoot by up to one of them. The extra
        // 0.01 is for rounding.
        Assert.InRange(landed.AnchoredPosition.Y, -lastStep - 0.01f, 0f);
        var other = slots.Single(s => !ReferenceEquals(s.Item2, landed)).Item2;
        // With a height of 200 and a last step of 10, a slot that landed at -10 leaves the other
        // at 190, which is still accepted.
        Assert.True(System.Math.Abs(other.AnchoredPosition.Y) >= height - lastStep - 0.01f, $"the other slot at {other.AnchoredPosition.Y} shows in the window");
        Assert.Equal(opponent.OpponentName, roulette.playerNameText!.Text);
        Assert.Equal(opponent.OpponentTrophies.ToString(System.Globalization.CultureInfo.InvariantCulture), roulette.trophyAmountText!.Text);

        // Landed for good: the slots no longer move.
        var at = landed.AnchoredPosition.Y;
        visit.Game.Host.StepSeconds(0.5f);
        Assert.Equal(at, landed.AnchoredPosition.Y);
        Assert.Same(opponent.OpponentSprite, face.Sprite);
    }

    [Fact]
    public void The_screen_holds_its_data_asset_which_tells_the_roulettes_pace()
    {
        using var visit = new MainMenuVisit();
        visit.Game.Host.Click("PlayButton");
        var screen = Spawner.spawnedMatchmakingManager!;

        var data = screen.matchmakingData!;
        var roulette = screen.opponentMatchmakingView!.roulleteData;
        // The roulette must take its range from the asset, so a change of pace in the data reaches
        // the screen.
        Assert.Equal((roulette.minRoulleteDuration, roulette.maxRoulleteDuration), (data.MinMatchmakingDuration, data.MaxMatchmakingDuration));
        Assert.True(data.MaxOpponentTrophyDeviation > 0);
    }

    [Fact]
    public void The_versus_icon_the_cancel_button_and_the_pot_start_from_nothing_and_grow_back_to_their_own_scale()
    {
        using var visit = new MainMenuVisit();
        var screen = Spawner.matchmakingManager!.Instantiate(Spawner.Transform);
        var parts = new[] { screen.vsIcon!, screen.cancelButton!.GetComponent<UIRect>()!, screen.parentOfPrize! };
        // Three different scales, one of them uneven, so that growing back to a common scale of 1
        // would fail.
        var own = new[] { new Vector3(1.3f), new Vector3(0.8f, 0.9f, 1f), new Vector3(0.6f) };
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].Transform.LocalScale = own[i];
        }

        screen.Initialize(null, null, false, true);

        Assert.All(parts, p => Assert.Equal(Vector3.Zero, p.Transform.LocalScale));
        visit.Game.Host.StepSeconds(0.1f);
        // Still nothing after 0.1 seconds, so the growth begins with a delay. By 0.8 seconds in
        // all, each part must be exactly at its own scale.
        Assert.All(parts, p => Assert.Equal(Vector3.Zero, p.Transform.LocalScale));
        visit.Game.Host.StepSeconds(0.7f);
        Assert.Equal(own, parts.Select(p => p.Transform.LocalScale));
        screen.Terminate();
    }
}
