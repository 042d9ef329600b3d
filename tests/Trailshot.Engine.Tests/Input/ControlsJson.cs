/*
 * Builds input-action definitions as JSON text for the parsing and phase tests. Single fills one
 * template, and the three fields and Test call it with different names, ids and options. The
 * template is a raw string with two dollar signs, so single braces are plain JSON and double
 * braces insert a value. Values go in unescaped, so an argument with a quote or backslash would
 * break the JSON. A null bindingAction links the binding to the action itself, while another name
 * produces a binding to an action the map lacks.
 */
namespace Trailshot.Engine.Tests.Input;

/// <summary>The game's input-action definitions, written out as the game embeds them.</summary>
public static class ControlsJson
{
    /// <summary>
    /// InputActionJsonTests repeats these names and ids as literals, so a change here needs the
    /// same change there. Leaving out the optional arguments gives a Button bound to
    /// "&lt;Pointer&gt;/press".
    /// </summary>
    public static readonly string Gameplay = Single(
        "GameplayControls", "Aim", "1e67fa69-6695-443c-8713-294b5b25b884", "PressToAim", "2d6ea7bc-de3f-486c-a9c4-598254bfc6f6", "2d9039e2-5cf1-4d75-9dcd-1e3c9d3337f2");

    public static readonly string Global = Single(
        "GlobalControls", "GlobalActions", "02f525b6-fcc4-4a95-8d50-901bf37bc308", "Click", "926f3e0d-19f2-4e12-a664-8d000632b795", "111eac40-da46-4f10-9508-a501ff5541cd");

    /// <summary>
    /// "Click" is the name of the map here but of the action in Global, so a test must not assume
    /// which of the two the word refers to.
    /// </summary>
    public static readonly string Tutorial = Single(
        "TutorialControls", "Click", "e19d7f05-0f4a-4751-827b-ad982cd2ce64", "TouchAction", "f592a8c8-bb4f-454b-8100-80700f8556d0", "98a61141-90a8-4053-89f3-26cd2d5a2166");

    /// <summary>One map with one action and one binding, in the layout of the embedded definitions.</summary>
    public static string Single(
        string asset,
        string map,
        string mapId,
        string action,
        string actionId,
        string bindingId,
        string path = "<Pointer>/press",
        string type = "Button",
        bool initialStateCheck = false,
        string? bindingAction = null) => $$"""
        {
            "name": "{{asset}}",
            "maps": [
                {
                    "name": "{{map}}",
                    "id": "{{mapId}}",
                    "actions": [
                        {
                            "name": "{{action}}",
                            "type": "{{type}}",
                            "id": "{{actionId}}",
                            "expectedControlType": "",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": {{(initialStateCheck ? "true" : "false")}}
                        }
                    ],
                    "bindings": [
                        {
                            "name": "",
                            "id": "{{bindingId}}",
                            "path": "{{path}}",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "{{bindingAction ?? action}}",
                            "isComposite": false,
                            "isPartOfComposite": false
                        }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    /// <summary>A one-action map for behaviour tests, with the binding path and action type to try.</summary>
    public static string Test(string path = "<Pointer>/press", string type = "Button", bool initialStateCheck = false) =>
        Single("Test", "Play", "5a4b7c1e-0000-4000-8000-000000000001", "Act", "5a4b7c1e-0000-4000-8000-000000000002", "5a4b7c1e-0000-4000-8000-000000000003", path, type, initialStateCheck);
}
