namespace Scripts.Modules.Gameplay;

/// <summary>
/// The match-scene hooks one part answers. A hook is taken only while nobody answers it yet (tests put
/// their stand-ins in first), and on release it is cleared only if it still holds this part's answer.
/// </summary>
public sealed class HookClaims
{
    private readonly List<Action> releases = [];

    public void Claim<T>(Func<T?> current, Action<T?> set, T answer)
        where T : Delegate
    {
        if (current() is not null)
        {
            return;
        }

        set(answer);
        releases.Add(() =>
        {
            if (Equals(current(), answer))
            {
                set(null);
            }
        });
    }

    public void ReleaseAll()
    {
        foreach (var release in releases)
        {
            release();
        }

        releases.Clear();
    }
}
