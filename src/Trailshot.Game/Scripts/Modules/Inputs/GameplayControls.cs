/*
 * Defines the aim input as embedded JSON and offers it through typed members. The base constructor
 * receives the JSON first; the constructor body then looks up the map and its action by name and
 * keeps them, and Aim hands out a view over them.
 */
using Trailshot.Engine.Input.Actions;

namespace Scripts.Modules.Inputs;

/// <summary>
/// The match's input map: press anywhere to aim. Every instance builds its own asset, so two
/// instances are enabled and listened to separately.
/// </summary>
public partial class GameplayControls : InputActionCollection
{
    /// <summary>
    /// The names "Aim" and "PressToAim" are repeated in the constructor's lookups, and the binding
    /// refers to its action by name, so a rename has to be made in all these places.
    /// </summary>
    private const string Json = """
        {
            "name": "GameplayControls",
            "maps": [
                {
                    "name": "Aim",
                    "id": "1e67fa69-6695-443c-8713-294b5b25b884",
                    "actions": [
                        {
                            "name": "PressToAim",
                            "type": "Button",
                            "id": "2d6ea7bc-de3f-486c-a9c4-598254bfc6f6",
                            "expectedControlType": "",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": false
                        }
                    ],
                    "bindings": [
                        {
                            "name": "",
                            "id": "2d9039e2-5cf1-4d75-9dcd-1e3c9d3337f2",
                            "path": "<Pointer>/press",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "PressToAim",
                            "isComposite": false,
                            "isPartOfComposite": false
                        }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    private readonly InputActionMap m_Aim;
    /// <summary>
    /// Kept here rather than in AimActions, because that struct is created anew on each read of Aim
    /// and could not remember its observers.
    /// </summary>
    private readonly List<IAimActions> m_AimActionsCallbackInterfaces = [];
    private readonly InputAction m_Aim_PressToAim;

    /// <exception cref="ArgumentException">The embedded map or action is missing; a build mistake, not a run-time condition.</exception>
    public GameplayControls()
        : base(Json)
    {
        // With throwIfNotFound set, a missing name throws instead of giving null, which is what
        // justifies the null-forgiving marks.
        m_Aim = asset.FindActionMap("Aim", throwIfNotFound: true)!;
        m_Aim_PressToAim = m_Aim.FindAction("PressToAim", throwIfNotFound: true)!;
    }

    public AimActions Aim => new(this);
}
