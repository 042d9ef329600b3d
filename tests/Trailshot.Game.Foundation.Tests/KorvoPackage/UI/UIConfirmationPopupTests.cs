/*
 * Drives a confirmation dialog through real clicks on a headless host. The constructor builds the
 * panel, question and two buttons and assigns them to the dialog's fields; each test then calls
 * InitializeConfirmationPopup and presses a button by its caption. Callbacks write to a shared
 * list, which shows which ones ran, in what order and whether the dialog was still there.
 */
using System.Numerics;
using Helpers.UI;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.UI;

public sealed class UIConfirmationPopupTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly UIConfirmationPopup _dialog;
    private readonly List<string> _calls = [];

    public UIConfirmationPopupTests()
    {
        // The SceneObject constructor takes no runtime, so this host's runtime is made current
        // before the scene is built.
        Host.Runtime.MakeCurrent();
        var canvas = new SceneObject("Canvas");
        UIBuilder.Canvas(canvas);
        var root = UIBuilder.Panel(canvas.Transform, "ConfirmationPopup", Color.Black).Stretched();
        _dialog = root.SceneObject.AddComponent<UIConfirmationPopup>();
        _dialog.txtToDisplay = UIBuilder.Label(root.Transform, "Question", "?", 40f, Color.White).At(new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(800f, 100f));
        // The buttons are centred at a quarter and three quarters of the width, so they do not
        // overlap and a click on a caption reaches just one.
        _dialog.btnConfirm = UIBuilder.Button(root.Transform, "Confirm", "ok", Color.Green, Color.White).At(new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(300f, 150f));
        _dialog.btnCancel = UIBuilder.Button(root.Transform, "Cancel", "cancel", Color.Red, Color.White).At(new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(300f, 150f));
        // The captions are child labels made by the button builder, so they can only be looked up
        // once the buttons exist.
        _dialog.txtForConfirmButton = _dialog.btnConfirm.GetComponentInChildren<UILabel>();
        _dialog.txtForCancelButton = _dialog.btnCancel.GetComponentInChildren<UILabel>();
        Host.Step();
    }

    private HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_shows_the_question_and_both_button_texts()
    {
        _dialog.InitializeConfirmationPopup(null, null, "Reset every tuning value?", "Reset", "Keep");
        Host.Step();

        Assert.Contains("Reset every tuning value?", Host.Labels);
        Assert.Contains("Reset", Host.Labels);
        Assert.Contains("Keep", Host.Labels);
    }

    /// <summary>
    /// A click on "Reset" must leave exactly one entry, "confirm while shown". A second entry would
    /// mean the other callback ran too, and "while going" would mean the dialog was removed first.
    /// </summary>
    [Theory]
    [InlineData("Reset", "confirm")]
    [InlineData("Keep", "cancel")]
    public void Each_button_runs_only_its_own_callback_before_the_dialog_removes_itself(string caption, string expected)
    {
        _dialog.InitializeConfirmationPopup(() => Record("confirm"), () => Record("cancel"), "Reset every tuning value?", "Reset", "Keep");

        Host.Click(caption);

        Assert.Equal([expected + " while shown"], _calls);
        Assert.True(_dialog.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Without_callbacks_a_press_still_removes_the_dialog()
    {
        // Both callbacks are optional; removal of the dialog must not depend on either.
        _dialog.InitializeConfirmationPopup(null, null, "Sure?", "Yes", "No");

        Host.Click("No");

        Assert.True(_dialog.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Setting_it_up_again_replaces_its_own_wiring_and_keeps_other_listeners()
    {
        // This listener belongs to someone else, so setting up the dialog must not clear it along
        // with its own.
        _dialog.btnConfirm!.OnClick.AddListener(() => _calls.Add("click sound"));
        _dialog.InitializeConfirmationPopup(() => _calls.Add("first"), null, "Sure?", "Yes", "No");
        _dialog.InitializeConfirmationPopup(() => _calls.Add("second"), null, "Really sure?", "Yes", "No");

        Host.Click("Yes");

        // The missing "first" shows that the second setup replaced the earlier callback instead of
        // adding to it.
        Assert.Equal(["click sound", "second"], _calls);
    }

    /// <summary>
    /// The suffix is worked out while the callback runs, so it captures the dialog's state at that
    /// moment. A removal that is only pending already counts as going.
    /// </summary>
    private void Record(string which) =>
        _calls.Add(which + (_dialog.SceneObject.IsPendingDestroy || _dialog.SceneObject.IsDestroyed ? " while going" : " while shown"));
}
