/*
 * Builds the offers and automatic popups from one asset in a fixed order: bare popup objects
 * first, then the offers, then the rest of each popup. The reader's lookup hands out those popup
 * objects, so a condition points at the same instance that ReadPopup fills in. Reading goes on
 * after a faulty entry, so one run can list many faults, and a single problem makes the result
 * null.
 */
using Scripts.Modules.AutomaticPopups;
using Scripts.Modules.AutomaticPopups.Popups;
using Scripts.Modules.ItemModule;
using Scripts.Modules.Offers.Popups;
using Trailshot.Engine.Assets;

namespace Scripts.Modules.Offers.Data;

/// <summary>
/// Reads the main menu's timed offers and automatic popups. A broken file is refused as a whole, one
/// error line per problem; the menu then offers nothing rather than something wrong.
/// </summary>
public static class OffersLoader
{
    /// <summary>assets/Offers/OffersData.json.</summary>
    public const string AssetName = "Offers/OffersData";

    /// <summary>
    /// The tuple is evaluated left to right, so the inner Load has set problems before it is read
    /// as the second element.
    /// </summary>
    public static (List<CommonOfferData> Offers, List<AutomaticPopupData> Popups)? Load(DataAssetRegistry? assets, string assetName = AssetName) =>
        OfferAssetReader.LoadLogged(assets, "[Offers]", a => (Load(a, out var problems, assetName), problems));

    public static (List<CommonOfferData> Offers, List<AutomaticPopupData> Popups)? Load(DataAssetRegistry assets, out IReadOnlyList<string> problems, string assetName = AssetName)
    {
        OffersAsset asset;
        try
        {
            asset = assets.Load<OffersAsset>(assetName);
        }
        catch (DataAssetException e)
        {
            // The asset could not be loaded, so there are no entries to check and the exception's
            // own list is passed on.
            problems = e.Problems;
            return null;
        }

        // An unknown kind leaves a null in the list, so popups[i] still belongs to
        // automaticPopups[i] when ReadPopup pairs them by index.
        var popups = asset.automaticPopups.Select(NewPopup).ToList();
        var reader = new OfferAssetReader(assets.FilePath(assetName), name => popups.Find(p => p is not null && p.Key == name));
        var offers = ReadOffers(asset, reader);
        for (var i = 0; i < popups.Count; i++)
        {
            ReadPopup(asset.automaticPopups[i], popups[i], $"automaticPopups[{i}]", offers, reader);
        }

        problems = reader.Problems;
        // ReadPopup reports each null popup, so with no problems OfType drops nothing and only
        // narrows the type.
        return reader.Problems.Count == 0 ? (offers, popups.OfType<AutomaticPopupData>().ToList()) : null;
    }

    private static List<CommonOfferData> ReadOffers(OffersAsset asset, OfferAssetReader reader)
    {
        var offers = new List<CommonOfferData>();
        for (var i = 0; i < asset.commonOffers.Count; i++)
        {
            var entry = asset.commonOffers[i];
            var at = $"commonOffers[{i}]";
            // The type is the offer's identity, so a repeat is refused: with STARTER_SALE at 0 and
            // 2, entry 0 is kept and commonOffers[2] is reported. Entries refused here are
            // skipped, having no usable identity.
            if (entry is null || entry.offerType == OfferType.MONTHLY_CARD || !Enum.IsDefined(entry.offerType) || offers.Exists(o => o.OfferType == entry.offerType))
            {
                reader.Problem(at, "offerType must be a timed offer's, once per file");
                continue;
            }

            // From here on a problem no longer skips the entry. The offer is still added, so its
            // other fields are checked and a popup that names it does not raise a misleading
            // second problem.
            if (entry.durationInSeconds <= 0)
            {
                reader.Problem(at, "durationInSeconds must be above 0");
            }

            // Offers are bought with real money, which the purchase grants without taking anything.
            if (entry.price is { } price && (price.Key != ItemKey.REALMONEY || price.Amount <= 0f))
            {
                reader.Problem(at, $"price must be a REALMONEY amount above 0, found {price.Key} {price.Amount}");
            }

            var data = new CommonOfferData
            {
                offerType = entry.offerType,
                durationInSeconds = entry.durationInSeconds,
                price = entry.price,
                rewards = reader.Rewards(entry.rewards, at + ".rewards"),
                conditions = reader.Conditions(entry.conditions, at + ".conditions"),
            };
            if (!OfferViewTemplates.Attach(data, entry.view, entry.title))
            {
                reader.Problem(at, $"view '{entry.view}' is not StarterSale, RewardOffer or Common");
            }

            offers.Add(data);
        }

        return offers;
    }

    private static AutomaticPopupData? NewPopup(AutomaticPopupAsset? entry) => entry?.kind switch
    {
        "CommonOffer" => new CommonOfferAutomaticPopupData { offerType = entry.offerType },
        "MonthlyCard" => new MonthlyCardAutomaticPopupData(),
        _ => null,
    };

    private static void ReadPopup(AutomaticPopupAsset? entry, AutomaticPopupData? popup, string at, List<CommonOfferData> offers, OfferAssetReader reader)
    {
        if (entry is null || popup is null)
        {
            reader.Problem(at, $"kind '{entry?.kind}' is not CommonOffer or MonthlyCard");
            return;
        }

        if (string.IsNullOrWhiteSpace(entry.name))
        {
            reader.Problem(at, "name must not be empty; the player record keeps the popup's last opening under it");
        }

        // Needs the complete offer list, so ReadOffers has to run before the popups are filled in.
        if (popup is CommonOfferAutomaticPopupData offer && !offers.Exists(o => o.OfferType == offer.offerType))
        {
            reader.Problem(at, $"offerType {offer.offerType} is not an offer of this file");
        }

        popup.name = entry.name;
        popup.priority = entry.priority;
        popup.canShowMultipleTimes = entry.canShowMultipleTimes;
        popup.mandatoryConditions = reader.Conditions(entry.mandatoryConditions, at + ".mandatoryConditions");
        popup.triggerConditions = reader.Conditions(entry.triggerConditions, at + ".triggerConditions");
    }
}
