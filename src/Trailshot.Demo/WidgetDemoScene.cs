/*
 * Builds a single canvas of controls that respond to one another through listeners, with no
 * per-frame code and nothing kept in static state beyond colours and captions. Registration ties
 * the scene name to the build method, which adds rows to one column from top to bottom, so call
 * order is screen order. Two objects link the rows: a status label, which the toggle, text field,
 * drop-down and buttons write to, and the slider, whose value drives its own number, both dials
 * and their reading. Both must therefore exist before the rows that use them are built.
 */
using System.Globalization;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Scenes;
using Trailshot.Engine.UI;

namespace Trailshot.Demo;

/// <summary>
/// One screen with every UI control in the house style, laid out by a column: a scrolling list, a
/// slider, a toggle, a text field, a drop-down, radial dials and buttons. Used to check the widgets by eye.
/// </summary>
public static class WidgetDemoScene
{
    public const string Name = "Widgets";

    private const float RowHeight = 104f;
    private const float CaptionWidth = 250f;

    private static readonly Color Backdrop = new(28, 40, 35);
    private static readonly Color Panel = new(38, 54, 48);
    private static readonly Color PanelLight = new(50, 68, 61);
    private static readonly UIWidgetStyle Style = new(new Color(58, 78, 70), Color.FromHex("#F0B03C"), new Color(242, 238, 226), 42f);

    /// <summary>
    /// Supplies the drop-down's options and also turns the chosen index back into a name for the
    /// status line, so the two stay in step when entries are added or moved.
    /// </summary>
    private static readonly string[] Animals = ["Roe deer", "Wild boar", "Brown bear", "Moose", "Red fox", "Pheasant", "Grey wolf", "Elk"];

    public static void Register(SceneRegistry registry) => registry.Register(Name, Build);

    private static void Build(SceneBuildContext context)
    {
        var canvasObject = context.CreateObject("Canvas");
        UIBuilder.Canvas(canvasObject);
        UIBuilder.Panel(canvasObject.Transform, "Backdrop", Backdrop).Stretched();

        var column = UIBuilder.VerticalLayout(canvasObject.Transform, "Column", spacing: 22f, UIPadding.All(44f)).Stretched();
        // Lets the column apply the preferred height each row asks for. The ten rows ask for 1478
        // in all; nine gaps of 22 and 44 of padding at each end bring the column to 1764.
        column.ControlChildHeight = true;
        var body = column.Transform;

        Text(body, "Title", "Widgets", 84f, Style.Accent, 104f);
        Text(body, "Subtitle", "Every control the UI offers, in one style", 38f, Style.Hint, 52f);
        var status = Text(body, "Status", "Drag the list, press anything", 36f, Style.Text, 48f);

        List(body, 560f);
        var slider = SliderRow(body);
        var toggle = UIWidgets.Toggle(FormRow(body, "Assist"), "AimAssist", "Aim assist", Style, isOn: true).LayoutSize(flexibleWidth: 1f);
        toggle.OnValueChanged.AddListener(on => status.Text = on ? "Aim assist on" : "Aim assist off");
        var name = UIWidgets.TextInput(FormRow(body, "Name"), "HunterName", "Hunter name", Style, characterLimit: 16).LayoutSize(flexibleWidth: 1f);
        // An empty field is a valid entry and gets its own message instead of a greeting with no
        // name.
        name.OnEndEdit.AddListener(text => status.Text = text.Length > 0 ? $"Hello, {text}" : "No name yet");
        var quarry = UIWidgets.Dropdown(FormRow(body, "Quarry"), "Quarry", Animals, Style).LayoutSize(flexibleWidth: 1f);
        quarry.OnValueChanged.AddListener(i => status.Text = $"Hunting: {Animals[i]}");
        DialRow(body, slider);
        ButtonRow(body, status);
    }

    /// <summary>
    /// Returns the label so that callers can rewrite its text later or override the left alignment,
    /// as the slider's number does.
    /// </summary>
    private static UILabel Text(Transform parent, string name, string text, float size, Color color, float height)
    {
        var label = UIBuilder.Label(parent, name, text, size, color).LayoutSize(preferredHeight: height);
        label.Alignment = TextAlignment.MiddleLeft;
        return label;
    }

    private static void List(Transform parent, float height)
    {
        // Twenty rows of 88, nineteen gaps of 4 and 8 of padding at both ends come to 1852, far
        // more than the 560 given to the list, so there is something to scroll.
        var list = UIWidgets.ScrollList(parent, "Trail", Panel, spacing: 4f, UIPadding.All(8f)).LayoutSize(preferredHeight: height);
        for (var i = 0; i < 20; i++)
        {
            var row = UIBuilder.HorizontalLayout(list.Content!.Transform, $"Marker {i + 1}", padding: new UIPadding(28f, 28f, 0f, 0f));
            row.GetComponent<UIRect>()!.SizeDelta = new Vector2(0, 88f);
            row.ControlChildWidth = true;
            // Even rows are lighter; odd ones take the list's own background colour, which gives
            // the stripes.
            row.SceneObject.AddComponent<UIImage>().Color = i % 2 == 0 ? PanelLight : Panel;
            var caption = UIBuilder.Label(row.Transform, "Name", $"Trail marker {i + 1}", 40f, Style.Text).LayoutSize(flexibleWidth: 1f);
            caption.Alignment = TextAlignment.MiddleLeft;
            // Distances run from 120 m in the first row to 2400 m in the last.
            var distance = UIBuilder.Label(row.Transform, "Distance", string.Create(CultureInfo.InvariantCulture, $"{(i + 1) * 120} m"), 36f, Style.Accent);
            distance.Alignment = TextAlignment.MiddleRight;
        }
    }

    // A row with a caption on the left; the control built under it fills the rest.
    private static Transform FormRow(Transform parent, string caption)
    {
        var row = UIBuilder.HorizontalLayout(parent, $"{caption} row", spacing: 24f).LayoutSize(preferredHeight: RowHeight);
        row.ControlChildWidth = true;
        Text(row.Transform, "Caption", caption, 40f, Style.Text, RowHeight).LayoutSize(preferredWidth: CaptionWidth);
        return row.Transform;
    }

    private static UISlider SliderRow(Transform parent)
    {
        var row = FormRow(parent, "Volume");
        // The row helper hands back only the transform, so its layout is fetched again to change
        // settings for this row alone.
        var layout = row.SceneObject.GetComponent<UIHorizontalLayout>()!;
        // Keeps the slider at its preferred height of 36 instead of stretching it over the 104 of
        // the row.
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAlignment.MiddleLeft;
        var slider = UIWidgets.Slider(row, "Volume", Style, 0f, 100f, 70f).LayoutSize(preferredHeight: 36f, flexibleWidth: 1f);
        slider.WholeNumbers = true;
        // The text starts as a literal because the listener below is added after the slider got
        // its value; it must match the starting 70 above.
        var value = Text(row, "Value", "70", 40f, Style.Accent, RowHeight).LayoutSize(preferredWidth: 100f);
        value.Alignment = TextAlignment.MiddleRight;
        slider.OnValueChanged.AddListener(v => value.Text = v.ToString("0", CultureInfo.InvariantCulture));
        return slider;
    }

    // Two dials that follow the slider, one each way round, with their reading beside them.
    private static void DialRow(Transform parent, UISlider slider)
    {
        var row = UIBuilder.HorizontalLayout(parent, "Dials", spacing: 36f).LayoutSize(preferredHeight: 170f);
        row.ControlChildWidth = true;
        // One sprite serves the back and the fill of both dials; each image tints it with its own
        // colour.
        var disc = Disc(128);
        foreach (var clockwise in new[] { true, false })
        {
            var back = UIBuilder.Panel(row.Transform, clockwise ? "Dial" : "Dial anticlockwise", PanelLight).LayoutSize(preferredWidth: 170f);
            back.Sprite = disc;
            back.PreserveAspect = true;
            var fill = UIBuilder.Panel(back.Transform, "Fill", Style.Accent).Stretched(14f);
            fill.Sprite = disc;
            fill.PreserveAspect = true;
            fill.FillMethod = FillMethod.Radial360;
            fill.FillClockwise = clockwise;
            fill.FillAmount = slider.NormalizedValue;
            // The listener ignores the raw value, which runs from 0 to 100, and reads the
            // normalized one, since the fill is a fraction: 70 gives 0.7. Each pass of the loop
            // has its own fill variable, so each listener moves its own dial.
            slider.OnValueChanged.AddListener(_ => fill.FillAmount = slider.NormalizedValue);
        }

        // Repeats the slider's starting value by hand; change the two together.
        var reading = Text(row.Transform, "Reading", "Reload 70%", 40f, Style.Text, 170f).LayoutSize(flexibleWidth: 1f);
        slider.OnValueChanged.AddListener(v => reading.Text = string.Create(CultureInfo.InvariantCulture, $"Reload {v:0}%"));
    }

    private static void ButtonRow(Transform parent, UILabel status)
    {
        var row = UIBuilder.HorizontalLayout(parent, "Buttons", spacing: 24f).LayoutSize(preferredHeight: 128f);
        row.ControlChildWidth = true;
        row.ChildForceExpandWidth = true;
        foreach (var (caption, main) in new[] { ("Hunt", true), ("Shop", false), ("Camp", false) })
        {
            // The caption serves as object name, upper-case label and status text: "Hunt" shows as
            // HUNT and reports "Pressed Hunt". The main button puts the dark backdrop colour on
            // the accent.
            var button = UIBuilder.Button(row.Transform, caption, caption.ToUpperInvariant(), main ? Style.Accent : Style.Surface, main ? Backdrop : Style.Text, 48f);
            button.OnClick.AddListener(() => status.Text = $"Pressed {caption}");
        }
    }

    // A white disc with a soft edge, tinted by the image colour.
    private static Sprite Disc(int size)
    {
        var pixels = new byte[size * size * 4];
        // The centre lies between pixels when the size is even: 63.5 for 128, which keeps the disc
        // symmetrical.
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c)));
                // Opacity falls from 1 to 0 over one pixel around radius c. With size 128, the
                // pixel at x 0, y 63 is about 63.502 from the centre and gets roughly 0.498, while
                // a corner, about 89.8 away, is clamped to 0.
                var alpha = Math.Clamp(c - d + 0.5f, 0f, 1f);
                // Four bytes per pixel, row by row: x 1, y 2 at size 128 starts at byte 1028.
                // Colour stays white even where alpha is 0, so only the alpha shapes the edge.
                var i = ((y * size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(alpha * 255);
            }
        }

        return new Sprite("Disc", size, size, pixels);
    }
}
