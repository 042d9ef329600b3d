/*
 * Gives the animal tests a fresh headless world and a one-call way to put an animal on a path.
 * Static state is reset before the host is created and again after it is disposed, so nothing
 * leaks between tests. Place wires the animal to the fixture's listeners, and through them each
 * finished path raises Escapes.
 */
using System.Numerics;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.AnimalModule.Listeners;
using Scripts.Modules.Gameplay.AnimalModule.Models;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;

namespace Trailshot.Game.Tests.Gameplay.AnimalModule;

using Scripts.Utils.ObserverModule;

/// <summary>A headless host with a path object, an animal built from a shape, and a counter of escapes.</summary>
public sealed class AnimalFixture : IDisposable, IObserver<OnAnimalFinishPathListenerData>
{
    public AnimalFixture()
    {
        StaticState.ResetAll();
        Host = new HeadlessHost();
        Listeners = new GameplaySceneListenerManager();
        Listeners.OnAnimalFinishPathListener.Subscribe(this);
    }

    public HeadlessHost Host { get; }

    public GameplaySceneListenerManager Listeners { get; }

    public int Escapes { get; private set; }

    /// <summary>
    /// Null until Place has run; a later call to Place replaces both this and Animal.
    /// </summary>
    public RoundPathObject? Path { get; private set; }

    public AnimalBehaviour? Animal { get; private set; }

    /// <summary>
    /// Returns a new object on each call, so a test can alter one value before Place without
    /// touching another test's stats.
    /// </summary>
    public static AnimalStats Stats(int health = 100) => new() { health = health, walkSpeed = 1f, trotSpeed = 1f, runSpeed = 1f, walkRotation = 720f, trotRotation = 720f, runRotation = 720f };

    /// <summary>A straight path along +Z, one waypoint every <paramref name="spacing"/> units, with the given gaits.</summary>
    public static RoundPathInfo StraightPath(int finishIndex, float spacing, params LocomotionTypes[] gaits) => new()
    {
        waypoints = [.. gaits.Select((g, i) => new WaypointInfo(new Vector3(0f, 0f, (i + 1) * spacing), g))],
        animalStartPosition = Vector3.Zero,
        hunterPosition = new Vector3(10f, 0f, 0f),
        finishRoundWaypointIndex = finishIndex,
    };

    /// <summary>
    /// The path is set up first because Initialize takes its waypoints and finish; the finish is
    /// null when the index lies outside the path. Listeners and blood effects are assigned before
    /// Initialize, and one host step follows so that the caller gets an animal that has lived
    /// through a frame.
    /// </summary>
    public AnimalBehaviour Place(RoundPathInfo info, AnimalStats? stats = null, AnimalShape? shape = null)
    {
        Path = RoundPathObject.Create(null);
        Path.SetupRoundPath(info);
        Animal = AnimalModelBuilder.Template(shape ?? AnimalShapes.Doe, new AnimalZones()).Instantiate(Path.Transform);
        Animal.Transform.Position = Path.AnimalStartPosition!.Position;
        Animal.Listeners = Listeners;
        Animal.bloodParticle = BloodEffects.Spray;
        Animal.bloodDecal = BloodEffects.Mark;
        Animal.Initialize(stats ?? Stats(), Path.Waypoints, Path.FinishRoundWaypoint);
        Host.Step();
        return Animal;
    }

    /// <summary>
    /// Counts notifications whatever they carry, null included.
    /// </summary>
    public void ReceiveNotification(OnAnimalFinishPathListenerData? data) => Escapes++;

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
    }
}
