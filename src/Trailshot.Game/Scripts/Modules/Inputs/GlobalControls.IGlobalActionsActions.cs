using Trailshot.Engine.Input.Actions;

namespace Scripts.Modules.Inputs;

public partial class GlobalControls
{
    /// <summary>Hears the click action: started, performed and canceled all come here.</summary>
    public interface IGlobalActionsActions
    {
        void OnClick(CallbackContext context);
    }
}
