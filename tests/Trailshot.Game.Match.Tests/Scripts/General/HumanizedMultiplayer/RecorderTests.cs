/*
 * Checks what the recorder notes of the human's turns and what it hands over at the end of the
 * stage. The match is driven by hand: StartTurn announces a turn, Aim holds the aiming state for
 * some frames, and Shoot announces a bullet and leaves that state. An aim is stored as a marker
 * with isAiming false, then one record per frame, and a shot takes away the last of them. At the
 * stage end the recorder gives a copy of the whole game to the multiplayer manager, whose static
 * fields also supply the game and opponent ids.
 */
using System.Numerics;
using HumanizedMultiplayer;
using KorvoPackage.DatabaseAndData;
using Scripts.General;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.BulletModule;
using Scripts.Modules.Gameplay.GameInfo;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Gameplay.StagesModule.Listeners;
using Scripts.Modules.Tours;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.Gameplay.CameraModule.Opponent;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.RecordedOpponent;

public sealed class RecorderTests : IDisposable
{
    /// <summary>
    /// A new folder for each test keeps the data of one start-up away from the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-recorder-").FullName;
    private readonly OpponentAimFixture _match;
    private readonly HM_RecorderManager _recorder;

    public RecorderTests()
    {
        // The program-wide services come from the real start-up; the test chooses the match.
        _match = new OpponentAimFixture(host => RealStartUp.Run(host.Runtime, _folder));
        GameManager.Instance!.gameInfoManager!.gameInfo = new GameInfo(
            new Tour { tourName = "Tour 1" },
            new RoundsCombinationData { roundCombinationName = "Tour1_A", version = 3 });

        // These two ids are set here without a web request; the stage-end test expects them in the
        // recorded game.
        HM_HumanizedMultiplayerManager.gameID = "game-0042";
        HM_HumanizedMultiplayerManager.currentAIGameDataToUse = new HM_StructsAndData.GameRecordedData { gameId = "game-0007" };
        _recorder = new SceneObject("HM_RecorderManager").AddComponent<HM_RecorderManager>();
        _recorder.Initialize();
        _match.Stage.isHumanPlayerTurn = true;
    }

    public void Dispose()
    {
        // The match goes first, as its services were started on this folder.
        _match.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up anew at each use, so it follows the recorder's current turn.
    /// </summary>
    private HM_StructsAndData.RoundRecordData Turn => _recorder.currentRoundRecord;

    [Fact]
    public void An_aim_of_three_frames_and_a_shot_leaves_the_marker_two_aim_records_and_the_shot()
    {
        StartTurn();
        _match.Step(2);
        Aim(frames: 3);
        Shoot(new Vector2(300f, 500f));

        var aim = Turn.updatedAimRecords!;
        Assert.Equal([false, true, true], aim.Select(r => r.isAiming));
        var frame = HeadlessHost.DefaultFrameTime;
        // Two frames pass before the aim, so its frames are 3, 4 and 5. Marker and first record
        // share frame 3, frame 4 follows, and the record of frame 5 is gone because the shot
        // replaces it. The shot itself is stamped with frame 5.
        Assert.Equal([3 * frame, 3 * frame, 4 * frame], aim.Select(r => r.timeStamp), new Near());
        Assert.All(aim, r => Assert.Equal(_match.Aim.GetCurrentAimCam01(), r.aimViewLocalPosition.ToVector2()));
        var shot = Assert.Single(Turn.shotsRecord!);
        // The shot keeps the point given with the bullet, not the aim position stored in the
        // records above.
        Assert.Equal(_match.Aim.ScreenToCam01(new Vector2(300f, 500f)), shot.aimShotPosition.ToVector2());
        Assert.Equal(5 * frame, shot.timeStamp, 4);
    }

    [Fact]
    public void A_shot_with_no_aim_of_its_own_removes_nothing_of_an_earlier_aim()
    {
        StartTurn();
        _match.Step(1);
        Aim(frames: 3);
        Shoot(Vector2.Zero);
        _match.Aim.SetState(CameraAimState.Observing);
        _match.Step(2);

        // Pressed and released between two recorded frames.
        Shoot(Vector2.Zero);

        // The first aim left its marker and two records. The second shot had no aiming frame
        // before it, so there was no record of its own to take away.
        Assert.Equal(3, Turn.updatedAimRecords!.Count);
        Assert.Equal(2, Turn.shotsRecord!.Count);
    }

    [Fact]
    public void An_aim_without_a_shot_keeps_its_records_and_the_next_aim_opens_with_its_own_marker()
    {
        StartTurn();
        Aim(frames: 2);
        _match.Aim.SetState(CameraAimState.Observing);
        _match.Step(1);
        Aim(frames: 2);

        // Without a shot both frames of an aim stay, so each aim gives a marker and two records.
        Assert.Equal([false, true, true, false, true, true], Turn.updatedAimRecords!.Select(r => r.isAiming));
        Assert.Empty(Turn.shotsRecord!);
    }

    [Fact]
    public void The_opponents_turns_and_the_time_before_play_are_not_recorded()
    {
        // First the human's turn before play has begun, then the opponent's turn during play; each
        // has just one reason not to be recorded.
        _match.Locator.hasInitializedGameplay = false;
        StartTurn();
        Aim(frames: 2);
        Assert.Empty(Turn.updatedAimRecords!);

        _match.FinishTurn();
        _match.Stage.isHumanPlayerTurn = false;
        _match.Locator.hasInitializedGameplay = true;
        StartTurn();
        Aim(frames: 2);

        // The one turn in the list is the human's; the opponent's turn adds no entry, not even an
        // empty one.
        Assert.Single(_recorder.currentGameRecordedData.recordData!.roundRecords!);
        Assert.Empty(_recorder.currentGameRecordedData.recordData!.roundRecords![0].updatedAimRecords!);
    }

    [Fact]
    public void The_stage_end_hands_over_the_whole_recorded_game_with_the_match_summary()
    {
        _match.Locator.playerGameStats!.currentScore = 410;
        StartTurn();
        Aim(frames: 3);
        Shoot(Vector2.Zero);
        _match.FinishTurn();
        _match.Locator.Listeners!.OnStageFinishListener.Notify(null);

        var sent = HM_HumanizedMultiplayerManager.ourCurrentGameDataRecorded;
        Assert.Equal(("game-0042", "game-0007", "Tour 1", "Tour1_A", 3), (sent.gameId, sent.opponentGameId, sent.tour, sent.combination, sent.combinationVersion));
        Assert.Equal(("Victory", 410), (sent.result, sent.score));
        // Four frames ran: three of aiming and the one that Shoot steps.
        Assert.Equal(4 * HeadlessHost.DefaultFrameTime, sent.duration, 4);
        Assert.Equal(3, sent.recordData!.roundRecords![0].updatedAimRecords!.Count);

        // A copy: what the recorder does later does not reach it.
        _recorder.currentRoundRecord.updatedAimRecords!.Clear();
        Assert.Equal(3, HM_HumanizedMultiplayerManager.ourCurrentGameDataRecorded.recordData!.roundRecords![0].updatedAimRecords!.Count);
    }

    [Fact]
    public void When_the_match_scene_ends_its_game_id_and_opponent_are_forgotten()
    {
        StartTurn();
        _match.Host.Runtime.DestroyImmediate(_recorder.SceneObject);

        // The id becomes an empty string here, while a failed match start leaves null, so code
        // that asks whether there is a game must allow for both.
        Assert.Equal(string.Empty, HM_HumanizedMultiplayerManager.gameID);
        Assert.False(HM_HumanizedMultiplayerManager.HasRecording());
    }

    private void StartTurn()
    {
        // No real stage runs the turn, so the flag is set by hand before the listeners hear of the
        // start.
        _match.Stage.IsRoundRunning = true;
        _match.Locator.Listeners!.OnRoundStartListener.Notify(new OnRoundStartListenerData(0, _match.Stage.isHumanPlayerTurn, new RoundData()));
    }

    private void Aim(int frames)
    {
        _match.Aim.SetState(CameraAimState.Aiming);
        _match.Step(frames);
    }

    private void Shoot(Vector2 screenPoint)
    {
        // The shot is announced while the state is still Aiming and before the next frame, so it
        // carries the time of the last aiming frame.
        _match.Locator.Listeners!.OnShotBulletListener.Notify(new OnShotBulletListenerData(new BulletStats(), screenPoint));
        _match.Aim.SetState(CameraAimState.WaitingBullet);
        _match.Step(1);
    }

    /// <summary>
    /// Time stamps are sums of frame times and may differ slightly from a product such as 4 x
    /// frame, so they are compared within 0.0001.
    /// </summary>
    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.0001f;

        /// <summary>
        /// Values that count as equal must share a hash code; with a tolerance, only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
