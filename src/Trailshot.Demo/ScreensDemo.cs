/*
 * Puts sample results into the match locator and asks the end-game manager for the screen named in
 * the screen field. Start fills the report and end-game cases once. The end-of-turn cases go
 * through ShowEndRound, which rebuilds the sample animal and the hit; a notification that the
 * presentation has finished schedules it again, so the screen loops.
 */
using System.Numerics;
using Scripts.General;
using Scripts.Modules.Chests.Data;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.AnimalModule.Models;
using Scripts.Modules.Gameplay.BulletModule.Listeners;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.ScoreModule;
using Scripts.Modules.Gameplay.UI.Listeners;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Mathematics;

namespace Trailshot.Demo;

using Scripts.Utils.ObserverModule;

/// <summary>Fills the sample match for the chosen screen and shows it; the end-of-turn screen plays again each time it closes.</summary>
public class ScreensDemo : Component, IObserver<OnFinishEndRoundPresentationListenerData>
{
    /// <summary>
    /// Read in Start and again at each replay. A value that Start does not list is treated as an
    /// end-of-turn screen.
    /// </summary>
    public string screen = "EndRound";
    public AnimalData? animal;

    private SceneObject? sample;

    /// <summary>
    /// Leaves one second between the end of one presentation and the start of the next.
    /// </summary>
    public void ReceiveNotification(OnFinishEndRoundPresentationListenerData? data) =>
        StartRoutine(KorvoPackage.HelperScripts.HelperFunctionsUtility.IE_CallFunctionAfterSeconds(ShowEndRound, 1f));

    protected override void Start()
    {
        // The locator and its managers must already be in place, as the code below uses them
        // without checking.
        var locator = GameplaySceneManager.Instance!;
        switch (screen)
        {
            case "Report":
                FillRounds(locator);
                locator.endGameManager!.CreateHuntingReportScreen();
                break;
            case "EndGame":
            case "EndGame/Loss":
                var won = screen == "EndGame";
                locator.playerGameStats!.currentScore = won ? 2480 : 960;
                locator.enemyGameStats!.currentScore = won ? 1710 : 2230;
                if (won)
                {
                    // Only a win adds trophies, 30 of them, to the tour of the current game info,
                    // before the screen is created.
                    GameManager.Instance!.TrophiesManager!.AddTrophies(GameManager.Instance.GameInfoManager!.GameInfo!.tour.tourName, 30, out _);
                }

                var chest = new ChestData { chestName = "Bronze Chest", rarity = ChestRarity.Bronze, itemKey = ItemKey.BronzeChest };
                // A loss passes a cash amount of -1 and no chest, where a win passes 1500 and the
                // bronze chest.
                locator.endGameManager!.CreateEndGameScreen(new S_ItemAmount(ItemKey.CASH, won ? 1500 : -1), won ? chest : null);
                break;
            default:
                locator.Listeners!.OnFinishEndRoundPresentationListener.Subscribe(this);
                ShowEndRound();
                break;
        }
    }

    /// <summary>
    /// Adds five rounds for each side and sets the totals from them: 640 + 410 + 0 + 720 + 530
    /// gives 2300 for the player, against 1710. Both arrays must keep the same length, since one
    /// index walks both.
    /// </summary>
    private static void FillRounds(GameplaySceneManager locator)
    {
        (int Score, int Ammo, bool Vital, float Precision)[] ours = [(640, 1, true, 280), (410, 2, false, 190), (0, 3, false, 0), (720, 1, true, 300), (530, 1, false, 220)];
        (int Score, int Ammo, bool Vital, float Precision)[] theirs = [(380, 2, true, 170), (600, 1, true, 260), (250, 1, true, 250), (480, 2, false, 200), (0, 3, false, 0)];
        for (var i = 0; i < ours.Length; i++)
        {
            locator.playerGameStats!.allPlayerRoundScores.Add(new ScoreRoundStats { round = i + 1, score = ours[i].Score, ammoUsed = ours[i].Ammo, hitBrainOrHeartThisRound = ours[i].Vital, precision = ours[i].Precision });
            locator.enemyGameStats!.allPlayerRoundScores.Add(new ScoreRoundStats { round = i + 1, score = theirs[i].Score, ammoUsed = theirs[i].Ammo, hitBrainOrHeartThisRound = theirs[i].Vital, precision = theirs[i].Precision });
        }

        locator.playerGameStats!.currentScore = ours.Sum(r => r.Score);
        locator.enemyGameStats!.currentScore = theirs.Sum(r => r.Score);
    }

    private void ShowEndRound()
    {
        var locator = GameplaySceneManager.Instance!;
        var stage = locator.stageManager!;
        var score = locator.scoreManager!;
        var side = locator.playerGameStats!;
        stage.isHumanPlayerTurn = true;
        stage.currentAnimalData = animal;
        // The same score manager serves each replay, so the previous shot's precision has to go
        // before a new one is added.
        score.bulletsPrecision.Clear();

        var escaped = screen == "EndRound/Escaped";
        var killed = screen is "EndRound" or "Screens";
        // A replay removes the animal of the previous showing, so that samples do not pile up.
        if (sample != null)
        {
            Runtime.Destroy(sample);
        }

        var body = new SceneObject("SampleAnimal", Transform);
        sample = body;
        body.SetActive(false);
        var shape = AnimalShapes.Find(animal?.modelShape ?? string.Empty) ?? AnimalShapes.Stag;
        var behaviour = AnimalModelBuilder.Build(body, shape, animal?.zones ?? new AnimalZones());
        behaviour.isDead = killed;
        stage.currentAnimalInstance = behaviour;

        // Created on the first showing only; replays reuse it and just reset the amount left.
        side.ammoStats ??= new Scripts.Modules.Gameplay.BulletModule.BulletStats { ammo = 3 };
        side.currentAmmoAmount = killed ? 2 : 1;
        side.hitBrainOrHeartThisRound = killed;
        score.bulletsUsed = killed ? 1 : 2;
        if (!escaped)
        {
            score.bulletsPrecision.Add(killed ? 0.92f : 0.64f);
        }

        // The old total is kept before the round is added, and the shot data above is set before
        // the round score is asked for. The total carries over between replays: a round worth 500
        // would go from 0 to 500, then from 500 to 1000.
        side.previousScore = side.currentScore;
        side.currentScore += score.GetRoundScore();

        // The pose at the hit: a kill lies on its side, a wounded animal stands with its head turned.
        var bones = behaviour.GetCurrentAnimationFrame().BoneInfos;
        if (killed)
        {
            // The root bone drops by 0.7 of the leg length, so legs of 1 lower it by 0.7, and
            // rolls by 80 degrees.
            bones[0] = bones[0] with { LocalPosition = bones[0].LocalPosition - new Vector3(0f, shape.LegLength * 0.7f, 0f), LocalRotation = Rotations.Euler(0f, 0f, 80f) };
        }
        else
        {
            bones[2] = bones[2] with { LocalRotation = Rotations.Euler(10f, 35f, 0f) };
        }

        // An escape clears the hit. Otherwise the hit carries the bones just posed, and its points
        // scale with the shape's body so that they suit animals of different sizes.
        stage.LastHitBulletData = escaped ? null : new OnBulletFinishTravelListenerData(
            true, 120, killed ? ScoreShotType.Perfect : ScoreShotType.Good, false, killed, false, new AnimationFrameData(bones),
            0.9f, 0.9f, default, new Vector3(0f, -shape.BodyHeight * 0.1f, shape.BodyLength * 0.3f), default,
            new Vector3(0f, shape.BodyHeight * 0.3f, -shape.BodyLength * 0.2f), false, new Vector3(-1f, -0.15f, 0.3f), new Vector3(-1f, 0.1f, -0.2f));
        locator.endGameManager!.CreateEndRoundScreen(true);
    }
}
