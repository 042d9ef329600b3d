using Trailshot.Engine.Input.Actions;

namespace Scripts.Modules.Inputs;

public partial class GameplayControls
{
    /// <summary>Hears the press-to-aim action: started, performed and canceled all come here.</summary>
    public interface IAimActions
    {
        void OnPressToAim(CallbackContext context);
    }
}
