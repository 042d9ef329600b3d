/*
 * Builds the tuning panel's widget tree on a host object and wires it to a RuntimeDebugUIManager.
 * Build creates the open button and the sheet, then two scrolling pages with a button each, and
 * finally gives the manager the widgets, the row models and the entries to list. Page switching is
 * handled here by the button callbacks, while the manager receives the open and close buttons. The
 * order of the content holders ties the pages to the page numbers in TuningPanelContents.
 */
using System.Numerics;
using Helpers.UI;
using RuntimeDebug;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Debug.TuningPanel;

/// <summary>
/// The tuning panel drawn by code: a small open button in the top-left corner and, when open, a dark
/// sheet with the version, a page switch (match tables, animals) and the scrolling rows.
/// </summary>
public static class TuningPanelTemplate
{
    /// <summary>Above every game screen, below the drop-down lists the rows open.</summary>
    public const int SortingOrder = 25_000;
    public const string OpenCaption = "TUNE";
    public const string CloseCaption = "CLOSE";

    private static readonly Color Sheet = new(16, 20, 26, 236);
    private static readonly Color ButtonColor = new(120, 200, 255);
    private static readonly Color ButtonText = new(16, 20, 26);

    /// <summary>Builds the panel on <paramref name="host"/>; its rows are built when the panel comes up.</summary>
    public static RuntimeDebugUIManager Build(SceneObject host, List<FieldContent> contents)
    {
        UIBuilder.Canvas(host, SortingOrder);
        host.AddComponent<UIDestroyObjectIfNotInDebugMode>();
        var root = host.Transform;

        var open = UIBuilder.Button(root, "OpenButton", OpenCaption, ButtonColor, ButtonText, 28f)
            .At(new Vector2(0f, 1f), new Vector2(16f, -840f), new Vector2(120f, 64f));

        // The open button is a sibling of this sheet and not its child, so hiding the sheet leaves
        // the button in place.
        var content = UIBuilder.Panel(root, "ScreenContent", Sheet).Stretched();
        var version = UIBuilder.Label(content.Transform, "Version", string.Empty, 26f, TuningRowTemplates.Style.Text)
            .At(new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(600f, 60f));
        version.Alignment = TextAlignment.MiddleLeft;
        var close = UIBuilder.Button(content.Transform, "CloseButton", CloseCaption, ButtonColor, ButtonText, 28f)
            .At(new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(180f, 64f));

        var match = Page(content.Transform, "MatchPage");
        var animals = Page(content.Transform, "AnimalsPage");
        // The panel starts on the match page. One page has to start hidden, because both fill the
        // same area and the buttons merely swap them on a click.
        animals.SceneObject.SetActive(false);
        // The tabs are 220 wide: the first spans 24 to 244, and the second starts 20 further on,
        // at 264.
        PageButton(content.Transform, "Match", 24f, match, animals);
        PageButton(content.Transform, "Animals", 264f, animals, match);

        var manager = host.AddComponent<RuntimeDebugUIManager>();
        manager.openButton = open;
        manager.closeButton = close;
        manager.screenContent = content.SceneObject;
        manager.versionLabel = version;
        // Position in this list is the page number an entry carries: 0 for match tables, 1 for
        // animals. Swapping the two would put the animals' rows under the Match tab.
        manager.contentHolders = [Holder(match), Holder(animals)];
        // One row model for each kind of field, plus the title and spacer. They must be in place
        // before the manager builds its rows.
        manager.labelModel = TuningRowTemplates.Title();
        manager.spaceModel = TuningRowTemplates.Space();
        manager.intModel = TuningRowTemplates.Int();
        manager.floatModel = TuningRowTemplates.Float();
        manager.booleanModel = TuningRowTemplates.Boolean();
        manager.enumModel = TuningRowTemplates.Enum();
        manager.vector2Model = TuningRowTemplates.Vector2();
        manager.vector3Model = TuningRowTemplates.Vector3();
        manager.fieldContents = contents;
        return manager;
    }

    private static UIScrollView Page(Transform parent, string name)
    {
        var list = UIWidgets.ScrollList(parent, name, Color.Clear, spacing: 6f, padding: new UIPadding(12f, 12f, 12f, 12f));
        var rect = list.GetComponent<UIRect>()!.Stretch();
        // On a stretched rectangle the size is relative to the parent, so the list is 200 shorter
        // than the sheet. Moving it down by 100 puts that whole gap at the top with a centred
        // pivot, clearing the tabs, which end at 104 + 60 = 164.
        rect.SizeDelta = new Vector2(0f, -200f);
        rect.AnchoredPosition = new Vector2(0f, -100f);
        return list;
    }

    /// <summary>
    /// Shows one page and hides the other; clicking the tab of the visible page changes nothing. It
    /// knows a single page to hide, so a third page would need more than another call.
    /// </summary>
    private static void PageButton(Transform parent, string caption, float x, UIScrollView shows, UIScrollView hides)
    {
        var button = UIBuilder.Button(parent, caption + "Tab", caption, TuningRowTemplates.Style.Surface, TuningRowTemplates.Style.Text, 28f)
            .At(new Vector2(0f, 1f), new Vector2(x, -104f), new Vector2(220f, 60f));
        button.OnClick.AddListener(() =>
        {
            shows.SceneObject.SetActive(true);
            hides.SceneObject.SetActive(false);
        });
    }

    private static ContentHolder Holder(UIScrollView page)
    {
        var holder = page.SceneObject.AddComponent<ContentHolder>();
        // Rows go under the scroll view's content, not the view itself, so that they move with the
        // scrolling. A page without content would fail here.
        holder.holder = page.Content!.Transform;
        return holder;
    }
}
