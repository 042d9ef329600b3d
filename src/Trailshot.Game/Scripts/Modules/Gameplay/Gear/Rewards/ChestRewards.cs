using System.Text.Json.Serialization;
using Scripts.General;
using Scripts.Modules.ItemModule;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.Gear.Rewards;

/// <summary>What a chest gives: items (currencies and the like) and gear.</summary>
public class ChestRewards
{
    public List<S_ItemAmount> itemRewards = [];
    public GearReward gearReward = new();

    public ChestRewards()
    {
    }

    /// <summary>A copy with its own lists, so a chest's fixed rewards are never changed by what is added to it.</summary>
    public ChestRewards(ChestRewards other)
    {
        itemRewards = [.. other.itemRewards];
        gearReward = new GearReward(other.gearReward);
    }

    [JsonIgnore]
    public List<S_ItemAmount> ItemRewards => itemRewards;

    [JsonIgnore]
    public GearReward GearReward => gearReward;

    public bool HasRewards() => gearReward.HasRewards() || itemRewards.Count > 0;

    /// <summary>Grants the items in order through the one grant operation, then the gear.</summary>
    public void GiveRewards()
    {
        if (itemRewards.Count > 0)
        {
            if (GameManager.Instance?.ItemsManager is { } items)
            {
                foreach (var item in itemRewards)
                {
                    items.ItemsGiverHelper.CollectItem(item, SourceType.None);
                }
            }
            else
            {
                Logger.Error($"[Gear] There is no items service to grant {itemRewards.Count} item rewards; they are not given.");
            }
        }

        gearReward.GiveRewards();
    }
}
