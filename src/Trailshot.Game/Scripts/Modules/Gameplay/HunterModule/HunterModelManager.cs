/*
 * Builds a hunter's model from the template for its type and decides, at that moment, whether it
 * is visible.
 */
using Scripts.General;
using Scripts.Modules.Gameplay.CharacterModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Core;

namespace Scripts.Modules.Gameplay.HunterModule;

/// <summary>Creates the hunter's model at this object; it is shown only in third person.</summary>
public class HunterModelManager : Component
{
    public Transform? hunterModelParent;
    public HunterData? hunterData;
    public HunterModel? hunterModel;

    public HunterModel? HunterModel => hunterModel;

    public void Initialize(HunterData hunterData)
    {
        this.hunterData = hunterData;
        hunterModel = HunterModelBuilder.Template(hunterData.hunterType).Instantiate(hunterModelParent ?? Transform);
        // Set after parenting, so the model starts at this object's position even when
        // hunterModelParent stands elsewhere.
        hunterModel.Transform.Position = Transform.Position;
        hunterModel.SceneObject.SetActive(GameManager.Instance?.IsThirdPerson ?? true);
    }
}
