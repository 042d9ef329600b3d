/*
 * Checks how a quest record is copied and how its card template survives saving. DeepCopy must
 * give the copy its own lists while the card stays the same object. In JSON the card is written
 * only by its name, and reading turns that name back into an object through the static
 * ResolveTemplate, which has to be set before a record is read.
 */
using System.Text;
using KorvoPackage.DatabaseAndData;
using Scripts.Modules.ItemModule;
using Systems.QuestMissions.DailyAndWeeklyQuests;
using Trailshot.Engine.Core;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.QuestMissions;

public sealed class QuestRecordTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_deep_copy_shares_no_list_with_its_source()
    {
        var card = new object();
        var source = new C_DailyAndWeeklyQuestItemData
        {
            title = "Hunt",
            rewardsList = [new S_ItemAmount(ItemKey.GEM, 5f)],
            objectiveAmount = [3f],
            currentObjectiveAmountsProgress = [1f],
            questState = E_QuestState.Claimable,
            slot = 2,
            overrideQuestItemCard = card,
            questUniqueId = "hunt-1",
        };

        var copy = source.DeepCopy();
        // One list is changed in place and another is extended, so a list shared with the source
        // would show up in either check below.
        copy.currentObjectiveAmountsProgress![0] = 2f;
        copy.rewardsList!.Add(new S_ItemAmount(ItemKey.CASH, 1f));

        Assert.Equal([1f], source.currentObjectiveAmountsProgress);
        Assert.Single(source.rewardsList);
        Assert.Equal([3f], copy.objectiveAmount!);
        Assert.NotSame(source.objectiveAmount, copy.objectiveAmount);
        Assert.Equal(("Hunt", E_QuestState.Claimable, 2, "hunt-1"), (copy.title, copy.questState, copy.slot, copy.questUniqueId));
        // The card is a reference to a shared template and not data of the quest, so the copy
        // points to the same object.
        Assert.Same(card, copy.overrideQuestItemCard);
    }

    [Fact]
    public void A_deep_copy_of_a_record_without_lists_has_none()
    {
        var copy = new C_DailyAndWeeklyQuestItemData().DeepCopy();

        Assert.Null(copy.rewardsList);
        Assert.Null(copy.objectiveAmount);
        Assert.Null(copy.currentObjectiveAmountsProgress);
    }

    [Fact]
    public void A_card_template_is_saved_by_name_and_found_again_by_the_quests_resolver()
    {
        var template = new Template<SceneObject>("WatchAdsCard", root => root);
        var quest = new C_DailyAndWeeklyQuestItemData { questId = "watchAds", overrideQuestItemCard = template };

        var json = Encoding.UTF8.GetString(RecordJson.Serialize(quest));

        Assert.Contains("\"overrideQuestItemCard\":{\"name\":\"WatchAdsCard\"}", json, StringComparison.Ordinal);
        // No resolver for this name is set yet, so the reference reads as null and the record
        // still loads.
        Assert.Null(RecordJson.Deserialize<C_DailyAndWeeklyQuestItemData>(Encoding.UTF8.GetBytes(json))!.overrideQuestItemCard);

        QuestCardTemplateReferenceJsonConverter.ResolveTemplate = name => name == "WatchAdsCard" ? template : null;

        Assert.Same(template, RecordJson.Deserialize<C_DailyAndWeeklyQuestItemData>(Encoding.UTF8.GetBytes(json))!.overrideQuestItemCard);
    }

    /// <summary>
    /// The cases are a null, an object without a name, a bare string and an unknown name. The bare
    /// string is a name the resolver knows, which shows that only the object form counts as a
    /// reference.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("{\"instanceID\":12345}")]
    [InlineData("\"WatchAdsCard\"")]
    [InlineData("{\"name\":\"Unknown\",\"extra\":[1,{\"a\":2}]}")]
    public void A_card_reference_that_names_no_template_gives_the_standard_card(string reference)
    {
        QuestCardTemplateReferenceJsonConverter.ResolveTemplate = name => name == "WatchAdsCard" ? new object() : null;

        // questId comes after the card on purpose: it is read correctly only if the converter
        // consumes the whole reference, including the nested array and object in the last case.
        var quest = RecordJson.Deserialize<C_DailyAndWeeklyQuestItemData>(Encoding.UTF8.GetBytes($"{{\"overrideQuestItemCard\":{reference},\"questId\":\"hunt\"}}"))!;

        Assert.Null(quest.overrideQuestItemCard);
        Assert.Equal("hunt", quest.questId);
    }
}
