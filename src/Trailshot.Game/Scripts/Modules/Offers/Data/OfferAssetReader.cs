/*
 * Turns asset rows into runtime rewards and conditions, collecting faults as text instead of
 * throwing. OffersLoader makes one reader per file, calls Rewards and Conditions for its entries
 * and then reads Problems, where a single line refuses the whole file. Whatever is skipped here
 * must therefore also be reported, or an offer would go out with a part missing. LoadLogged is the
 * separate outer step, which runs a load and writes its problems to the log.
 */
using Scripts.Modules.AutomaticPopups;
using Scripts.Modules.AutomaticPopups.PopupConditions;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Offers.Info;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Offers.Data;

/// <summary>
/// Turns the reward lines and conditions of the offer assets into the game's own, noting every
/// problem with where it was found. A reward the grant would drop (a rifle or skin, which only
/// chests and gear give) is refused, so no offer shows a reward it does not give.
/// </summary>
public sealed class OfferAssetReader
{
    private readonly string _path;
    /// <summary>
    /// Finds an automatic popup by the name a condition gives. Without it, both kinds of condition
    /// that need a popup are reported as problems and dropped.
    /// </summary>
    private readonly Func<string, AutomaticPopupData?>? _popups;

    public OfferAssetReader(string path, Func<string, AutomaticPopupData?>? popups = null)
    {
        _path = path;
        _popups = popups;
    }

    public List<string> Problems { get; } = [];

    public List<OfferRewardInfo> Rewards(List<OfferRewardAsset>? lines, string at)
    {
        var rewards = new List<OfferRewardInfo>();
        // A null list counts as empty and raises no problem; a null row inside a list does.
        for (var i = 0; i < (lines?.Count ?? 0); i++)
        {
            var line = lines![i];
            var where = $"{at}[{i}]";
            if (line is null)
            {
                Problem(where, "is null");
                continue;
            }

            var key = line.reward.Key;
            // An enum can hold a number that none of its members has, so the key is checked for
            // that first. REALMONEY is refused as a reward although OffersLoader demands it as a
            // price.
            if (!Enum.IsDefined(key) || ItemsGiverHelper.IsItemGun(key) || key == ItemKey.REALMONEY)
            {
                Problem(where, $"reward {key} is not something an offer can grant");
            }
            else if (line.reward.RoundedAmount <= 0)
            {
                // The rounded amount is tested but the raw one is reported, so a fraction above 0
                // that rounds to 0 is refused too.
                Problem(where, $"reward amount must be above 0, found {line.reward.Amount}");
            }
            else
            {
                rewards.Add(new OfferRewardInfo(line.reward, line.itemName, OfferRewardIcons.For(key)));
            }
        }

        return rewards;
    }

    public List<ConditionData> Conditions(List<ConditionAsset>? assets, string at)
    {
        var conditions = new List<ConditionData>();
        for (var i = 0; i < (assets?.Count ?? 0); i++)
        {
            // A null result has already been reported. Dropping a condition silently would loosen
            // the offer, since SpecialOffersManager asks that all listed conditions hold and an
            // empty list passes.
            if (Condition(assets![i], $"{at}[{i}]") is { } condition)
            {
                conditions.Add(condition);
            }
        }

        return conditions;
    }

    /// <summary>
    /// The place is a path into the asset, so a line ends like "commonOffers[1].rewards[0]: is
    /// null".
    /// </summary>
    public void Problem(string at, string message) => Problems.Add($"{_path}: {at}: {message}");

    /// <summary>Reads with <paramref name="load"/>, logging each problem it names under <paramref name="tag"/>; none without assets.</summary>
    public static T? LoadLogged<T>(DataAssetRegistry? assets, string tag, Func<DataAssetRegistry, (T? Result, IReadOnlyList<string> Problems)> load)
    {
        if (assets is null)
        {
            return default;
        }

        var (result, problems) = load(assets);
        foreach (var problem in problems)
        {
            Logger.Error(tag + " " + problem);
        }

        return result;
    }

    private ConditionData? Condition(ConditionAsset? asset, string at)
    {
        if (asset is null)
        {
            Problem(at, "is null");
            return null;
        }

        switch (asset.kind)
        {
            case "CompletePreviousOffer":
                return new CompletePreviousOfferCondition { offerType = asset.offerType };
            case "CompleteStages":
                return new CompleteStagesCondition { matchesCompleted = asset.matchesCompleted };
            case "CommonOfferPopup":
                return new CommonOfferPopupCondition { offerType = asset.offerType };
            case "MonthlyCardPopup":
                return new MonthlyCardPopupCondition();
            case "ShowOnceAutomaticPopup":
                // Popup reports an unknown name itself, so null needs no second problem here.
                return Popup(asset, at) is { } once ? new ShowOnceAutomaticPopupCondition { automaticPopupData = once } : null;
            case "WaitTimeAutomaticPopup":
                if (asset.secondsToWait < 0)
                {
                    Problem(at, "secondsToWait must not be negative");
                    return null;
                }

                return Popup(asset, at) is { } wait ? new WaitTimeAutomaticPopupCondition { automaticPopupData = wait, secondsToWait = asset.secondsToWait } : null;
            default:
                Problem(at, $"kind '{asset.kind}' is not a condition");
                return null;
        }
    }

    private AutomaticPopupData? Popup(ConditionAsset asset, string at)
    {
        var popup = _popups?.Invoke(asset.automaticPopup);
        if (popup is null)
        {
            Problem(at, $"automaticPopup '{asset.automaticPopup}' names no automatic popup of this file");
        }

        return popup;
    }
}
