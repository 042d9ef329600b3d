/*
 * Turns input-actions text into a disabled asset of maps, actions, bindings and control schemes in
 * one top-down pass. Parse opens the document, reads the schemes, then has ReadMap build each map,
 * which reads its actions before its bindings because bindings refer to actions by name. The small
 * readers at the end fix the rules for absent and wrongly typed fields, and a "where" text is
 * handed down so their errors can say what was being read. The first error thrown abandons the
 * whole asset, so callers never get a partly filled one.
 */
using System.Text.Json;

namespace Trailshot.Engine.Input.Actions;

/// <summary>
/// Reads the input-actions JSON: an asset "name", its "maps" (each with "actions" and "bindings") and
/// its "controlSchemes". Every error names the map, action or binding it is about.
/// </summary>
internal static class InputActionsJson
{
    public static InputActionAsset Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            // Wrapped so that callers need to catch only one exception type for bad text; the
            // parser's own error stays available as the inner exception.
            throw new InputActionsFormatException($"Input actions JSON is malformed: {e.Message}", e);
        }

        // Elements read from the document become unusable once it is disposed, so everything the
        // asset keeps must be copied out as strings, ids and flags inside this block.
        using (document)
        {
            var root = document.RootElement;
            // Checked first because TryGetProperty throws InvalidOperationException on anything
            // but an object, for example when the text is just "[]".
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InputActionsFormatException($"Input actions JSON must be an object, not {root.ValueKind}.");
            }

            var name = Text(root, "name", "the input actions");
            var asset = new InputActionAsset(name, ReadSchemes(root, name));
            foreach (var map in Items(root, "maps", $"asset '{name}'"))
            {
                // The map joins the asset only after it is fully read, so the duplicate check in
                // ReadMap compares it with earlier maps and never with itself.
                asset.AddMap(ReadMap(asset, map));
            }

            return asset;
        }
    }

    private static InputActionMap ReadMap(InputActionAsset asset, JsonElement json)
    {
        var name = Required(json, "name", $"a map of asset '{asset.Name}'");
        var where = $"map '{name}'";
        // The lookup ignores case, so "Game" and "game" clash. It also tries the text as an id, so
        // a name that spells an earlier map's id is refused too.
        if (asset.FindActionMap(name) is not null)
        {
            throw new InputActionsFormatException($"Asset '{asset.Name}' defines {where} twice.");
        }

        var map = new InputActionMap(asset, name, Id(json, where));
        foreach (var action in Items(json, "actions", where))
        {
            map.AddAction(ReadAction(map, action));
        }

        // Counts from 0 within this map, so "binding #2" in an error is the third entry of its
        // "bindings" list.
        var index = 0;
        foreach (var binding in Items(json, "bindings", where))
        {
            AddBinding(map, binding, index++);
        }

        return map;
    }

    private static InputAction ReadAction(InputActionMap map, JsonElement json)
    {
        var name = Required(json, "name", $"an action of map '{map.Name}'");
        var where = $"action '{name}' of map '{map.Name}'";
        if (map.FindAction(name) is not null)
        {
            throw new InputActionsFormatException($"Map '{map.Name}' defines action '{name}' twice.");
        }

        var typeText = Text(json, "type", where);
        var type = InputActionType.Value;
        // An absent type stays Value. TryParse also accepts numbers, so "7" would parse to an
        // undefined member; IsDefined is what rejects it.
        if (typeText.Length > 0 && (!Enum.TryParse(typeText, ignoreCase: true, out type) || !Enum.IsDefined(type)))
        {
            throw new InputActionsFormatException($"The {where} has type '{typeText}'; it must be Button, Value or PassThrough.");
        }

        return new InputAction(map, name, Id(json, where), type)
        {
            ExpectedControlType = Text(json, "expectedControlType", where),
            Processors = Text(json, "processors", where),
            Interactions = Text(json, "interactions", where),
            InitialStateCheck = Flag(json, "initialStateCheck", where),
        };
    }

    /// <summary>
    /// Checks one binding and attaches it to both its action and its map; the map's actions must
    /// already be loaded.
    /// </summary>
    private static void AddBinding(InputActionMap map, JsonElement json, int index)
    {
        var where = $"binding #{index} of map '{map.Name}'";
        var binding = new InputBinding
        {
            Name = Text(json, "name", where),
            Id = Id(json, where),
            Path = Text(json, "path", where),
            Interactions = Text(json, "interactions", where),
            Processors = Text(json, "processors", where),
            Groups = Text(json, "groups", where),
            Action = Text(json, "action", where),
            IsComposite = Flag(json, "isComposite", where),
            IsPartOfComposite = Flag(json, "isPartOfComposite", where),
        };
        where = $"binding #{index} ('{binding.Path}', id {binding.Id}) of map '{map.Name}'";
        // Must come before the action lookup, so that a missing action gets its own message
        // instead of being reported as an unknown one. The richer "where" built just above serves
        // this and the later errors.
        if (binding.Action.Length == 0)
        {
            throw new InputActionsFormatException($"The {where} names no action.");
        }

        // The lookup accepts a name in any case or an action's id, while the binding keeps the
        // text as written.
        var action = map.FindAction(binding.Action)
            ?? throw new InputActionsFormatException($"The {where} names action '{binding.Action}', which the map does not have. Actions: {string.Join(", ", map.Actions.Select(a => a.Name))}.");
        if (binding.IsComposite || binding.IsPartOfComposite)
        {
            throw new InputActionsFormatException($"The {where} of action '{action.Name}' is a composite; only single pointer bindings are supported.");
        }

        // Resolving trims the path and ignores case, so " <mouse>/LEFTBUTTON " gives Press; the
        // stored path is left unchanged.
        if (!PointerControlPaths.TryResolve(binding.Path, out var control))
        {
            throw new InputActionsFormatException($"The {where} of action '{action.Name}' reads a control the game has no device for. Supported: {string.Join(", ", PointerControlPaths.Supported)}.");
        }

        if (!action.TryAddBinding(binding, control))
        {
            throw new InputActionsFormatException($"The {where} mixes a press and a position in action '{action.Name}'.");
        }

        // Comes last, so the map lists only bindings that its action accepted, in file order.
        map.AddBinding(binding);
    }

    private static List<InputControlScheme> ReadSchemes(JsonElement root, string assetName)
    {
        var schemes = new List<InputControlScheme>();
        foreach (var json in Items(root, "controlSchemes", $"asset '{assetName}'"))
        {
            var name = Text(json, "name", $"a control scheme of asset '{assetName}'");
            var where = $"control scheme '{name}'";
            // ToList runs the reads now. A lazy Select would touch the elements after Parse had
            // disposed the document.
            var devices = Items(json, "devices", where).Select(d => Text(d, "devicePath", where)).ToList();
            schemes.Add(new InputControlScheme(name, Text(json, "bindingGroup", where), devices));
        }

        return schemes;
    }

    /// <summary>
    /// Gives the objects of a list property; a missing or null property counts as an empty list, so
    /// every section is optional.
    /// </summary>
    private static IEnumerable<JsonElement> Items(JsonElement json, string key, string where)
    {
        if (!json.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return [];
        }

        if (value.ValueKind != JsonValueKind.Array)
        {
            throw new InputActionsFormatException($"In {where}, \"{key}\" must be a list.");
        }

        var items = value.EnumerateArray().ToList();
        // The whole list is checked before the caller handles its first item, since the other
        // readers need objects. For [{}, 3] FindIndex gives 1 and the error names item #1; -1
        // means all are objects.
        var notObject = items.FindIndex(i => i.ValueKind != JsonValueKind.Object);
        return notObject < 0 ? items : throw new InputActionsFormatException($"In {where}, item #{notObject} of \"{key}\" must be an object.");
    }

    /// <summary>
    /// Missing, null and "" all come back as "", so callers test the length and cannot tell them
    /// apart. Numbers and other kinds throw instead of being converted.
    /// </summary>
    private static string Text(JsonElement json, string key, string where)
    {
        if (!json.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return "";
        }

        return value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : throw new InputActionsFormatException($"In {where}, \"{key}\" must be a text, not {value.ValueKind}.");
    }

    private static string Required(JsonElement json, string key, string where)
    {
        var text = Text(json, key, where);
        return text.Length > 0 ? text : throw new InputActionsFormatException($"Missing \"{key}\" for {where}.");
    }

    /// <summary>
    /// Absent or null means false; a quoted "true" is a text and throws.
    /// </summary>
    private static bool Flag(JsonElement json, string key, string where)
    {
        if (!json.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return false;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new InputActionsFormatException($"In {where}, \"{key}\" must be true or false, not {value.ValueKind}."),
        };
    }

    /// <summary>The element's id; one without an id gets a fresh one so it can still be looked up.</summary>
    private static Guid Id(JsonElement json, string where)
    {
        var text = Text(json, "id", where);
        if (text.Length == 0)
        {
            // The fresh id differs on every parse, so an element without a written id cannot be
            // found by an id remembered from an earlier load.
            return Guid.NewGuid();
        }

        return Guid.TryParse(text, out var id) ? id : throw new InputActionsFormatException($"The {where} has id '{text}', which is not a GUID.");
    }
}
