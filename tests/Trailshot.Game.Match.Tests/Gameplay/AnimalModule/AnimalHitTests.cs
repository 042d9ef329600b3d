/*
 * Checks what a hit does to an animal: health and death state, the fall of the body, the blood it
 * leaves and the display of its organs. Most tests place an animal through the fixture and shoot
 * it with the Hit helper; the blood mark test calls OnGetHit itself because it needs its own point
 * and normal. xUnit builds a new instance of the class per test, so each gets its own fixture.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.AnimalModule.Locomotion;
using Scripts.Modules.Gameplay.AnimalModule.Models;
using Scripts.Modules.Gameplay.StagesModule;
using Xunit;

namespace Trailshot.Game.Tests.Gameplay.AnimalModule;

public sealed class AnimalHitTests : IDisposable
{
    private readonly AnimalFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Damage of 250 on 100 health leaves 0, not -150. A hit of 0 damage harms nothing but still
    /// counts as a shot.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 60, false)]
    [InlineData(100, 100, 0, true)]
    [InlineData(100, 250, 0, true)]
    [InlineData(100, 0, 100, false)]
    public void A_hit_takes_health_down_to_zero_at_most_and_kills_at_zero(int health, int damage, int left, bool dead)
    {
        var animal = _f.Place(AnimalFixture.StraightPath(0, 5f, LocomotionTypes.WALK), AnimalFixture.Stats(health));

        Hit(animal, damage);

        Assert.Equal(left, animal.CurrentHealth);
        Assert.Equal(dead, animal.IsDead);
        Assert.Equal(1, animal.NumberOfShotsOnTheAnimal);
        Assert.Equal(dead, animal.animalController!.IsInDeathState);
    }

    [Fact]
    public void The_killing_hit_sets_the_death_index_hands_the_hit_over_and_the_body_falls_still()
    {
        var animal = _f.Place(AnimalFixture.StraightPath(0, 30f, LocomotionTypes.WALK), AnimalFixture.Stats(50));
        animal.StartMoveAI();
        // Lets the animal get moving, so that the unchanged position below shows death stopping
        // it.
        _f.Host.StepSeconds(0.5f);

        Hit(animal, 60, deadAnimationType: 4);
        // Read straight after the hit and compared two seconds later: the body may fall but not
        // travel.
        var where = animal.Transform.Position;
        _f.Host.StepSeconds(2f);

        Assert.Equal(4, animal.animalController!.Animator.GetInteger("DeathIndex"));
        Assert.True(animal.hasFoundDeathParam);
        Assert.Equal(HitForceMode.Impulse, animal.damageableController!.ForceMode);
        Assert.Same(animal.HeartCollider, animal.damageableController.HitCollider);
        Assert.Equal(where, animal.Transform.Position);
        Assert.Equal(1f, animal.rig!.Fall);
        Assert.NotNull(animal.SceneObject.GetComponent<RagdollAnimal>());

        // Shot from its left (the bullet flies along +X past an animal facing +Z): it lies on its right side.
        Assert.Equal(1f, animal.AnimalBoneRoot!.Up.X, 2);
    }

    [Fact]
    public void A_hit_on_a_dead_animal_kills_again_and_still_bleeds()
    {
        var animal = _f.Place(AnimalFixture.StraightPath(0, 5f, LocomotionTypes.WALK), AnimalFixture.Stats(30));
        Hit(animal, 30);
        // The animal is already at zero health, yet the hit takes the full course: both counters
        // and both kinds of blood reach 2.
        Hit(animal, 5);

        Assert.Equal(0, animal.CurrentHealth);
        Assert.True(animal.IsDead);
        Assert.Equal(2, animal.damageableController!.HitsTaken);
        Assert.Equal(2, animal.NumberOfShotsOnTheAnimal);
        var body = animal.AnimalView!.Transform;
        Assert.Equal(2, body.Children.Count(c => c.SceneObject.Name == "BloodParticle"));
        Assert.Equal(2, body.Children.Count(c => c.SceneObject.Name == "BloodDecal"));
    }

    [Fact]
    public void The_blood_mark_sits_off_the_surface_along_the_normal_and_a_zero_normal_leaves_it_at_the_hit()
    {
        var animal = _f.Place(AnimalFixture.StraightPath(0, 5f, LocomotionTypes.WALK));
        var body = animal.AnimalView!.Transform;
        // With the hit at X 0.2, the first normal carries the mark 0.6 outwards to 0.8. The zero
        // normal gives no direction, so the second mark stays at 0.2.
        var point = new Vector3(0.2f, 1f, 0f);
        animal.OnGetHit(10, null, null, 3, body, point, new Vector3(-1f, 0f, 0f), new Vector3(2f, 0f, 0f));
        animal.OnGetHit(10, null, null, 3, body, point, new Vector3(-1f, 0f, 0f), Vector3.Zero);

        var marks = body.Children.Where(c => c.SceneObject.Name == "BloodDecal").ToList();
        Assert.Equal(0.8f, marks[0].Position.X, 3);
        Assert.Equal(0.2f, marks[1].Position.X, 3);
        var spray = body.Children.First(c => c.SceneObject.Name == "BloodParticle");
        // The spray faces along the normal, +X, against the bullet's flight along -X.
        Assert.Equal(1f, spray.Forward.X, 3);
    }

    [Fact]
    public void The_organs_show_at_once_or_fade_in_over_real_time()
    {
        var animal = _f.Place(AnimalFixture.StraightPath(0, 5f, LocomotionTypes.WALK));
        Assert.All(animal.organsRenders, r => Assert.Equal(0f, r.Opacity));

        // The second argument chooses between showing at once (true) and fading (false).
        animal.SetOrgansRenderEnableState(true, false);
        // Twenty steps land partway through the fade, where the opacity must lie strictly between
        // its two ends.
        _f.Host.Step(20);
        Assert.All(animal.organsRenders, r => Assert.InRange(r.Opacity, 0.01f, animal.maxOrgansOpacity - 0.01f));
        _f.Host.StepSeconds(1f);
        Assert.All(animal.organsRenders, r => Assert.Equal(animal.maxOrgansOpacity, r.Opacity));

        animal.SetOrgansRenderEnableState(false, true);
        Assert.All(animal.organsRenders, r => Assert.Equal(0f, r.Opacity));
    }

    /// <summary>
    /// Needs a placed animal. The bullet flies along +X into the centre of the heart, and the
    /// surface normal points back at the shooter along -X.
    /// </summary>
    private static void Hit(AnimalBehaviour animal, int damage, int deadAnimationType = 3) =>
        animal.OnGetHit(damage, animal.HeartCollider, null, deadAnimationType, animal.AnimalView!.Transform, animal.HeartCollider!.WorldCenter, Vector3.UnitX, -Vector3.UnitX);
}
