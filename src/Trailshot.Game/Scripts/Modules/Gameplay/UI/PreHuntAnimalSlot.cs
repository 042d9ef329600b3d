/*
 * Copies one animal's picture, name and two stats into the slot's widgets, skipping those that are
 * not set; the pre-hunt popup instantiates one slot per animal and calls Initialize on it.
 */
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.UI.Hud;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.Gameplay.UI;

/// <summary>One animal of the tour in the pre-hunt popup: picture, name, health and points.</summary>
public class PreHuntAnimalSlot : Component
{
    public UIImage? animalImage;
    public UILabel? animalNameText;
    public UILabel? animalHealthText;
    public UILabel? animalPointsText;

    public void Initialize(AnimalData animalData)
    {
        if (animalImage != null)
        {
            animalImage!.Sprite = animalData.animalSprite;
        }

        SetText(animalNameText, animalData.animalName);
        // The text is built before SetText looks at the label, so the stats are read even when the
        // slot has no label for them.
        SetText(animalHealthText, "HP: " + HudNumbers.Whole(animalData.animalStats.health));
        SetText(animalPointsText, "POINTS: $" + HudNumbers.Whole(animalData.animalStats.scorePerKill));
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null)
        {
            label!.Text = text;
        }
    }
}
