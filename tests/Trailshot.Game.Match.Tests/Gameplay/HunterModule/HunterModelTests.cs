/*
 * Checks the hunter and gun models: their look, where the gun is attached, the fade-out, the
 * aiming pose and the gun's return to its default position. Tests of a whole hunter get one from
 * the Hunter helper, then trigger an action, step the host through simulated time and read
 * renderers or transforms. Static state is reset before the host is created and again after it is
 * disposed, because values such as GameplaySceneManager.Instance would otherwise carry over into
 * the next test.
 */
using System.Numerics;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule.Listeners;
using Scripts.Modules.Gameplay.CharacterModule;
using Scripts.Modules.Gameplay.Gear;
using Scripts.Modules.Gameplay.Gear.Art;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.HunterModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;
using Xunit;

namespace Trailshot.Game.Tests.Gameplay.HunterModule;

public sealed class HunterModelTests : IDisposable
{
    private readonly HeadlessHost _host;

    public HunterModelTests()
    {
        StaticState.ResetAll();
        _host = new HeadlessHost();
    }

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void The_hunter_in_the_match_wears_the_jacket_vest_and_cap_of_the_gear_screens_picture()
    {
        var model = HunterModelBuilder.Template(HunterType.Chase).Instantiate();
        var picture = HunterPortraitPainter.PaintKneeUp("hunter", 320);

        // Single throws if a part name is missing or used twice, so the names act as unique keys
        // within the model.
        Color Part(string name) => model.GetComponentsInChildren<MeshRenderer>().Single(r => r.SceneObject.Name == name).Color;
        // Pixels take four bytes each, so pixel 3 starts at byte 12; its first three bytes are
        // compared and the fourth is ignored. One exact match is enough, but a colour that appears
        // only blended or shaded does not count.
        bool Painted(Color c) => Enumerable.Range(0, picture.Pixels.Length / 4).Any(i =>
            picture.Pixels[i * 4] == c.R && picture.Pixels[(i * 4) + 1] == c.G && picture.Pixels[(i * 4) + 2] == c.B);

        Assert.Equal((HunterLook.Jacket, HunterLook.Vest, HunterLook.Cap), (Part("Jacket"), Part("Vest"), Part("Cap")));
        Assert.True(Painted(HunterLook.Jacket) && Painted(HunterLook.Vest) && Painted(HunterLook.Cap) && Painted(HunterLook.Beard));
    }

    [Fact]
    public void The_hunter_is_built_with_the_gun_in_its_hands_and_no_first_person_arms_in_third_person()
    {
        var hunter = Hunter(GunType.SVD);
        var model = hunter.hunterModelManager!.HunterModel!;

        Assert.True(model.SceneObject.ActiveInHierarchy);
        Assert.NotNull(model.Head);
        Assert.NotNull(model.Body);
        Assert.NotNull(hunter.ScopePosition);
        Assert.Same(model.Transform, hunter.BodyContainer);
        var gun = hunter.GunModelManager!.GunModel!;
        // The gun hangs under the model's GunPosition, so it moves with the hands.
        Assert.Same(model.GunPosition, gun.Transform.Parent);
        Assert.False(hunter.GunModelManager.gunModel!.ArmsContainer!.ActiveSelf);
        Assert.True(model.SceneObject.GetComponentsInChildren<MeshRenderer>().Count > 8);

        hunter.ClearGun();
        _host.Step();
        // The local still holds the object it was given, so this is true only because the engine's
        // == treats a destroyed object as null; Assert.Null would check the bare reference and
        // fail.
        Assert.True(gun == null);
    }

    public static TheoryData<GunType> Families => [GunType.Rem700, GunType.Win70, GunType.SVD, GunType.MRAD, GunType.AXMC, GunType.M107, GunType.AWM];

    [Theory]
    [MemberData(nameof(Families))]
    public void A_gun_model_follows_its_family_silhouette_and_its_skin_colour(GunType type)
    {
        var look = GunLooks.For(type);
        var gun = GunModelBuilder.Template(type).Instantiate((Transform?)null);
        var parts = gun.SceneObject.GetComponentsInChildren<MeshRenderer>(true);

        var barrel = parts.Single(p => p.SceneObject.Name == "Barrel");
        // The barrel's length lies along its local Y axis and is the family's share of the common
        // gun length.
        Assert.Equal(GunModelBuilder.Length * look.Shape.BarrelLength, barrel.Transform.LocalScale.Y, 4);
        Assert.Equal(look.Shape.MuzzleBrake, parts.Any(p => p.SceneObject.Name == "MuzzleBrake"));
        Assert.Contains(parts, p => p.Color == look.Furniture);
        // Each stock shape is recognised by its part names. The explicit new[] in the last arm
        // gives the switch its type: collection expressions have none of their own, so var would
        // not compile with brackets there too.
        var stockParts = look.Shape.Stock switch
        {
            GunStock.Sporter => ["Stock"],
            GunStock.Thumbhole => ["StockTop", "StockBottom", "Butt"],
            GunStock.Skeleton => ["StrutTop", "StrutBottom", "Butt"],
            _ => new[] { "Stock", "RecoilPad" },
        };
        Assert.All(stockParts, name => Assert.Contains(parts, p => p.SceneObject.Name == name));
    }

    [Fact]
    public void Restoring_before_the_wait_is_over_cancels_the_fade()
    {
        var fade = Hunter(GunType.Rem700).HunterFadeoutModels!;
        var head = fade.objectsToDeactivate[0];

        // Despite its name, FadeIn hides the hunter: the listed objects go inactive at once, and
        // the renderers drop to zero opacity only after timeToWait.
        fade.FadeIn();
        Assert.False(head.ActiveSelf);
        // Restore comes halfway through the wait. The two seconds after it leave time for a fade
        // that was not cancelled to show up.
        _host.StepSeconds(fade.timeToWait / 2f);
        fade.Restore();
        _host.StepSeconds(2f);

        Assert.True(head.ActiveSelf);
        Assert.All(fade.renderersToFadeout, r => Assert.Equal(1f, r.Opacity));
    }

    [Fact]
    public void The_hunter_fades_out_after_the_wait_but_the_gun_keeps_its_look_and_restore_puts_everything_back()
    {
        var hunter = Hunter(GunType.Rem700);
        var fade = hunter.HunterFadeoutModels!;
        var gunParts = hunter.GunModelManager!.GunModel!.GetComponentsInChildren<MeshRenderer>();
        // A starting opacity other than 1 shows whether Restore brings back the recorded value or
        // simply sets full opacity.
        fade.renderersToFadeout[0].Opacity = 0.5f;

        fade.FadeIn();
        // Covers the wait and the whole fade, with 0.1 s to spare, so opacity has reached exactly
        // 0.
        _host.StepSeconds(fade.timeToWait + fade.characterFadeDuration + 0.1f);

        Assert.All(fade.renderersToFadeout, r => Assert.Equal(0f, r.Opacity));
        Assert.Empty(fade.weaponFadeMaterials);
        Assert.All(gunParts, r => Assert.Equal(1f, r.Opacity));

        fade.Restore();
        Assert.Equal(0.5f, fade.renderersToFadeout[0].Opacity);
        Assert.All(fade.renderersToFadeout.Skip(1), r => Assert.Equal(1f, r.Opacity));
        Assert.Empty(fade.originalStates);
    }

    [Fact]
    public void Aiming_events_switch_the_pose_while_the_hunter_is_enabled()
    {
        // The locator sits on an inactive object and is given its Listeners and Instance by hand,
        // which provides the aiming channels without loading a match.
        var root = new SceneObject("Match");
        root.SetActive(false);
        var locator = root.AddComponent<GameplaySceneManager>();
        locator.Listeners = new GameplaySceneListenerManager();
        GameplaySceneManager.Instance = locator;
        var hunter = Hunter(GunType.Rem700);
        var pose = hunter.hunterModelManager!.HunterModel!.Animator!;
        var arms = pose.arms!;
        var idle = arms.LocalRotation;

        locator.Listeners.OnStartedAiming.Notify(null);
        _host.StepSeconds(0.5f);
        Assert.True(pose.IsAiming);
        Assert.NotEqual(idle, arms.LocalRotation);

        locator.Listeners.OnStoppedAiming.Notify(null);
        _host.StepSeconds(0.5f);
        Assert.False(pose.IsAiming);
        // The rotation must match exactly, so the pose has to finish on its idle value within the
        // half second rather than merely approach it.
        Assert.Equal(idle, arms.LocalRotation);

        // The pose is already not aiming here, so a hunter that still listened while inactive
        // would flip it to true on the next Notify.
        hunter.SceneObject.SetActive(false);
        locator.Listeners.OnStartedAiming.Notify(null);
        Assert.False(pose.IsAiming);
    }

    [Fact]
    public void Back_to_default_places_the_gun_at_the_first_person_offset_in_the_hands_in_third_person()
    {
        var hunter = Hunter(GunType.Rem700);
        var manager = hunter.GunModelManager!;
        // The offset has to be set before the animation call, which takes it as its target.
        manager.firstPersonPositionOffset = new Vector3(0.1f, 0.2f, 0.3f);

        manager.AnimateToFirstPersonDefaultPosition();
        _host.StepSeconds(0.6f);

        Assert.Equal(manager.firstPersonPositionOffset, manager.GunModel!.Transform.LocalPosition);
        Assert.Equal(manager.firstPersonPositionOffset, manager.firstPersonInitialPosition);

        // Breathing is a first-person motion: the gun stays put in third person.
        _host.StepSeconds(1f);
        Assert.Equal(manager.firstPersonPositionOffset, manager.GunModel.Transform.LocalPosition);
    }

    /// <summary>
    /// Builds an unparented hunter holding the given gun and runs one frame. A static locator that
    /// the hunter should listen to must be in place before this call, as in the aiming test.
    /// </summary>
    private HunterBehaviour Hunter(GunType gun)
    {
        var hunter = HunterBehaviour.DefaultTemplate.Instantiate((Transform?)null);
        hunter.Initialize(new HunterData { hunterType = HunterType.Chase }, new GunData { gunType = gun });
        _host.Step();
        return hunter;
    }
}
