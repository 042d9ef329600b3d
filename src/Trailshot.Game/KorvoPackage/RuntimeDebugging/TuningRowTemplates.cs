/*
 * Builds a template for each kind of tuning row, each pairing a name with a callback that fills
 * the scene object it is given. The editable rows go through Row, which turns the root into a
 * horizontal layout and puts the name label in it; the callback then adds the widgets beside that
 * label and stores them in the field component on the same root. Title and Space skip Row, since
 * they hold nothing to edit.
 */
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace RuntimeDebug;

/// <summary>
/// The rows of the tuning panel, drawn by code: a name on the left and the field's widgets on the right,
/// in the flat dark style of the developer screens.
/// </summary>
public static class TuningRowTemplates
{
    public const float RowHeight = 72f;
    private const float FontSize = 30f;

    public static readonly UIWidgetStyle Style = new(new Color(38, 44, 52), new Color(120, 200, 255), new Color(236, 240, 244), FontSize);

    /// <summary>
    /// NumberRow returns its tuple in the order label, input, slider, so the assignment must list
    /// the component's members in that order.
    /// </summary>
    public static Template<FieldInt> Int() => new("FieldInt", root =>
    {
        var field = root.AddComponent<FieldInt>();
        (field.label, field.field, field.range) = NumberRow(root);
        return field;
    });

    public static Template<FieldFloat> Float() => new("FieldFloat", root =>
    {
        var field = root.AddComponent<FieldFloat>();
        (field.label, field.field, field.range) = NumberRow(root);
        return field;
    });

    public static Template<FieldBoolean> Boolean() => new("FieldBoolean", root =>
    {
        var row = Row(root, out var name);
        var field = root.AddComponent<FieldBoolean>();
        field.label = name;
        // The toggle's own caption stays empty because the name label already carries the text.
        field.field = UIWidgets.Toggle(row, "Field", string.Empty, Style, boxSize: 52f).LayoutSize(preferredWidth: 120f);
        return field;
    });

    public static Template<FieldEnum> Enum() => new("FieldEnum", root =>
    {
        var row = Row(root, out var name);
        var field = root.AddComponent<FieldEnum>();
        field.label = name;
        // The option list starts empty, so the choices have to be supplied once the enum type is
        // known.
        field.field = UIWidgets.Dropdown(row, "Field", [], Style).LayoutSize(preferredWidth: 460f);
        return field;
    });

    public static Template<FieldVector2> Vector2() => new("FieldVector2", root =>
    {
        var row = Row(root, out var name);
        var field = root.AddComponent<FieldVector2>();
        field.label = name;
        field.fieldX = Component(row, "X");
        field.fieldY = Component(row, "Y");
        return field;
    });

    public static Template<FieldVector3> Vector3() => new("FieldVector3", root =>
    {
        // The widest of the rows: 300 for the name, three inputs of 150 and three gaps of 12
        // prefer 786 units before padding.
        var row = Row(root, out var name);
        var field = root.AddComponent<FieldVector3>();
        field.label = name;
        field.fieldX = Component(row, "X");
        field.fieldY = Component(row, "Y");
        field.fieldZ = Component(row, "Z");
        return field;
    });

    public static Template<Label> Title() => new("Label", root =>
    {
        root.AddComponent<UIRect>().LayoutSize(preferredHeight: RowHeight);
        // Stretched over the root with an inset of 12 instead of being laid out, in the accent
        // colour at 30 * 1.3 = 39.
        var text = UIBuilder.Label(root.Transform, "Text", string.Empty, FontSize * 1.3f, Style.Accent).Stretched(12f);
        text.Alignment = TextAlignment.MiddleLeft;
        var label = root.AddComponent<Label>();
        label.label = text;
        return label;
    });

    public static Template<SceneObject> Space() => new("Space", root =>
    {
        root.AddComponent<UIRect>().LayoutSize(preferredHeight: RowHeight / 2f);
        // A gap has no component to fill, so the template yields the root itself, 36 units high.
        return root;
    });

    // A number row: its name, the text box and the slider that shows only for a field with a range.
    private static (UILabel Name, UITextInput Field, UISlider Range) NumberRow(SceneObject root)
    {
        var row = Row(root, out var name);
        var field = UIWidgets.TextInput(row, "Field", "0", Style).LayoutSize(preferredWidth: 200f);
        var range = UIWidgets.Slider(row, "Range", Style).LayoutSize(preferredWidth: 260f);
        return (name, field, range);
    }

    /// <summary>
    /// Returns the root's own transform, so widgets added to it become siblings of the name and
    /// follow it in the layout.
    /// </summary>
    private static Transform Row(SceneObject root, out UILabel name)
    {
        root.AddComponent<UIRect>().LayoutSize(preferredHeight: RowHeight);
        var layout = root.AddComponent<UIHorizontalLayout>();
        layout.Spacing = 12f;
        layout.Padding = new UIPadding(12f, 12f, 6f, 6f);
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildForceExpandHeight = true;
        // Created before any widget to stand first in the row; its flexible width lets it take the
        // room left over.
        name = UIBuilder.Label(root.Transform, "Name", string.Empty, FontSize, Style.Text).LayoutSize(preferredWidth: 300f, flexibleWidth: 1f);
        name.Alignment = TextAlignment.MiddleLeft;
        // The row height is fixed, so a long name stays on one line and shrinks, then is cut with
        // an ellipsis.
        name.Wrap = false;
        name.Overflow = TextOverflow.ShrinkThenEllipsis;
        return root.Transform;
    }

    private static UITextInput Component(Transform row, string axis) =>
        UIWidgets.TextInput(row, "Field" + axis, axis.ToLowerInvariant(), Style).LayoutSize(preferredWidth: 150f);
}
