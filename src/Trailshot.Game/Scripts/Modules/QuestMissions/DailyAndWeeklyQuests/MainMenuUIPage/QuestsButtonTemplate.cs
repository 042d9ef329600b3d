/*
 * Builds the quests button under the given home transform and puts the page manager component on
 * the button's own object, so the two live and die together. The returned manager already holds
 * the button, its notification dot and the page template.
 */
using System.Numerics;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.GenericItems;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;

/// <summary>The home tab's quests button with its dot.</summary>
public static class QuestsButtonTemplate
{
    private static readonly Vector2 Size = new(200f, 110f);

    public static QuestMissions_DailyAndWeeklyUIPageManager Build(Transform home)
    {
        var button = GearUIKit.Button(home, "QuestsButton", string.Empty, GearUIKit.TopLeft, new Vector2(24f, -24f), Size, GearUIStyle.PanelRaised, GearUIStyle.Text);
        QuestUiArt.XpBadge(button.Transform, "Icon", GearUIKit.Left, new Vector2(12f, 0f), 70f);
        GearUIKit.Text(button.Transform, "Caption", "QUESTS", 32f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.Right, new Vector2(-8f, 0f), new Vector2(112f, 60f));
        // The fields are filled only after the component is added, so code that runs inside
        // AddComponent would still find them unset.
        var manager = button.SceneObject.AddComponent<QuestMissions_DailyAndWeeklyUIPageManager>();
        manager.btnOpenMissions = button;
        manager.notificationObject = GearTemplateParts.Badge(button.Transform, GearUIKit.TopRight, new Vector2(8f, 8f));
        // Hidden from the start, so the dot shows only once something activates it.
        manager.notificationObject.SetActive(false);
        manager.pageViewTemplate = QuestPageTemplates.Page();
        return manager;
    }
}
