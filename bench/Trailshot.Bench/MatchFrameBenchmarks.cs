using System.Numerics;
using BenchmarkDotNet.Attributes;
using Scripts.General.InternetConnection;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.BulletModule;
using Trailshot.Engine.Input;
using Trailshot.Engine.UI;

namespace Trailshot.Bench;

/// <summary>
/// One steady frame of a match: a bullet sweeping through the hunting ground towards the animal and the
/// pointer resting over the heads-up display. Game time is held at 0 so the turn never moves on: the bullet
/// flies on real time, and each frame starts it again from where it was fired, so it never lands.
/// </summary>
[MemoryDiagnoser]
public class MatchFrameBenchmarks
{
    private BenchGame _game = null!;
    private BulletBehaviour _bullet = null!;
    private NoInternetBlockerManager _blocker = null!;
    private Vector3 _firedFrom;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(GameplayScene.SceneName, autoplay: true);
        var host = _game.Host;
        for (var frame = 0; frame < 60 * 60 * 5 && FlyingBullet() is null; frame++)
        {
            host.Step();
        }

        _bullet = FlyingBullet() ?? throw new InvalidOperationException("No shot was fired.");
        _blocker = host.Runtime.FindObjectOfType<NoInternetBlockerManager>() ?? throw new InvalidOperationException("No internet blocker is up.");
        _bullet.StopAllRoutines();
        _firedFrom = _bullet.lastPosition;
        host.Runtime.Time.TimeScale = 0f;

        // The AI's pointer has done its work; a resting pointer over the player's panel takes over.
        host.Runtime.Feature<PointerDevice>().Source = host.Pointer;
        host.MovePointer(new Vector2(120f, 60f));
        OneFrame();
        OneFrame();
        if (host.Runtime.Feature<UIEventSystem>().Hovered is null || FlyingBullet() is null)
        {
            throw new InvalidOperationException("The pointer is over no UI element, or the bullet has landed.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void OneFrame()
    {
        _bullet.Transform.Position = _firedFrom;
        _bullet.lastPosition = _firedFrom;
        _bullet.distanceMoved = 0f;
        // Slow motion eases the scale back on real time; held at 0, the turn still never moves on.
        _game.Host.Runtime.Time.TimeScale = 0f;
        _game.Host.Runtime.Step(1f / 60f);
    }

    /// <summary>
    /// The same frame with the blocker's timed internet check asked at its start, as every 5 s of play:
    /// read on a pool thread, answered at the start of a later frame (a check still out is not asked again).
    /// </summary>
    [Benchmark]
    public void OneFrameWithTimedInternetCheck()
    {
        _blocker.CheckInternetConnectionInBackground();
        OneFrame();
    }

    private BulletBehaviour? FlyingBullet() =>
        _game.Host.Runtime.FindObjectOfType<BulletBehaviour>() is { IsDestroyed: false, hasHit: false } bullet ? bullet : null;
}
