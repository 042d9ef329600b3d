using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI.Screens;

/// <summary>One round of the hunting report: both sides' scores with their perfect-kill marks, the round and its animal.</summary>
public class HuntingReportUISingleItem : Component
{
    public UILabel? txtOurRoundScore;
    public SceneObject? parentOfOurPerfectKill;
    public UILabel? txtEnemyRoundScore;
    public SceneObject? parentOfEnemyPerfectKill;
    public UILabel? txtCurrentRound;
    public SceneObject? animalImageParent;
}
