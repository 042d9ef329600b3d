using System.Globalization;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;

namespace KorvoPackage.Tools;

/// <summary>
/// The frame rate in the top-left corner, measured in real time so slow motion and a paused game do not
/// change it. It lives for the run; a second one created later removes itself, so the corner shows one rate.
/// </summary>
public sealed class RuntimeFPSDisplay : PersistentSingleton<RuntimeFPSDisplay>, IDrawPass
{
    public bool showFPS = true;
    public float refreshTime = 0.5f;
    public float fps;
    public float timer;
    public int frames;
    public TextStyle style;

    public int DrawOrder => RenderSystem.OverlayOrder + 40_000;

    public string Text => string.Format(CultureInfo.InvariantCulture, "FPS: {0:F1}", fps);

    protected override void OnEnable()
    {
        if (!IsDuplicate)
        {
            Runtime.Feature<RenderSystem>().Add(this);
        }
    }

    protected override void OnDisable() => Runtime.Feature<RenderSystem>().Remove(this);

    protected override void Start() => style = new TextStyle(24f, new Color(0, 0, 0, 255));

    protected override void Update()
    {
        if (!showFPS)
        {
            return;
        }

        frames++;
        timer += Runtime.Time.RealDelta;
        if (timer >= refreshTime)
        {
            fps = frames / timer;
            timer = 0f;
            frames = 0;
        }
    }

    public void Draw(IRenderer renderer)
    {
        if (showFPS)
        {
            // A pale backing so the black figures read over the dark scenes as well.
            renderer.DrawRectangle(new ScreenRect(10f, 10f, 200f, 40f), new Color(250, 250, 250, 200));
            renderer.DrawText(Text, new Vector2(16f, 18f), style);
        }
    }
}
