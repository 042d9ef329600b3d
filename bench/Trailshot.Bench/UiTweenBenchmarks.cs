using System.Numerics;
using BenchmarkDotNet.Attributes;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Tweening;
using Trailshot.Engine.UI;

namespace Trailshot.Bench;

/// <summary>
/// One frame of a busy screen: 200 UI elements, 50 of them animated by endless tweens of every common kind.
/// Steady state should allocate nothing; <see cref="TweensOnly"/> isolates the tweens from layout and drawing.
/// </summary>
[MemoryDiagnoser]
public class UiTweenBenchmarks
{
    private const int Elements = 200;
    private const int Animated = 50;

    private HeadlessHost _host = null!;
    private TweenSystem _tweens = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = UIBuilder.Canvas(new SceneObject("Canvas"));
        var graphics = new List<UIGraphic>(Elements);
        for (var i = 0; i < Elements; i++)
        {
            var position = new Vector2(40 + (i % 10 * 100), 60 + (i / 10 * 90));
            UIGraphic graphic = i % 2 == 0
                ? UIBuilder.Panel(canvas.Transform, $"Panel {i}", Color.Blue)
                : UIBuilder.Label(canvas.Transform, $"Label {i}", $"Item {i}", 28f, Color.White);
            graphics.Add(graphic.At(Vector2.Zero, position, new Vector2(90, 80)));
        }

        for (var i = 0; i < Animated; i++)
        {
            // Every fourth element, alternating images and labels.
            var graphic = graphics[(i * (Elements / Animated)) + (i % 2)];
            var rect = graphic.GetComponent<UIRect>()!;
            _ = (i % 6) switch
            {
                0 => Tweens.Move(rect, rect.AnchoredPosition + new Vector2(0, 40), 1.1f).WithEase(Ease.InOutSine).WithLoops(-1, LoopType.Yoyo),
                1 => Tweens.Fade(graphic, 0.2f, 0.7f).WithLoops(-1, LoopType.Yoyo),
                2 => Tweens.Scale(graphic.Transform, 1.2f, 0.6f).WithEase(Ease.OutBack).WithLoops(-1, LoopType.Yoyo),
                3 => Tweens.Tint(graphic, Color.Red, 1.3f).WithLoops(-1),
                4 => Tweens.PunchScale(graphic.Transform, new Vector3(0.1f), 0.3f).InRealTime().WithLoops(-1),
                _ => (Tween)Tweens.Sequence()
                    .Append(Tweens.RotateLocal(graphic.Transform, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f), 0.4f).WithEase(Ease.OutElastic))
                    .AppendInterval(0.2f)
                    .Append(Tweens.RotateLocal(graphic.Transform, Quaternion.Identity, 0.4f))
                    .WithLoops(-1),
            };
        }

        _tweens = _host.Runtime.Feature<TweenSystem>();

        // Past the first frames, so first-frame hooks, start values and list growth are not measured.
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Runtime.Step(1f / 60f);

    [Benchmark]
    public void TweensOnly() => _tweens.Run(_host.Runtime);
}
