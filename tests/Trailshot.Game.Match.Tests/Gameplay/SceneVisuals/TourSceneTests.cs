/*
 * Opens the tour scenes in a headless host and checks what they build, both alone and on top of a
 * match scene. Alone, a scene must bring its own camera, hunter and walking animal through
 * `TourStandAloneView`. With the match scene loaded it must leave the animal and camera out and
 * supply just the ground. The constructor sets up the engine services with a temporary data
 * directory before a test loads any scene.
 */
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Tours.SceneVisuals;
using Trailshot.Engine.Core;
using Trailshot.Engine.Physics;
using Trailshot.Engine.Services;
using Trailshot.Engine.Spatial;
using Trailshot.Game.Tests.Support;
using Xunit;

namespace Trailshot.Game.Tests.Gameplay.SceneVisuals;

public sealed class TourSceneTests : IDisposable
{
    private readonly GameHost _game = new();

    public TourSceneTests()
    {
        var data = Directory.CreateTempSubdirectory("tour");
        _game.Host.Runtime.Services = EngineServices.Create(["--data-dir", data.FullName], _ => null, _game.Host.Runtime.Log);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The cases are drawn from `TourLooks.All`, so a newly added look is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Scenes => [.. TourLooks.All.Select(l => l.SceneName)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_hunting_ground_opened_alone_shows_its_ground_and_an_animal_walking_its_path(string scene)
    {
        _game.Load(scene);
        // Four seconds of game time give the animal the chance to pass its first waypoint; the
        // index checked below is above 0 only after that.
        _game.Host.StepSeconds(4f);
        var objects = _game.Host.Runtime.Scenes.AllObjects().ToList();

        var terrain = objects.Single(o => o.Name == "Terrain");
        Assert.Equal(HitLayers.Ground, terrain.Layer);
        Assert.NotNull(terrain.GetComponent<GroundCollider>());
        Assert.Contains(objects, o => o.Layer == HitLayers.TerrainObstacle && o.GetComponent<Collider>() is not null);
        Assert.True(objects.Count(o => o.GetComponent<MeshRenderer>() is not null) > 100);

        // `Single` also fails when two views exist, so the scene must hold exactly one.
        var view = objects.Select(o => o.GetComponent<TourStandAloneView>()).Single(v => v is not null)!;
        Assert.NotNull(view.ViewCamera);
        Assert.NotNull(view.Hunter);
        var animal = view.Animal!;
        Assert.True(animal.aiControl!.IsMoving);
        Assert.True(animal.nextWaypointIndex > 0);
        Assert.Empty(_game.Host.Logs.Messages(Trailshot.Engine.Logging.LogLevel.Error));
    }

    [Fact]
    public void The_six_grounds_differ_in_sky_ground_and_what_grows()
    {
        var looks = TourLooks.All;

        Assert.Equal(6, looks.Select(l => l.Sky).Distinct().Count());
        Assert.Equal(6, looks.Select(l => l.Ground).Distinct().Count());
        // The plants are joined in listed order after duplicates are dropped, so two grounds with
        // the same plants in a different order would still count as different.
        Assert.Equal(6, looks.Select(l => string.Join(",", l.Plants.Distinct())).Distinct().Count());
    }

    [Fact]
    public void With_the_match_scene_loaded_the_ground_places_no_animal_of_its_own()
    {
        // An empty scene is registered under the match scene's name. It builds nothing itself, so
        // an animal or a camera found later could not have come from it.
        _game.Host.Runtime.Scenes.Registry.Register(TourStandAloneView.MatchSceneName, _ => { });
        _game.Load(TourStandAloneView.MatchSceneName);
        // The additive mode keeps the match scene loaded beside the ground, which is the condition
        // under test; a plain load would replace it.
        _game.Host.Runtime.Scenes.LoadScene(TourLooks.Forest.SceneName, Trailshot.Engine.Scenes.LoadSceneMode.Additive);
        _game.Host.Step(3);

        var objects = _game.Host.Runtime.Scenes.AllObjects().ToList();
        Assert.Contains(objects, o => o.Name == "Terrain");
        Assert.DoesNotContain(objects, o => o.GetComponent<AnimalBehaviour>() is not null);
        Assert.DoesNotContain(objects, o => o.GetComponent<Camera>() is not null);
    }
}
