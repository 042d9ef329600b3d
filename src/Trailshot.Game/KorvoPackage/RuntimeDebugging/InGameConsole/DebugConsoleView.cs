/*
 * Builds and runs the console overlay. Build creates the buttons, the sheet and the scroll list;
 * Awake hides the sheet and wires the buttons to Show, which swaps button and sheet and calls
 * Rebuild on opening. Rebuild empties the list and refills it from DebugConsole's containers and
 * entries, using OptionRow for options and Text for headings and log lines. Edits go straight to
 * the container through ConsoleOption.
 */
using System.Globalization;
using System.Numerics;
using RuntimeDebug;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace KorvoPackage.RuntimeDebugging.InGameConsole;

/// <summary>
/// The console's overlay: a button under the tuning panel's that opens a sheet with the registered
/// options grouped by category and, below them, the latest log lines. It is rebuilt on every opening.
/// </summary>
public sealed class DebugConsoleView : Component
{
    public const string OpenCaption = "CONSOLE";
    public const string CloseCaption = "CLOSE CONSOLE";
    public const int LogLinesShown = 40;
    // Under the tuning panel: its open sheet covers the console's button.
    public const int SortingOrder = 24_500;

    private static readonly Color Sheet = new(12, 16, 20, 240);
    private static readonly Color Heading = new(120, 200, 255);

    public UIButton? openButton;
    public UIButton? closeButton;
    public SceneObject? screenContent;
    public Transform? list;

    public bool IsOpen => screenContent is { ActiveSelf: true };

    public static DebugConsoleView Build(SceneObject host)
    {
        UIBuilder.Canvas(host, SortingOrder);
        var view = host.AddComponent<DebugConsoleView>();
        view.openButton = UIBuilder.Button(host.Transform, "ConsoleOpenButton", OpenCaption, Heading, Sheet, 24f)
            .At(new Vector2(0f, 1f), new Vector2(16f, -920f), new Vector2(160f, 64f));
        var content = UIBuilder.Panel(host.Transform, "ConsoleContent", Sheet).Stretched();
        view.screenContent = content.SceneObject;
        view.closeButton = UIBuilder.Button(content.Transform, "ConsoleCloseButton", CloseCaption, Heading, Sheet, 26f)
            .At(new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(300f, 64f));
        var scroll = UIWidgets.ScrollList(content.Transform, "Options", Color.Clear, spacing: 6f, padding: new UIPadding(12f, 12f, 12f, 12f));
        var rect = scroll.GetComponent<UIRect>()!.Stretch();
        // The list is 120 shorter than the sheet and moved down by 60, which with a centred pivot
        // leaves the whole gap at the top, where the close button takes 24 + 64 = 88.
        rect.SizeDelta = new Vector2(0f, -120f);
        rect.AnchoredPosition = new Vector2(0f, -60f);
        view.list = scroll.Content!.Transform;
        return view;
    }

    protected override void Awake()
    {
        // The sheet, the buttons and their listeners are skipped silently when null, so the fields
        // must be set before this runs.
        screenContent?.SetActive(false);
        openButton?.OnClick.AddListener(() => Show(true));
        closeButton?.OnClick.AddListener(() => Show(false));
    }

    public void Show(bool open)
    {
        // The close button sits inside the sheet, so it appears and disappears with it.
        openButton?.SceneObject.SetActive(!open);
        screenContent?.SetActive(open);
        if (open)
        {
            Rebuild();
        }
    }

    public void Rebuild()
    {
        if (list is null)
        {
            return;
        }

        // Runs from the last child down, so removing one does not shift the indices still to be
        // visited.
        for (var i = list.ChildCount - 1; i >= 0; i--)
        {
            Runtime.Destroy(list.GetChild(i).SceneObject);
        }

        // Options are sorted within each container, not across them, so a heading appears at each
        // change of category: containers with A, B and then A give headings A, B, A.
        string? category = null;
        foreach (var option in (DebugConsole.Instance?.Containers ?? []).SelectMany(ConsoleOption.Of))
        {
            if (option.Category != category)
            {
                category = option.Category;
                Text(category, Heading, 34f);
            }

            OptionRow(option);
        }

        Text("Log", Heading, 34f);
        var entries = DebugConsole.Instance?.Entries ?? [];
        // Keeps the newest lines, oldest of them first: with 100 entries it skips 60, with 10 it
        // skips none.
        foreach (var entry in entries.Skip(System.Math.Max(0, entries.Count - LogLinesShown)))
        {
            Text($"[{entry.Type}] {entry.Message}", entry.Type == ConsoleLogType.Log ? TuningRowTemplates.Style.Text : new Color(255, 150, 120), 22f);
        }
    }

    private void OptionRow(ConsoleOption option)
    {
        var style = TuningRowTemplates.Style;
        if (option.IsButton)
        {
            // Pressing does not rebuild the list, so values the operation changes show up at the
            // next Rebuild. The list is non-null here because Rebuild has checked it.
            UIBuilder.Button(list!, option.Name, option.Caption, style.Surface, style.Text, 28f).LayoutSize(preferredHeight: 64f).OnClick.AddListener(option.Press);
            return;
        }

        var row = UIBuilder.HorizontalLayout(list!, option.Name, 12f).LayoutSize(preferredHeight: 64f);
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandHeight = true;
        var name = UIBuilder.Label(row.Transform, "Name", option.Caption, 26f, style.Text).LayoutSize(preferredWidth: 480f);
        name.Alignment = TextAlignment.MiddleLeft;
        name.Wrap = false;
        name.Overflow = TextOverflow.ShrinkThenEllipsis;
        var value = option.Value;
        // Tested before the enumeration case, so a read-only enumeration becomes a plain label and
        // not a drop-down.
        if (!option.IsEditable)
        {
            UIBuilder.Label(row.Transform, "Value", Shown(value), 26f, style.Accent).LayoutSize(preferredWidth: 360f);
        }
        else if (value is Enum member)
        {
            // SetMember orders the members with the same method, so a drop-down position means the
            // same member on both sides.
            var members = ConsoleOption.Members(member.GetType());
            var dropdown = UIWidgets.Dropdown(row.Transform, "Value", members.Select(m => m.ToString() ?? string.Empty), style, Array.IndexOf(members, member)).LayoutSize(preferredWidth: 360f);
            dropdown.OnValueChanged.AddListener(option.SetMember);
        }
        else
        {
            var input = UIWidgets.TextInput(row.Transform, "Value", string.Empty, style).LayoutSize(preferredWidth: 360f);
            input.SetTextWithoutNotify(Shown(value));
            // The value shown is the one kept, so a text outside the range snaps to its limit when editing ends.
            input.OnEndEdit.AddListener(text =>
            {
                // The result can be ignored: TrySet accepts only int and float properties, and
                // after unreadable text or another type the next line puts the current value back.
                option.TrySet(text);
                input.SetTextWithoutNotify(Shown(option.Value));
            });
        }
    }

    private void Text(string text, Color color, float size)
    {
        var label = UIBuilder.Label(list!, "Line", text, size, color).LayoutSize(preferredHeight: size * 1.6f);
        label.Alignment = TextAlignment.MiddleLeft;
        label.Overflow = TextOverflow.ShrinkThenEllipsis;
    }

    /// <summary>
    /// The float case must precede IFormattable, which float also implements, so that the text
    /// comes from the same utility TrySet reads it with. Null shows as empty text.
    /// </summary>
    private static string Shown(object? value) => value switch
    {
        float real => SerializationUtility.SerializeFloat(real),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? string.Empty,
    };
}
