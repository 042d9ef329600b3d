namespace Trailshot.Engine.Audio;

/// <summary>
/// Named levels in decibels, and groups that read them. A sound in a group is heard at its own volume
/// times the group's gain times the master gain. Parameters can have any name; one that was never set
/// is at 0 dB.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _groups = new(StringComparer.Ordinal);

    public AudioMixer(string masterParameter)
    {
        MasterParameter = masterParameter;
        _parameters[masterParameter] = 0f;
    }

    /// <summary>Raised after any level changed, so playing sounds can follow at once.</summary>
    public event Action? Changed;

    /// <summary>The level every group is under.</summary>
    public string MasterParameter { get; }

    public IReadOnlyCollection<string> Parameters => _parameters.Keys;

    public IReadOnlyCollection<string> Groups => _groups.Keys;

    /// <summary>Adds a group whose level is <paramref name="parameter"/> (made at 0 dB if new).</summary>
    public AudioMixer AddGroup(string group, string parameter)
    {
        if (!_groups.TryAdd(group, parameter))
        {
            throw new ArgumentException($"The mixer already has a group '{group}'.", nameof(group));
        }

        _parameters.TryAdd(parameter, 0f);
        return this;
    }

    public bool HasGroup(string group) => _groups.ContainsKey(group);

    /// <summary>Sets a level, clamped to <see cref="Decibels.Silent"/>..<see cref="Decibels.Max"/>.</summary>
    public void SetDecibels(string parameter, float decibels)
    {
        var value = float.IsNaN(decibels) ? 0f : Math.Clamp(decibels, Decibels.Silent, Decibels.Max);
        if (_parameters.TryGetValue(parameter, out var old) && old == value)
        {
            return;
        }

        _parameters[parameter] = value;
        Changed?.Invoke();
    }

    public float GetDecibels(string parameter) => _parameters.GetValueOrDefault(parameter);

    /// <summary>The linear gain of a group under the master; no group means the master alone.</summary>
    public float Gain(string? group)
    {
        var master = Decibels.ToLinear(GetDecibels(MasterParameter));
        if (group is null)
        {
            return master;
        }

        var parameter = _groups.GetValueOrDefault(group) ?? throw UnknownGroup(group);
        return master * Decibels.ToLinear(GetDecibels(parameter));
    }

    internal ArgumentException UnknownGroup(string group) =>
        new($"The mixer has no group '{group}'. Groups: {string.Join(", ", _groups.Keys)}.", nameof(group));
}
