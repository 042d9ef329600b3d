namespace Trailshot.Engine.UI;

/// <summary>
/// Something that tells layout groups and size fitters how big its element wants to be. Axis 0 is the
/// width, 1 the height; a negative size means "no opinion", so another element on the object can give it.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Among several elements on one object, the highest priority that gives a size wins.</summary>
    int LayoutPriority { get; }

    /// <summary>Whether it places its object's children (a layout group does; a label or a size does not), so moving one of them by hand lays the whole canvas out again.</summary>
    bool ArrangesChildren => true;

    /// <summary>Works out this element's sizes for one axis; children are already worked out, widths before heights.</summary>
    void CalculateLayout(int axis, UILayoutContext context);

    float MinSize(int axis);

    float PreferredSize(int axis);

    /// <summary>Share of the space left over in a group, relative to its siblings.</summary>
    float FlexibleSize(int axis);
}
