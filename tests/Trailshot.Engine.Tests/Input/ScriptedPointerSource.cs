using System.Numerics;
using Trailshot.Engine.Input;

namespace Trailshot.Engine.Tests.Input;

/// <summary>A platform pointer as the desktop's reports it: a level, plus changes too quick for the level to show.</summary>
public sealed class ScriptedPointerSource : IPointerSource
{
    private int _unseen;

    public Vector2 Position { get; set; }

    public bool IsDown { get; set; }

    /// <summary>The button went the other way and back again since the last frame.</summary>
    public void FlickBetweenFrames() => _unseen += 2;

    public int TakeUnseenChanges()
    {
        var unseen = _unseen;
        _unseen = 0;
        return unseen;
    }
}
