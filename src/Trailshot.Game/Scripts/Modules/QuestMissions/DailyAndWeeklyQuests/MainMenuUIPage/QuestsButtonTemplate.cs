using System.Numerics;
using Scripts.Modules.Chests.UI;
using Scripts.Modules.Gameplay.Gear.UI.Templates;
using Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.GenericItems;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.Modules.QuestMissions.DailyAndWeeklyQuests.MainMenuUIPage;

/// <summary>The home tab's quests button with its dot.</summary>
public static class QuestsButtonTemplate
{
    // In the left column beside the tour card, just above the chest slots: the top row holds the
    // free and advertisement chests and the column's top holds the offer badges.
    private static readonly Vector2 Size = new(160f, 160f);
    private static readonly Vector2 Position = new(8f, ChestSlotsTemplate.Height + 30f);

    public static QuestMissions_DailyAndWeeklyUIPageManager Build(Transform home)
    {
        var button = GearUIKit.Button(home, "QuestsButton", string.Empty, GearUIKit.BottomLeft, Position, Size, GearUIStyle.PanelRaised, GearUIStyle.Text);
        QuestUiArt.XpBadge(button.Transform, "Icon", GearUIKit.TopCentre, new Vector2(0f, -14f), 80f);
        GearUIKit.Text(button.Transform, "Caption", "QUESTS", 30f, GearUIStyle.Text, TextAlignment.MiddleCenter).At(GearUIKit.BottomCentre, new Vector2(0f, 10f), new Vector2(150f, 50f));
        var manager = button.SceneObject.AddComponent<QuestMissions_DailyAndWeeklyUIPageManager>();
        manager.btnOpenMissions = button;
        manager.notificationObject = GearTemplateParts.Badge(button.Transform, GearUIKit.TopRight, new Vector2(8f, 8f));
        manager.notificationObject.SetActive(false);
        manager.pageViewTemplate = QuestPageTemplates.Page();
        return manager;
    }
}
