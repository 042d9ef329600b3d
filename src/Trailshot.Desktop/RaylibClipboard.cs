using Raylib_cs;
using Trailshot.Engine.Services;

namespace Trailshot.Desktop;

/// <summary>The window's system clipboard; only while the window is open.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string Text
    {
        get => Raylib.GetClipboardText_() ?? string.Empty;
        set => Raylib.SetClipboardText(value ?? string.Empty);
    }
}
