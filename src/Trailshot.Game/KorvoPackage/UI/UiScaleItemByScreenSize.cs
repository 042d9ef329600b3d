using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace KorvoPackage.UI;

/// <summary>
/// Scales (and optionally moves) one UI element by the screen's aspect ratio from a table at its first
/// frame. A desktop window can change its shape, so whenever the ratio changes the element goes back to
/// how it was before the first application and the table is applied afresh.
/// </summary>
public sealed class UiScaleItemByScreenSize : Component
{
    public List<ScaleRefences> scaleRefences = [];

    private float _appliedRatio = float.NaN;
    private bool _remembered;
    private Vector2 _designedPosition;
    private UIPadding? _designedPadding;

    protected override void Start()
    {
        _designedPosition = GetComponent<UIRect>()?.AnchoredPosition ?? Vector2.Zero;
        _designedPadding = GetComponent<UIHorizontalLayout>()?.Padding;
        _remembered = true;
        Apply();
    }

    protected override void Update()
    {
        if (_remembered && ScreenRatio() is { } ratio && ratio != _appliedRatio)
        {
            Restore();
            Apply();
        }
    }

    private float? ScreenRatio()
    {
        var screen = Runtime.Renderer.ScreenSize;
        return screen.X > 0f && screen.Y > 0f ? screen.X / screen.Y : null;
    }

    private void Restore()
    {
        if (GetComponent<UIRect>() is { } rect)
        {
            rect.AnchoredPosition = _designedPosition;
        }

        if (_designedPadding is { } padding && GetComponent<UIHorizontalLayout>() is { } row)
        {
            row.Padding = padding;
        }
    }

    private void Apply()
    {
        if (ScreenRatio() is not { } ratio)
        {
            return;
        }

        _appliedRatio = ratio;
        var scale = 1f;
        var position = Vector2.Zero;
        var move = false;
        foreach (var entry in scaleRefences)
        {
            if (entry.aspectRatio > ratio)
            {
                continue;
            }

            scale = entry.scale;
            position = new Vector2(entry.localPosForThisScale.X, entry.localPosForThisScale.Y);
            move = entry.updatePositionAswell;
            if (entry.topPadding != 0)
            {
                SetTopPadding(entry.topPadding);
            }
        }

        Transform.LocalScale = new Vector3(scale, scale, scale);
        if (move && GetComponent<UIRect>() is { } rect)
        {
            rect.AnchoredPosition = position;
        }
    }

    private void SetTopPadding(int topPadding)
    {
        if (GetComponent<UIHorizontalLayout>() is not { } row)
        {
            Runtime.Log.Warning($"[UiScaleItemByScreenSize] '{Name}' has no horizontal layout to pad.");
            return;
        }

        row.Padding = row.Padding with { Top = topPadding };
    }

    /// <summary>One row of the table: from this screen width / height on, this scale, position and top padding.</summary>
    public sealed class ScaleRefences
    {
        public float aspectRatio;
        public float scale;
        public bool updatePositionAswell;
        public Vector3 localPosForThisScale;
        public int topPadding;
    }
}
