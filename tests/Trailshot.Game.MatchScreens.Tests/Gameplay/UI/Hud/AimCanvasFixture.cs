using Scripts.Modules.Gameplay.UI;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.UI.Hud;

/// <summary>The scope overlay and the hit effect as the match builds them, on an aim canvas of their own, without a match.</summary>
public sealed class AimCanvasFixture : IDisposable
{
    private readonly GameHost _game = new();

    public AimCanvasFixture()
    {
        var canvas = new SceneObject("AimCanvas");
        UIBuilder.Canvas(canvas);
        var area = UIBuilder.Element(canvas.Transform, "AimArea").Stretch();
        AimView = AimOverlayTemplate.BuildAimView(area.Transform);
        HitVfx = AimOverlayTemplate.BuildHitVfx(area.Transform);
        Host.Step();
    }

    public HeadlessHost Host => _game.Host;

    public AimView AimView { get; }

    public HitVfxView HitVfx { get; }

    public void Dispose() => _game.Dispose();
}
