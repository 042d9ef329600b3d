using System.Collections;
using System.Numerics;
using Scripts.General;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.PlayerStats;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.TutorialModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>
/// The end of the stage: both sides' totals count up and the rounds appear one row at a time. Its
/// continue button settles the match, unless it waits for the player to finish the tutorial.
/// </summary>
public class HuntingReportScreen : Component
{
    public UIButton? continueButton;
    public UILabel? txtOurPlayerTotalScore;
    public UILabel? txtEnemyPlayerTotalScore;
    public UIRect? parentOfAllHuntingReportItems;
    public Template<HuntingReportUISingleItem>? huntingReportSingleItem;
    public float anim_huntingReportPunchScaleDuration = 0.25f;
    public float anim_durationOfFillTotalScore = 0.5f;

    private bool hasContinued;

    /// <summary>The rows made so far, in round order.</summary>
    public List<HuntingReportUISingleItem> Rows { get; } = [];

    /// <summary>
    /// A perfect kill: a kill (the turn earned kill points) with a brain or heart hit and fewer than
    /// two cartridges. A brain or heart hit the animal survived is no perfect kill.
    /// </summary>
    public static bool IsPerfectKill(ScoreRoundStats record) =>
        record.hitBrainOrHeartThisRound && record.ammoUsed < 2 && record.score - ScreenText.Whole(record.precision) > 0;

    /// <summary>The animal of round <paramref name="index"/>, or the hornless deer when the combination has no such round.</summary>
    public static AnimalType RoundAnimal(RoundsCombinationData? combination, int index) =>
        combination?.rounds is { } rounds && index >= 0 && index < rounds.Count && rounds[index] is { } round ? round.animalType : AnimalType.DeerNonHorn;

    public void SetupScreen()
    {
        var locator = GameplaySceneManager.Instance;
        locator?.UiManager?.HideTopUI();
        CountTotal(txtOurPlayerTotalScore, locator?.PlayerGameStats?.currentScore ?? 0);
        if (GameManager.Instance?.isSinglePlay ?? true)
        {
            SetText(txtEnemyPlayerTotalScore, string.Empty);
        }
        else
        {
            CountTotal(txtEnemyPlayerTotalScore, locator?.EnemyGameStats?.currentScore ?? 0);
        }

        StartRoutine(IE_SpawnRows());
    }

    /// <summary>The continue button: settles the match and closes the report, unless the match waits for a tutorial to be finished or has handed the player on.</summary>
    public void ShowEndGameScreen()
    {
        if (hasContinued || TutorialSpawner.MatchesWaitForTutorial() || GameplaySceneManager.Instance?.EndGameManager is { IsHandedOver: true })
        {
            return;
        }

        hasContinued = true;
        GameplaySceneManager.Instance?.EndGameManager?.EndGame();
        CloseScreen();
    }

    public void CloseScreen() => Runtime.Destroy(SceneObject);

    protected override void Start() => continueButton?.OnClick.AddListener(ShowEndGameScreen);

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void Show(SceneObject? part, bool shown) => part?.SetActive(shown);

    private static void FillAnimal(HuntingReportUISingleItem row, AnimalData? animal)
    {
        if (row.animalImageParent == null || animal is null)
        {
            return;
        }

        var picture = animal.reportScreenSprite ?? HuntingReportScreenTemplate.AnimalPicture(animal);
        picture.Instantiate(row.animalImageParent.Transform);
    }

    // Real time, as every count of the closing screens.
    private void CountTotal(UILabel? label, int total)
    {
        if (label == null)
        {
            return;
        }

        Tweens.Count(0, total, anim_durationOfFillTotalScore, v => label.Text = ScreenText.Money(v), label).InRealTime();
    }

    private IEnumerator IE_SpawnRows()
    {
        var locator = GameplaySceneManager.Instance;
        var ours = locator?.PlayerGameStats?.allPlayerRoundScores ?? [];
        var theirs = locator?.EnemyGameStats?.allPlayerRoundScores ?? [];
        var combination = GameManager.Instance?.GameInfoManager?.GameInfo?.roundCombination;
        var animals = GameManager.Instance?.animalsSettings;
        for (var i = 0; i < ours.Count; i++)
        {
            if (huntingReportSingleItem is null || parentOfAllHuntingReportItems == null)
            {
                yield break;
            }

            var row = huntingReportSingleItem.Instantiate(parentOfAllHuntingReportItems.Transform);
            Fill(row, ours[i], i < theirs.Count ? theirs[i] : null, animals?.GetAnimalData(RoundAnimal(combination, i)));
            Rows.Add(row);

            // Game time: the rows pop in one after the other.
            var scale = row.Transform.LocalScale;
            row.Transform.LocalScale = Vector3.Zero;
            var pop = Tweens.Scale(row.Transform, scale, anim_huntingReportPunchScaleDuration);
            yield return new WaitWhile(() => pop.IsActive);
        }
    }

    private void Fill(HuntingReportUISingleItem row, ScoreRoundStats ours, ScoreRoundStats? theirs, AnimalData? animal)
    {
        SetText(row.txtOurRoundScore, ScreenText.PlainMoney(ours.score));
        Show(row.parentOfOurPerfectKill, IsPerfectKill(ours));
        FillAnimal(row, animal);
        if (theirs is not null)
        {
            SetText(row.txtEnemyRoundScore, ScreenText.PlainMoney(theirs.score));
            Show(row.parentOfEnemyPerfectKill, IsPerfectKill(theirs));
            SetText(row.txtCurrentRound, ScreenText.Plain(ours.round));
        }
        else
        {
            SetText(row.txtEnemyRoundScore, string.Empty);
            SetText(row.txtCurrentRound, string.Empty);
            Show(row.parentOfEnemyPerfectKill, false);
        }
    }
}
