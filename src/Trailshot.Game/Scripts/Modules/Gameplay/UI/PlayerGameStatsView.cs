using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>One side's score panel: name, trophies, score and the turn clock.</summary>
public class PlayerGameStatsView : Component
{
    public UILabel? txtMyCurrentPoints;
    public bool isPlayer;

    public UILabel? TxtMyCurrentPoints => txtMyCurrentPoints;
}
