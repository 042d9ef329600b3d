using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace KorvoPackage.UI;

/// <summary>Scales (and optionally moves) one UI element by the screen's aspect ratio from a table, once, at its first frame.</summary>
public sealed class UiScaleItemByScreenSize : Component
{
    public List<ScaleRefences> scaleRefences = [];

    protected override void Start()
    {
        var screen = Runtime.Renderer.ScreenSize;
        var ratio = screen.X / screen.Y;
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
