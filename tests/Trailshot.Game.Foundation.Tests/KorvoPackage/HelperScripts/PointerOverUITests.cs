/*
 * Checks that a press counts as over the UI only when it lands on an element of the canvas asked
 * about. The constructor builds two canvases with one panel each; the test then taps a point and
 * asks the helper from inside the action's started callback.
 */
using System.Numerics;
using KorvoPackage.HelperScripts;
using Trailshot.Engine.Core;
using Trailshot.Engine.Input.Actions;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.HelperScripts;

public sealed class PointerOverUITests : IDisposable
{
    /// <summary>
    /// A minimal control set with a single button action, bound to the press of any pointer, so
    /// that a tap raises it.
    /// </summary>
    private const string Controls = """
        {
            "name": "GameplayControls",
            "maps": [
                {
                    "name": "Aim",
                    "id": "1e67fa69-6695-443c-8713-294b5b25b884",
                    "actions": [ { "name": "PressToAim", "type": "Button", "id": "2d6ea7bc-de3f-486c-a9c4-598254bfc6f6" } ],
                    "bindings": [ { "id": "2d9039e2-5cf1-4d75-9dcd-1e3c9d3337f2", "path": "<Pointer>/press", "action": "PressToAim" } ]
                }
            ],
            "controlSchemes": []
        }
        """;

    private readonly GameHost _game = new();
    private readonly Canvas _canvas;
    private readonly Canvas _otherCanvas;

    public PointerOverUITests()
    {
        _canvas = UIBuilder.Canvas(new SceneObject("Main"));
        UIBuilder.Panel(_canvas.Transform, "Button", Color.Blue).GetComponent<UIRect>()!.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(300, 300));
        _otherCanvas = UIBuilder.Canvas(new SceneObject("Other"), 1);
        UIBuilder.Panel(_otherCanvas.Transform, "Banner", Color.Red).GetComponent<UIRect>()!.Place(new Vector2(1, 0), Vector2.Zero, new Vector2(300, 300));
        // Runs a frame so that the panels are laid out before a tap is tested against them.
        _game.Host.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The first point hits the button, the second neither panel, and the third the banner, which
    /// is UI but belongs to the other canvas.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f, true)]
    [InlineData(270f, 480f, false)]
    [InlineData(520f, 940f, false)]
    public void A_press_counts_as_over_the_UI_only_on_an_element_of_the_given_canvas(float x, float y, bool expected)
    {
        using var asset = InputActionAsset.FromJson(Controls);
        var action = asset.FindAction("PressToAim", throwIfNotFound: true)!;
        // Starts as null so that an action that never fires fails the test, even where false is
        // expected.
        bool? over = null;
        action.started += context => over = ThisProjectHelperFunctionsUtility.IsPointerOverUI(context, _canvas);
        asset.Enable();

        _game.Host.Tap(new Vector2(x, y));

        Assert.Equal(expected, over);
    }
}
