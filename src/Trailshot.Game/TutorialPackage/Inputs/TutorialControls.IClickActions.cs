using Trailshot.Engine.Input.Actions;

namespace TutorialPackage.Inputs;

public partial class TutorialControls
{
    /// <summary>Hears the touch action: started, performed and canceled all come here.</summary>
    public interface IClickActions
    {
        void OnTouchAction(CallbackContext context);
    }
}
