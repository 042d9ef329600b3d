using Trailshot.Engine.Core;

namespace Trailshot.Engine.UI;

/// <summary>
/// Opacity and interactivity of an element and everything under it. Nested groups multiply their
/// opacity and combine their flags, unless a group ignores the groups above it.
/// </summary>
public sealed class UIGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and other controls under it do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything under it.</summary>
    public bool BlocksPointer { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
