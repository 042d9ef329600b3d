/*
 * Runs the main menu's tour unlocking end to end through a headless visit. Each test seeds
 * trophies or tour settings in the callback given to MainMenuVisit, so that they are in place
 * before the popup queue looks, and then reads the outcome from the labels, the in-memory tour
 * record and the saved database. The game's managers are reached through static instances, which
 * the visit and the helpers below share.
 */
using KorvoPackage.Core;
using KorvoPackage.DatabaseAndData;
using KorvoPackage.DataBaseAndPlayerPrefs;
using KorvoPackage.Popups;
using Scripts.General;
using Scripts.Modules.MainMenu;
using Scripts.Modules.Tours.Unlock;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.KorvoPackage.Popups;

namespace Trailshot.Game.Tests.MainMenu;

public sealed class UnlockTourPopUpTests
{
    [Fact]
    public void Two_tours_within_reach_unlock_one_per_visit_in_catalogue_order_saved_when_shown()
    {
        using var visit = new MainMenuVisit(_ =>
        {
            // Tour 2 is already within reach of 150 trophies. Lowering the third tour's need to
            // 100 makes two candidates at once, so the order in which they unlock can be seen.
            var tours = GameManager.Instance!.AllTours!.allTours;
            tours[2].trophiesNeededToUnlock = 100;
            GameManager.Instance.TrophiesManager!.AddTrophies("Tour 1", 150, out var _);
        });

        Assert.Contains("NEW HUNTING GROUND", visit.Game.Host.Labels);
        Assert.Equal(["Tour 1", "Tour 2"], Unlocked());
        // Nothing has been clicked yet, so finding Tour 2 in the file proves that the save comes
        // with the showing and not with the confirmation.
        Assert.Equal(["Tour 1", "Tour 2"], UnlockedInTheFile());

        ApplicationManager.LoadScene(ApplicationScene.MainMenu);
        // Loading a scene and working through the popup queue takes frames, hence the polling
        // instead of an immediate check.
        Assert.True(visit.Game.RunUntil(() => Unlocked().Count == 3), "the next visit unlocked nothing");
        Assert.Equal(["Tour 1", "Tour 2", "Tour 3"], Unlocked());
    }

    /// <summary>
    /// The first row has enough trophies for a tour that is unavailable; the second has an
    /// available tour but too few trophies.
    /// </summary>
    [Theory]
    [InlineData(150, false)]
    [InlineData(100, true)]
    public void An_unavailable_tour_or_one_out_of_reach_is_never_announced_and_nothing_is_saved(int trophies, bool available)
    {
        using var visit = new MainMenuVisit(_ =>
        {
            GameManager.Instance!.AllTours!.allTours[1].isAvailableToPlayer = available;
            GameManager.Instance.TrophiesManager!.AddTrophies("Tour 1", trophies, out var _);
        });

        Assert.DoesNotContain("NEW HUNTING GROUND", visit.Game.Host.Labels);
        Assert.Equal(["Tour 1"], Unlocked());
        Assert.Equal(["Tour 1"], UnlockedInTheFile());
    }

    [Fact]
    public void Confirming_scrolls_the_carousel_to_the_new_tour_and_a_popup_waiting_behind_it_shows_after_it()
    {
        // Filled in by the callback while the visit is being constructed, so it may be read only
        // after that.
        TestPopup? waiting = null;
        using var visit = new MainMenuVisit(menu =>
        {
            GameManager.Instance!.TrophiesManager!.AddTrophies("Tour 1", 150, out var _);
            var holder = new SceneObject("Waiting", menu.Transform);
            waiting = holder.AddComponent<TestPopup>();
            waiting.SetIsSpawned(true);

            // It asks to be shown while the unlock popup is up, with a lower priority.
            waiting.Condition = () => menu.Runtime.FindObjectOfType<UnlockTourPopUp>() is not null;
            menu.popUpManager!.popupItems.Add(waiting);
        });
        // Its condition already holds because the unlock popup is up, yet it has to wait its turn.
        Assert.Equal(0, waiting!.ShowCount);

        visit.Game.Host.Click("ConfirmUnlock");
        visit.Game.Host.StepSeconds(0.6f);

        Assert.Null(visit.Game.Host.Runtime.FindObjectOfType<UnlockTourPopUp>());
        Assert.Equal(1, waiting.ShowCount);
        var carousel = MainMenuSceneManager.Instance!.SelectTourView!;
        Assert.Equal("Tour 2", carousel.selectedTour!.tour!.tourName);
        // Tour 2 has index 1 in the carousel.
        Assert.Equal(Scripts.Modules.Tours.UI.SelectTourView.ContentXFor(1, carousel.allTours.Count), carousel.content!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void The_unlock_manager_holds_the_popups_template_and_its_check_leaves_unlocking_to_the_popup()
    {
        using var visit = new MainMenuVisit();
        var manager = visit.Game.Host.Runtime.FindObjectOfType<UnlockTourManager>()!;
        Assert.Equal(UnlockTourPopUpTemplate.Create().Name, manager.unlockTourPopUpTemplate!.Name);

        // A tour within reach, after the visit's queue has looked: the check shows and unlocks nothing.
        GameManager.Instance!.TrophiesManager!.AddTrophies("Tour 1", 150, out var _);
        manager.CheckTourUnlock();
        visit.Game.Host.StepSeconds(0.5f);

        Assert.Null(manager.UnlockTourPopUp);
        Assert.Null(visit.Game.Host.Runtime.FindObjectOfType<UnlockTourPopUp>());
        Assert.Equal(["Tour 1"], Unlocked());
    }

    private static List<string> Unlocked() => [.. PlayerDataBaseManager.Instance!.TourSaveData.unlockedTours.Select(t => t.tourName)];

    // What a restart would read back.
    private static List<string> UnlockedInTheFile()
    {
        // Loading into a fresh object keeps the in-memory record out of the answer.
        var saved = new Database.DatabaseData();
        Assert.True(AESDataClassesHelper.LoadDataFromDataBase(ref saved));
        return [.. saved.databaseData.tourSaveData!.unlockedTours.Select(t => t.tourName)];
    }
}
