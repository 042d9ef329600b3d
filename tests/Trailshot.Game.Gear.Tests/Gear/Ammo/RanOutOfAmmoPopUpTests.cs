/*
 * Covers the popup that offers a type of ammunition once the player has used it up. The
 * constructor builds an inactive template, and RunQueue starts its routine the way the menu does
 * and returns the spawned popup or null. What links the match to the menu is the
 * lastAmmoTypeCompletelyUsed marker in the gear record: PlayLastMatchWith sets it by spending the
 * last round, and showing the popup clears it.
 */
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.UI.Ammo;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.Gear.Support;

namespace Trailshot.Game.Tests.Gear.Ammo;

public sealed class RanOutOfAmmoPopUpTests : IClassFixture<GearCatalogueFixture>, IDisposable
{
    private readonly GearScreensFixture _f;
    private readonly RanOutOfAmmoPopUp _template;

    public RanOutOfAmmoPopUpTests(GearCatalogueFixture shipped)
    {
        _f = new GearScreensFixture(shipped);
        var holder = new SceneObject("RanOutOfAmmoPopUp");
        // Switched off before the component is added, so the template gets its spawn template
        // while still inactive.
        holder.SetActive(false);
        _template = holder.AddComponent<RanOutOfAmmoPopUp>();
        _template.SetSpawnTemplate(RanOutOfAmmoPopUpTemplate.Create());
    }

    public void Dispose() => _f.Dispose();

    // What the main menu's queue does for each of its popups when it starts.
    private RanOutOfAmmoPopUp? RunQueue()
    {
        // Two steps give the routine time to check its conditions and spawn. SingleOrDefault
        // yields null when nothing was spawned and throws if two popups were.
        _f.Menu.popUpManager!.StartRoutine(_template.IE_ShowPopupWhenConditionsAreMet());
        _f.Step(2);
        return _f.Live<RanOutOfAmmoPopUp>().SingleOrDefault(p => p.isSpawned);
    }

    /// <summary>
    /// Adds one round, makes the type current and takes the round away, so a bought type ends at
    /// zero while it is in use.
    /// </summary>
    private void PlayLastMatchWith(AmmoType type)
    {
        _f.Gear.GetCurrentAmmo();
        var ammo = _f.Ammo(type);
        _f.Gear.AddAmmo(ammo, 1);
        _f.Gear.SetCurrentAmmo(ammo);
        _f.Gear.RemoveAmmo(ammo, 1);
    }

    [Fact]
    public void A_bought_type_that_ran_out_is_offered_once_with_its_own_popup_inside()
    {
        PlayLastMatchWith(AmmoType.Tracer);

        var shown = RunQueue();

        Assert.NotNull(shown);
        Assert.Equal(RanOutOfAmmoPopUp.Title, shown.popUpTitleText!.Text);
        Assert.Equal(AmmoType.Tracer, shown.usedAmmoType);
        Assert.Equal(_f.Ammo(AmmoType.Tracer).ammoName, shown.bulletPopUp!.titleText!.Text);
        Assert.False(shown.bulletPopUp.closeButton!.SceneObject.ActiveSelf);
        // The marker is cleared in memory and in the save while the popup is still open, which is
        // why the second RunQueue below finds nothing to offer.
        Assert.Equal(AmmoType.None, _f.Gear.lastAmmoTypeCompletelyUsed);
        Assert.Equal(AmmoType.None, _f.Saved()!.GearSaveData!.lastAmmoTypeCompletelyUsed);

        _f.Tap(shown.exitButton!);
        _f.Step();
        Assert.True(shown.IsDestroyed);
        Assert.Null(RunQueue());
    }

    /// <summary>
    /// None means that nothing ran out, and Starter is unlimited, so neither marker may lead to an
    /// offer. The marker is set directly because no spending is needed to reach these cases.
    /// </summary>
    [Theory]
    [InlineData(AmmoType.None)]
    [InlineData(AmmoType.Starter)]
    public void Nothing_is_offered_when_no_bought_type_ran_out(AmmoType marker)
    {
        _f.Gear.SetLastAmmoTypeCompletelyUsed(marker);

        Assert.Null(RunQueue());
    }
}
