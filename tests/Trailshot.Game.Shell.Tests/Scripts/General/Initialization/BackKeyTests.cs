using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.Gameplay.UI;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.StartUp;

/// <summary>
/// Esc as the phone's back, from the real first scene into a match on the first tour of a player who
/// has finished the tutorial (in the tutorial's match its pre-hunt popup is hidden, and untouchable, until
/// the tutorial shows it).
/// </summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly FakeWebService _service = new();
    private readonly StartUpFixture _game;
    private readonly ManualTextInputSource _keys = new();

    public BackKeyTests()
    {
        _game = new StartUpFixture(_service);
        _game.Host.Runtime.Feature<UIEventSystem>().TextInput = _keys;
        _game.LaunchInto(GameplayScene.SceneName);
        // The record comes up in the start-up's first frames; the match is far off.
        Assert.True(_game.RunUntil(() => _game.Record is not null), "the player record never came up");
        _game.Record!.TutorialSaveData.CompletedTutorial("FirstGameplay");
        // The loading screen fades out over the popup first; until then it takes every press.
        Assert.True(_game.RunUntil(() => PreHunt is { } popup && OnTop(popup)), "the match's pre-hunt popup never came up");
    }

    private PreHuntPopUp? PreHunt => _game.Host.Runtime.FindObjectOfType<PreHuntPopUp>();

    public void Dispose()
    {
        _game.Dispose();
        _service.Dispose();
    }

    [Fact]
    public void Where_no_screen_or_popup_has_a_back_button_escape_does_nothing()
    {
        var clicks = 0;
        var popup = PreHunt!;
        popup.GetComponentInChildren<UIButton>()!.OnClick.AddListener(() => clicks++);

        PressEscape();

        Assert.Equal(0, clicks);
        Assert.Same(popup, PreHunt);
    }

    [Fact]
    public void Escape_closes_a_popup_through_its_close_button_and_leaves_what_is_under_it()
    {
        var outOfAmmo = RanOutOfAmmoPopUpTemplate.Create().Instantiate();
        outOfAmmo.ShowPopup();
        _game.Host.Step();

        PressEscape();

        Assert.Null(_game.Host.Runtime.FindObjectOfType<RanOutOfAmmoPopUp>());
        Assert.NotNull(PreHunt);
    }

    private bool OnTop(PreHuntPopUp popup)
    {
        var top = _game.Host.Runtime.Feature<UIEventSystem>().RaycastTop(new System.Numerics.Vector2(270, 480));
        return top is not null && top.GetComponentInParent<PreHuntPopUp>() == popup;
    }

    private void PressEscape()
    {
        _keys.Escape();
        _game.Host.Step(2);
    }
}
