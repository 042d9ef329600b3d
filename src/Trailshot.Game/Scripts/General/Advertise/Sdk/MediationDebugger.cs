/*
 * Draws a live table of the ads SDK on its own canvas: one row for the SDK, then one for each unit
 * it holds. Show is the way in: it returns the debugger already on screen, or creates a host
 * object, builds the fixed widgets and fills them once. After that LateUpdate calls Refresh, which
 * polls RewardedAdsSdk rather than listening to its events. Build must run before Refresh has
 * anything to write to, and the Close button ends it by destroying the host.
 */
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;

namespace Scripts.General.Advertise.Sdk;

/// <summary>
/// The ads SDK's own debugging screen: whether the SDK is up and, for every ad unit it has been asked
/// about, the unit and its state, kept current every frame until it is closed.
/// </summary>
public sealed class MediationDebugger : Component
{
    public const string Title = "Mediation Debugger";
    public const string CloseButtonName = "CloseMediationDebugger";
    public const string NoUnits = "No ad unit has been asked for yet.";

    // Above the advertisement itself, so a unit on screen can be looked at.
    private const int SortingOrder = 31_000;

    private static readonly Color Sheet = new(10, 14, 18, 242);
    private static readonly Color Heading = Color.FromHex("#F0B03C");
    private static readonly Color Text = new(236, 240, 232);

    /// <summary>
    /// Rows are added as units appear and reused from then on, so a refresh normally only rewrites
    /// text.
    /// </summary>
    private readonly List<UILabel> unitRows = [];
    private UILabel? sdkRow;
    private UIVerticalLayout? list;

    /// <summary>The debugger on screen, if any.</summary>
    public static MediationDebugger? Current => Runtime.HasCurrent ? Runtime.Current.FindObjectOfType<MediationDebugger>() : null;

    public static string SdkText(bool initialized) => "SDK: " + (initialized ? "initialised" : "not initialised");

    public static string UnitText(string adUnitId, string state) => adUnitId + ": " + state;

    /// <summary>Shows the debugger, or keeps the one already on screen.</summary>
    internal static MediationDebugger Show(Runtime runtime)
    {
        if (runtime.FindObjectOfType<MediationDebugger>() is { } shown)
        {
            return shown;
        }

        var host = new SceneObject("MediationDebugger");
        // Keeps the host alive across scene loads, so the table stays up until it is closed.
        runtime.DontDestroyOnLoad(host);
        var debugger = host.AddComponent<MediationDebugger>();
        debugger.Build();
        // Fills the rows at once, so the caller gets a debugger with its text in place before the
        // first LateUpdate.
        debugger.Refresh();
        return debugger;
    }

    protected override void LateUpdate() => Refresh();

    private void Build()
    {
        UIBuilder.Canvas(SceneObject, SortingOrder);
        UIBuilder.Panel(Transform, "Sheet", Sheet).Stretched();
        UIBuilder.Label(Transform, "Title", Title, 56f, Heading).At(new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(900f, 90f));
        list = UIBuilder.VerticalLayout(Transform, "Rows", 12f);
        list.ControlChildWidth = true;
        list.ControlChildHeight = true;
        list.GetComponent<UIRect>()!.At(new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(920f, 1200f));
        sdkRow = Row(list.Transform, "Sdk", string.Empty);
        Row(list.Transform, "UnitsHeading", "Ad units:");

        var close = UIBackButton.Mark(UIBuilder.Button(Transform, CloseButtonName, "Close", Heading, Sheet, 36f));
        close.At(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(320f, 100f));
        close.OnClick.AddListener(() => Runtime.Destroy(SceneObject));
    }

    private void Refresh()
    {
        // Both are set in Build, so until it has run there is nothing to write to.
        if (sdkRow is null || list is null)
        {
            return;
        }

        sdkRow.Text = SdkText(RewardedAdsSdk.IsInitialized);
        var units = RewardedAdsSdk.UnitStates;
        // At least one row is kept for the NoUnits message. With no units there is one row; when
        // four units are known, three more are added and the first is overwritten with a unit.
        var rows = System.Math.Max(1, units.Count);
        while (unitRows.Count < rows)
        {
            unitRows.Add(Row(list.Transform, "Unit", string.Empty));
        }

        if (units.Count == 0)
        {
            unitRows[0].Text = NoUnits;
            return;
        }

        var index = 0;
        foreach (var (adUnitId, state) in units)
        {
            // Units come sorted by id, so a new one can push others down; rewriting each row keeps
            // text and unit matched.
            unitRows[index++].Text = UnitText(adUnitId, state.ToString());
        }
    }

    private static UILabel Row(Transform parent, string name, string text)
    {
        var label = UIBuilder.Label(parent, name, text, 34f, Text).LayoutSize(preferredHeight: 56f);
        label.Alignment = TextAlignment.MiddleLeft;
        label.Overflow = TextOverflow.ShrinkThenEllipsis;
        return label;
    }
}
