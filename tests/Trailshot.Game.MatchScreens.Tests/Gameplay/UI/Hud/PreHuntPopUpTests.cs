/*
 * Checks the popup that stands between loading a match and the first turn: what its animal slots
 * say and how it closes. The constructor loads the first tour, which leaves the popup open and the
 * gameplay not yet started. Closing it by button or tap fades it out over its fade duration, and
 * then the gameplay is initialized and the banner of the side on turn comes up.
 */
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.Gameplay.StagesModule;

namespace Trailshot.Game.Tests.Gameplay.UI.Hud;

public sealed class PreHuntPopUpTests : IDisposable
{
    private readonly FullMatchFixture _match = new();

    public PreHuntPopUpTests()
    {
        _match.LoadMatch(_match.Tours.GetFirstTour()!);
    }

    private GameplayUiManager Ui => _match.Locator.UiManager!;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void The_popup_lists_the_tours_animals_in_order_with_their_health_and_points()
    {
        var popup = Ui.PreHuntPopupInstance!;
        var slots = popup.GetComponentsInChildren<PreHuntAnimalSlot>();
        var tour = _match.Tours.GetFirstTour()!;

        Assert.Equal(tour.tourAnimals.Count, slots.Count);
        // Slots and tour animals are paired by index, so a changed slot order fails here even when
        // the same animals are listed.
        for (var i = 0; i < slots.Count; i++)
        {
            var animal = Scripts.General.GameManager.Instance!.animalsSettings!.GetAnimalData(tour.tourAnimals[i])!;
            Assert.Equal(animal.animalName, slots[i].animalNameText!.Text);
            Assert.Equal("HP: " + animal.animalStats.health, slots[i].animalHealthText!.Text);
            Assert.Equal("POINTS: $" + animal.animalStats.scorePerKill, slots[i].animalPointsText!.Text);
            Assert.Same(animal.animalSprite, slots[i].animalImage!.Sprite);
        }
    }

    [Fact]
    public void The_first_banner_waits_for_the_popup_and_a_double_tap_starts_the_hunt_once()
    {
        var popup = Ui.PreHuntPopupInstance!;
        Assert.False(Ui.playerRoundBanner!.SceneObject.ActiveSelf);
        Assert.False(Ui.opponentRoundBanner!.SceneObject.ActiveSelf);

        popup.screenButton!.OnClick.Invoke();
        // The second press comes before a single frame has run, while the first one is still being
        // carried out.
        popup.screenButton.OnClick.Invoke();
        _match.Host.StepSeconds(popup.fadeDuration + 0.1f);

        Assert.True(_match.Locator.HasInitializedGameplay);
        // The variable still holds a reference, so this can be true only through the engine's own
        // equality, which treats a destroyed object as null.
        Assert.True(popup == null);
        // The starting side is read rather than assumed; exactly one of the two banners must be
        // up.
        var human = _match.Stage.isHumanPlayerTurn;
        Assert.Equal(human, Ui.playerRoundBanner.SceneObject.ActiveSelf);
        Assert.Equal(!human, Ui.opponentRoundBanner.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_through_the_screen_closes_the_popup()
    {
        var popup = Ui.PreHuntPopupInstance!;
        _match.Host.Step(10);

        // Goes in as a screen position, so the button has to be reachable there, unlike the direct
        // invoke in the test above.
        _match.Host.Tap(new System.Numerics.Vector2(270f, 480f));
        _match.Host.StepSeconds(popup.fadeDuration + 0.1f);

        Assert.True(_match.Locator.HasInitializedGameplay);
        Assert.True(popup == null);
    }

    [Fact]
    public void A_tour_without_animals_shows_an_empty_popup_that_still_starts_the_gameplay()
    {
        var popup = PreHuntPopUpTemplate.Create().Instantiate(new SceneObject("Holder").Transform);
        var ran = 0;
        // An empty list must give no slots, yet the callback still has to run once after the
        // press.
        popup.Initialize([], () => ran++);
        Assert.Empty(popup.GetComponentsInChildren<PreHuntAnimalSlot>(includeInactive: true));

        popup.PressedButton();
        _match.Host.StepSeconds(1f);

        Assert.Equal(1, ran);
        Assert.True(popup == null);
    }
}
