/*
 * Tests reading action definitions from JSON: the parsed fields, the lookups by name, path and id,
 * and the messages for input that cannot be used. Three theory data sets feed the three tests, and
 * the JSON comes mostly from ControlsJson. Lookups is derived from Definitions, so a definition
 * added there goes through both the field test and the lookup test. No host or runtime is needed,
 * because nothing is enabled.
 */
using Trailshot.Engine.Input.Actions;

namespace Trailshot.Engine.Tests.Input;

public sealed class InputActionJsonTests
{
    /// <summary>
    /// The columns are the JSON, asset name, map name, map id, action name, action id and binding
    /// id. The order matters, because Lookups picks columns by index.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string, string> Definitions => new()
    {
        { ControlsJson.Gameplay, "GameplayControls", "Aim", "1e67fa69-6695-443c-8713-294b5b25b884", "PressToAim", "2d6ea7bc-de3f-486c-a9c4-598254bfc6f6", "2d9039e2-5cf1-4d75-9dcd-1e3c9d3337f2" },
        { ControlsJson.Global, "GlobalControls", "GlobalActions", "02f525b6-fcc4-4a95-8d50-901bf37bc308", "Click", "926f3e0d-19f2-4e12-a664-8d000632b795", "111eac40-da46-4f10-9508-a501ff5541cd" },
        { ControlsJson.Tutorial, "TutorialControls", "Click", "e19d7f05-0f4a-4751-827b-ad982cd2ce64", "TouchAction", "f592a8c8-bb4f-454b-8100-80700f8556d0", "98a61141-90a8-4053-89f3-26cd2d5a2166" },
    };

    public static TheoryData<string, string, string, string, string> Lookups
    {
        get
        {
            var data = new TheoryData<string, string, string, string, string>();
            foreach (var row in Definitions)
            {
                // Leaves out columns 1 and 6, the asset name and binding id, which the lookup test
                // does not take. The row's values are untyped, hence the casts.
                data.Add((string)row[0], (string)row[2], (string)row[3], (string)row[4], (string)row[5]);
            }

            return data;
        }
    }

    /// <summary>
    /// Each row pairs a broken definition with fragments that must all appear in the error message.
    /// The rows using Replace depend on the exact spacing in the ControlsJson template: if the text
    /// no longer matched, the JSON would stay valid and the test would fail for lack of an
    /// exception.
    /// </summary>
    public static TheoryData<string, string[]> Malformed => new()
    {
        { """{ "name": "Broken", "maps": [ { "name": "Aim", """, ["malformed"] },
        { "[]", ["must be an object"] },
        { ControlsJson.Single("A", "Aim", "1e67fa69-6695-443c-8713-294b5b25b884", "PressToAim", "2d6ea7bc-de3f-486c-a9c4-598254bfc6f6", "2d9039e2-5cf1-4d75-9dcd-1e3c9d3337f2", bindingAction: "Fire"), ["map 'Aim'", "2d9039e2-5cf1-4d75-9dcd-1e3c9d3337f2", "'Fire'", "PressToAim"] },
        { ControlsJson.Test(type: "Trigger"), ["action 'Act'", "map 'Play'", "'Trigger'"] },
        { ControlsJson.Test(path: "<Keyboard>/space"), ["<Keyboard>/space", "action 'Act'", "<Pointer>/press"] },
        { ControlsJson.Test().Replace("\"id\": \"5a4b7c1e-0000-4000-8000-000000000002\"", "\"id\": \"act-1\"", StringComparison.Ordinal), ["action 'Act'", "'act-1'"] },
        { ControlsJson.Test().Replace("\"isComposite\": false", "\"isComposite\": true", StringComparison.Ordinal), ["composite", "action 'Act'"] },
    };

    [Theory]
    [MemberData(nameof(Definitions))]
    public void The_game_definitions_read_back_field_for_field(string json, string assetName, string mapName, string mapId, string actionName, string actionId, string bindingId)
    {
        using var asset = InputActionAsset.FromJson(json);

        Assert.Equal(assetName, asset.Name);
        Assert.Empty(asset.ControlSchemes);
        var map = Assert.Single(asset.ActionMaps);
        Assert.Equal((mapName, Guid.Parse(mapId)), (map.Name, map.Id));
        // Enumerating an asset yields its actions, so this also checks that there is exactly one.
        var action = Assert.Single(asset);
        Assert.Equal((actionName, Guid.Parse(actionId), InputActionType.Button), (action.Name, action.Id, action.Type));
        Assert.Equal(("", "", "", false), (action.ExpectedControlType, action.Processors, action.Interactions, action.InitialStateCheck));
        var expected = new InputBinding { Id = Guid.Parse(bindingId), Path = "<Pointer>/press", Action = actionName };
        // The expected binding is built separately from the parsed ones, so this match relies on
        // InputBinding comparing by value.
        Assert.Equal(expected, Assert.Single(asset.Bindings));
        Assert.Equal(expected, Assert.Single(action.Bindings));
        Assert.Same(map, action.ActionMap);
    }

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Maps_and_actions_are_found_by_name_path_or_id(string json, string mapName, string mapId, string actionName, string actionId)
    {
        using var asset = InputActionAsset.FromJson(json);
        var action = asset.ActionMaps[0].Actions[0];

        // The upper-case name must find the map, so map names are matched without regard to case.
        Assert.Same(asset.ActionMaps[0], asset.FindActionMap(mapName.ToUpperInvariant()));
        Assert.Same(asset.ActionMaps[0], asset.FindActionMap(mapId));
        Assert.Same(action, asset.FindAction($"{mapName}/{actionName}"));
        Assert.Same(action, asset.FindAction(actionName));
        // The tripled braces produce the id wrapped in one literal pair, so an action is found by
        // a braced id, while the map above is found by a bare one.
        Assert.Same(action, asset.FindAction($"{{{actionId}}}"));
        // Only Path is set, and members left unset do not restrict the search. The path differs in
        // case from the stored one and still matches, at index 0.
        Assert.Equal(0, asset.FindBinding(new InputBinding { Path = "<pointer>/press" }, out var bound));
        Assert.Same(action, bound);
        Assert.Equal(-1, asset.FindBinding(new InputBinding { Id = Guid.NewGuid() }, out _));
        Assert.True(asset.Contains(action));
        Assert.Null(asset.FindAction($"{mapName}/Jump"));
        var missing = Assert.Throws<ArgumentException>(() => asset.FindAction("Jump", throwIfNotFound: true));
        // The message has to list the action that does exist, not only the name that was not
        // found.
        Assert.Contains(actionName, missing.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => asset.FindActionMap("Menu", throwIfNotFound: true));
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Broken_definitions_fail_naming_what_is_wrong(string json, string[] mentions)
    {
        // Assert.Throws accepts only this exact type, so a JSON parser exception that slipped
        // through unwrapped would fail the test.
        var error = Assert.Throws<InputActionsFormatException>(() => InputActionAsset.FromJson(json));

        foreach (var text in mentions)
        {
            Assert.Contains(text, error.Message, StringComparison.Ordinal);
        }
    }
}
