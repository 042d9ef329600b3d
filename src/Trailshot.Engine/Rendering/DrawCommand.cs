namespace Trailshot.Engine.Rendering;

/// <summary>One call a frame made to the renderer, kept until the frame is sent on, with the clip it was made under.</summary>
internal struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>The index of the pass that made it, so a pass whose drawing fails loses only its own.</summary>
    public int Pass;

    /// <summary>Whether a clip was in force, and which (every clip pushed before it, intersected).</summary>
    public bool Clipped;

    public ScreenRect Clip;

    /// <summary>Where it draws: a rectangle's or sprite's destination, a text's position, a 3D view's viewport.</summary>
    public ScreenRect Rect;

    public ScreenRect Source;

    public Color Color;

    public Sprite? Sprite;

    public string? Text;

    public float TextSize;

    public Mesh? Mesh;

    /// <summary>A mesh's world matrix or a 3D view's camera, kept apart so the calls stay small to copy.</summary>
    public int Index;

    /// <summary>What the frame's plan makes of it: sent whole, left out, or sent only in <see cref="PartCount"/> parts from <see cref="FirstPart"/>.</summary>
    public DrawCommandFate Fate;

    public int FirstPart;

    public int PartCount;
}
