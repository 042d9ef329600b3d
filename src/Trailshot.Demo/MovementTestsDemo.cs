/*
 * Sets up three independent movement tests when it starts, each from an animal of the catalogue, a
 * row of coloured posts and a test component that does the moving. Animal makes the animal and
 * Posts makes its waypoints; Agent adds a straight-line agent for the deer and the wolf only,
 * since the bear is left to its AI. An animal that cannot be made is skipped with a warning and
 * its property stays null, while the other tests still go ahead.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.StagesModule;
using Test;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Spatial;

namespace Trailshot.Demo;

/// <summary>Places the three movement tests of <see cref="MovementTestsDemoScene"/>: each animal, its posts and its test component.</summary>
public sealed class MovementTestsDemo : Component
{
    private static readonly Color LoopPosts = new(240, 176, 60);
    private static readonly Color AgentPosts = new(120, 200, 255);
    private static readonly Color AiPosts = new(220, 90, 70);

    public AnimalMoveTest? Loop { get; private set; }

    public NavMeshWaypoints? Released { get; private set; }

    public NavMeshWaypoints? WithAi { get; private set; }

    protected override void Start()
    {
        // Without runtime services there is nothing to load from, so that case and a failed load
        // both end in the warning below and no test is built.
        var animals = Runtime.Services is { } services ? AnimalsSettingsLoader.Load(services.Assets) : null;
        if (animals is null)
        {
            Runtime.Log.Warning("[Movement tests] No animal catalogue to take the animals from.");
            return;
        }

        if (Animal(animals, AnimalType.Deer, new Vector3(-3f, 0f, 17f)) is { } deer)
        {
            Loop = deer.SceneObject.AddComponent<AnimalMoveTest>();
            Loop.waypoints = [.. Posts("LoopPost", LoopPosts, new(-5f, 0f, 17f), new(-5f, 0f, 22f), new(5f, 0f, 22f), new(5f, 0f, 17f))];
            Loop.agent = Agent(deer, 2.5f, stopped: false);
        }

        if (Animal(animals, AnimalType.Wolf, new Vector3(-2f, 0f, 9f)) is { } wolf)
        {
            Released = wolf.SceneObject.AddComponent<NavMeshWaypoints>();
            Released.waypoints = Posts("AgentPost", AgentPosts, new(-4f, 0f, 9f), new(0f, 0f, 13f), new(4f, 0f, 9f));
            // The agent begins stopped, unlike the deer's. The test also receives the animal's AI
            // and controller, which the deer's loop does not need.
            Released.agent = Agent(wolf, 3.5f, stopped: true);
            Released.aiControl = wolf.aiControl;
            Released.animalController = wolf.animalController;
        }

        if (Animal(animals, AnimalType.Bear, new Vector3(-5f, 0f, 2f)) is { } bear)
        {
            WithAi = bear.SceneObject.AddComponent<NavMeshWaypoints>();
            WithAi.waypoints = Posts("AiPost", AiPosts, new(3f, 0f, 3f), new(5f, 0f, 6f));
            WithAi.aiControl = bear.aiControl;
            WithAi.animalController = bear.animalController;
            // No agent is handed over here: this flag selects the AI as the mover.
            WithAi.useAI = true;
        }
    }

    private AnimalBehaviour? Animal(AnimalsSettings animals, AnimalType type, Vector3 position)
    {
        // The pattern rejects both a type absent from the catalogue and an entry that has no
        // template to instantiate, so the code after it can use both values.
        if (animals.GetAnimalData(type) is not { animalBehaviour: { } template } data)
        {
            Runtime.Log.Warning($"[Movement tests] No animal '{type}' in the catalogue.");
            return null;
        }

        var animal = template.Instantiate(Transform);
        animal.Transform.Position = position;
        // No path of a round: the gaits are set and the animal stands until its test moves it.
        animal.Initialize(data.animalStats, [], null);
        return animal;
    }

    // A stopped agent stays put until its test releases it.
    private static StraightLineAgent Agent(AnimalBehaviour animal, float speed, bool stopped)
    {
        var agent = animal.SceneObject.AddComponent<StraightLineAgent>();
        agent.speed = speed;
        agent.isStopped = stopped;
        return agent;
    }

    /// <summary>
    /// Returns the posts in the order of the given positions, which is the order of the route. The
    /// visible pole is a child of the post, so raising it by 0.75 leaves the returned waypoint at
    /// the given height, for example 0.
    /// </summary>
    private List<Transform> Posts(string name, Color color, params Vector3[] positions)
    {
        var posts = new List<Transform>();
        foreach (var position in positions)
        {
            var post = new SceneObject(name, Transform);
            post.Transform.Position = position;
            var pole = new SceneObject("Pole", post.Transform);
            pole.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
            pole.Transform.LocalScale = new Vector3(0.25f, 1.5f, 0.25f);
            var renderer = pole.AddComponent<MeshRenderer>();
            renderer.Mesh = Primitives.Cylinder;
            renderer.Color = color;
            posts.Add(post.Transform);
        }

        return posts;
    }
}
