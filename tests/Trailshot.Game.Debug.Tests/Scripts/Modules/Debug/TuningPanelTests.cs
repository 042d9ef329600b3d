/*
 * Exercises the runtime tuning panel, mostly inside a fully started game: edits reach the shared
 * data assets and survive into a later run, opening and closing the panel drives the time scale,
 * and each animal gets its page entry. One test uses the smaller TuningStoreHost with a private
 * asset to pin down field filtering and rounding, and one starts a release build to show that no
 * debug tool exists. Rows are found by key, in the form of a save key, a dot and the field name,
 * through the Row and Rows helpers, which also search inactive objects.
 */
using System.Numerics;
using KorvoPackage.HelperScripts;
using KorvoPackage.RuntimeDebugging.InGameConsole;
using KorvoPackage.Tools;
using RuntimeDebug;
using Scripts.Modules.Debug;
using Scripts.Modules.Debug.TuningPanel;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.SlowMotionModule;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.KorvoPackage.RuntimeDebugging;
using Trailshot.Game.Tests.Support;
using Store = RuntimeDebug.RuntimeDebug;

namespace Trailshot.Game.Tests.Debug;

public sealed class TuningPanelTests
{
    private const string AimKey = "SlowMotionData.aimSlowMotion";

    [DebugOnlyFact]
    public void An_edit_applies_to_the_shared_asset_at_once_and_again_in_a_later_run_before_the_panel_opens()
    {
        using var first = new StartUpHost("trailshot-tuning-");
        RealStartUp.Run(first.Host.Runtime, first.Folder);
        var panel = first.Host.Runtime.FindObjectOfType<RuntimeDebugUIManager>(includeInactive: true)!;
        // Read before the edit, because the asset is shared and the edit overwrites it; the
        // NotEqual check below then shows that 0.3 is not simply the shipped value.
        var shipped = SlowMotion(first.Host.Runtime).aimSlowMotion;

        first.Host.Click(TuningPanelTemplate.OpenCaption);
        first.Host.Step();
        // Setting the text is the whole edit: no frame is stepped and nothing is confirmed before
        // the asset is read back.
        Row(panel, AimKey).field!.Text = "0.3";
        Assert.Equal(0.3f, SlowMotion(first.Host.Runtime).aimSlowMotion);

        // Only the edit is kept: the other listed fields keep following the shipped assets.
        var stored = first.Host.Runtime.Services!.Preferences.GetString(Store.debugSaveKey);
        Assert.Equal("""{"values":[{"key":"SlowMotionData.aimSlowMotion","value":"0.3","type":"System.Single"}]}""", stored);
        Assert.NotEqual(0.3f, shipped);

        // Only the inner host is disposed, because the later run starts from the same folder.
        // Resetting the static state as well leaves the stored preferences as the way for 0.3 to
        // reach the second run.
        first.Host.Dispose();
        StaticState.ResetAll();
        using var later = new HeadlessHost();
        GameSetup.Register(later.Runtime);
        RealStartUp.Run(later.Runtime, first.Folder);
        var reopened = later.Runtime.FindObjectOfType<RuntimeDebugUIManager>(includeInactive: true)!;
        Assert.False(reopened.IsOpen);
        Assert.Equal(0.3f, SlowMotion(later.Runtime).aimSlowMotion);
    }

    /// <summary>
    /// Each row gives the scale before opening and, if not null, one written while the panel is
    /// open. With 0.25 the scale goes 0.25, 0, 1, so closing does not restore what it found; in the
    /// last row it goes 0.15, 0, 1 and closing leaves it at 1.
    /// </summary>
    [DebugOnlyTheory]
    [InlineData(1f, null)]
    [InlineData(0.25f, null)]
    [InlineData(0.15f, 1f)]
    public void Opening_stops_game_time_and_closing_runs_it_at_one_whatever_the_scale_was(float found, float? whileOpen)
    {
        using var game = new StartUpHost("trailshot-tuning-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        game.Host.Runtime.Time.TimeScale = found;

        game.Host.Click(TuningPanelTemplate.OpenCaption);
        game.Host.Step();
        Assert.Equal(0f, game.Host.Runtime.Time.TimeScale);
        Assert.NotNull(game.Host.FindButton(TuningPanelTemplate.CloseCaption));

        // The hit presentation ends its slow motion on real time, also while the panel is open.
        if (whileOpen is { } scale)
        {
            game.Host.Runtime.Time.TimeScale = scale;
        }

        game.Host.Click(TuningPanelTemplate.CloseCaption);
        game.Host.Step();
        Assert.Equal(1f, game.Host.Runtime.Time.TimeScale);
        Assert.NotNull(game.Host.FindButton(TuningPanelTemplate.OpenCaption));
    }

    [DebugOnlyFact]
    public void The_panel_lists_every_animal_on_its_own_page()
    {
        using var game = new StartUpHost("trailshot-tuning-");
        RealStartUp.Run(game.Host.Runtime, game.Folder);
        var panel = game.Host.Runtime.FindObjectOfType<RuntimeDebugUIManager>(includeInactive: true)!;
        var animals = Scripts.General.GameManager.Instance!.animalsSettings!.allAnimals;

        // The panel has not been opened here, so inactive children must be included. The titles
        // are compared as a sequence, so they must follow the order of allAnimals with no extra
        // label on the page.
        var titles = panel.contentHolders[TuningPanelContents.AnimalsPage].holder!.SceneObject.GetComponentsInChildren<Label>(includeInactive: true);
        Assert.Equal(animals.Select(animal => animal.animalName), titles.Select(title => title.label!.Text));
        var walk = Rows<FieldFloat>(panel).Single(row => row.key == $"Animal.{animals[0].animalType}.walkSpeed");
        Assert.Equal("Walk Speed", walk.label!.Text);
    }

    [Fact]
    public void Ignored_names_are_compared_with_their_case_and_an_integer_vector_takes_rounded_components()
    {
        using var host = new TuningStoreHost();
        var asset = new TunedAsset();
        // "Speed" differs from the field speed in case, so that row stays; "hidden" matches
        // exactly and its row is dropped.
        var panel = host.Panel(new FieldContent { saveKey = "Tuned", data = asset, ignoredFields = ["Speed", "hidden"] });

        Assert.Equal(["Tuned.speed"], Rows<FieldFloat>(panel).Select(row => row.key));
        var cell = Rows<FieldVector2>(panel).Single(row => row.key == "Tuned.cell");
        cell.fieldX!.Text = "2.5";
        cell.fieldY!.Text = "3.5";
        // Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Truncation would give
        // (2, 3), and rounding halves up would give (3, 4).
        Assert.Equal(new Vector2Int(2, 4), asset.cell);
    }

    [Fact]
    public void A_release_build_creates_no_debug_tool()
    {
        using var game = new StartUpHost("trailshot-tuning-");
        RealStartUp.Run(game.Host.Runtime, game.Folder, debugBuild: false);

        // Inactive objects are searched too, so a tool that was created but hidden would also fail
        // the test.
        Assert.Null(game.Host.Runtime.FindObjectOfType<RuntimeDebugUIManager>(includeInactive: true));
        Assert.Null(game.Host.Runtime.FindObjectOfType<RuntimeFPSDisplay>(includeInactive: true));
        Assert.Null(game.Host.Runtime.FindObjectOfType<DebugConsole>(includeInactive: true));
        Assert.Null(game.Host.Runtime.FindObjectOfType<global::Test.NetworkRequestTester>(includeInactive: true));
        Assert.Null(game.Host.FindButton(DebugConsoleView.OpenCaption));
        Assert.Null(game.Host.FindButton(TuningPanelTemplate.OpenCaption));
        Assert.DoesNotContain(game.Host.Labels, text => text.StartsWith("FPS", StringComparison.Ordinal));
    }

    private static SlowMotionData SlowMotion(Runtime runtime) => runtime.Services!.Assets.Load<SlowMotionData>(GameplayScene.SlowMotionDataAsset);

    /// <summary>
    /// Single makes a missing key and a duplicated key both fail here, rather than editing the
    /// wrong row.
    /// </summary>
    private static FieldFloat Row(RuntimeDebugUIManager panel, string key) => Rows<FieldFloat>(panel).Single(row => row.key == key);

    private static List<T> Rows<T>(RuntimeDebugUIManager panel)
        where T : Component => panel.SceneObject.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>
    /// One field for each case of the filter test: speed must keep its row, hidden must lose it,
    /// and cell must get a two-part row.
    /// </summary>
    private sealed class TunedAsset
    {
        public float speed = 1f;
        public float hidden = 2f;
        public Vector2Int cell = new(0, 0);
    }
}
