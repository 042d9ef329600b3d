namespace Trailshot.Engine.Rendering;

/// <summary>What a frame's plan makes of one of its calls.</summary>
internal enum DrawCommandFate
{
    /// <summary>Sent as it was made.</summary>
    Whole,

    /// <summary>Hidden under what the frame draws later: not sent.</summary>
    Hidden,

    /// <summary>Sent only where it can show.</summary>
    Parts,
}
