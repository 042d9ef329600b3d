using Trailshot.Engine.Input.Actions;
using Scripts.Modules.Inputs;

namespace TutorialPackage.Inputs;

/// <summary>
/// The tutorial's input map: a press anywhere on the screen is a tap for its texts and prompts.
/// so two instances are enabled and listened to separately.
/// </summary>
public partial class TutorialControls : InputActionCollection
{
    private const string Json = """
        {
            "name": "TutorialControls",
            "maps": [
                {
                    "name": "Click",
                    "id": "e19d7f05-0f4a-4751-827b-ad982cd2ce64",
                    "actions": [
                        {
                            "name": "TouchAction",
                            "type": "Button",
                            "id": "f592a8c8-bb4f-454b-8100-80700f8556d0",
                            "expectedControlType": "",
                            "processors": "",
                            "interactions": "",
                            "initialStateCheck": false
                        }
                    ],
                    "bindings": [
                        {
                            "name": "",
                            "id": "98a61141-90a8-4053-89f3-26cd2d5a2166",
                            "path": "<Pointer>/press",
                            "interactions": "",
                            "processors": "",
                            "groups": "",
                            "action": "TouchAction",
                            "isComposite": false,
                            "isPartOfComposite": false
                        }
                    ]
                }
            ],
            "controlSchemes": []
        }
        """;

    private readonly InputActionMap m_Click;
    private readonly List<IClickActions> m_ClickActionsCallbackInterfaces = [];
    private readonly InputAction m_Click_TouchAction;

    /// <exception cref="ArgumentException">The embedded map or action is missing; a build mistake, not a run-time condition.</exception>
    public TutorialControls()
        : base(Json)
    {
        m_Click = asset.FindActionMap("Click", throwIfNotFound: true)!;
        m_Click_TouchAction = m_Click.FindAction("TouchAction", throwIfNotFound: true)!;
    }

    public ClickActions Click => new(this);
}
