/*
 * Builds an input asset from embedded JSON, with one button action bound to a pointer press, and
 * hands out typed access to its map. The base constructor parses the JSON, then this constructor
 * looks up the map and the action once and keeps both. Enabling, disposal and the disposed check
 * come from the base class.
 */
using Trailshot.Engine.Input.Actions;

namespace Scripts.Modules.Inputs;

/// <summary>
/// The program-wide input map: a press anywhere on the screen. Every instance builds its own asset,
/// so two instances are enabled and listened to separately.
/// </summary>
public partial class GlobalControls : InputActionCollection
{
    /// <summary>
    /// The map and action names here must match the strings the constructor looks up, or
    /// construction throws.
    /// </summary>
    private const string Json = """
        {
            "name": "GlobalControls",
            "maps": [
                {
                    "name": "GlobalActions",
                    "id": "02f525b6-fcc4-4a95-8d50-901bf37bc308",
                    "actions": [
                        {
                            "name": "Click",
                            "type": "Button",
                            "id": "926f3e0d-19f2-4e12-a664-8d000632b795",
                            "expectedControlType": "",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": false
                        }
                    ],
                    "bindings": [
                        {
                            "name": "",
                            "id": "111eac40-da46-4f10-9508-a501ff5541cd",
                            "path": "<Pointer>/press",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "Click",
                            "isComposite": false,
                            "isPartOfComposite": false
                        }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    private readonly InputActionMap m_GlobalActions;
    /// <summary>
    /// Kept here rather than in the struct, so the list outlives each short-lived
    /// GlobalActionsActions value.
    /// </summary>
    private readonly List<IGlobalActionsActions> m_GlobalActionsActionsCallbackInterfaces = [];
    private readonly InputAction m_GlobalActions_Click;

    /// <exception cref="ArgumentException">The embedded map or action is missing; a build mistake, not a run-time condition.</exception>
    public GlobalControls()
        : base(Json)
    {
        // With throwIfNotFound a missing name throws instead of giving null, which is why the
        // null-forgiving mark holds.
        m_GlobalActions = asset.FindActionMap("GlobalActions", throwIfNotFound: true)!;
        m_GlobalActions_Click = m_GlobalActions.FindAction("Click", throwIfNotFound: true)!;
    }

    /// <summary>
    /// Each read makes a new struct, but they all work on this instance's state.
    /// </summary>
    public GlobalActionsActions GlobalActions => new(this);
}
