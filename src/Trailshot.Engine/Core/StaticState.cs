namespace Trailshot.Engine.Core;

/// <summary>
/// Game code keeps some state in statics (singleton instances, static callbacks). Each such owner
/// registers how to clear it here, so a test host can start every game-level test from nothing.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = [];
    private static readonly Lock Gate = new();

    public static void Register(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
        }

        foreach (var reset in resets)
        {
            reset();
        }
    }
}
