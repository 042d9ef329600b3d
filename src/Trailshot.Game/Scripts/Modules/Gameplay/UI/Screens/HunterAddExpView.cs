using Scripts.Modules.Gameplay.Gear.UI.Widgets;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>The hunter's experience gained in the turn; the end-of-turn screen keeps it hidden.</summary>
public class HunterAddExpView : Component
{
    public UILabel? hunterNameText;
    public ExpBar? expBar;
    public UIImage? hunterImage;

    public void Initialize() => SceneObject.SetActive(false);
}
