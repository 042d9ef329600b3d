/*
 * Reads the root asset, then each tour it names, and gathers problems as text in one shared list
 * instead of stopping at the first. That list decides the outcome: the catalogue is handed out
 * only if it is still empty at the end. Read turns a failed load into list entries, ReadTour
 * checks one tour's fields and stage, and CheckCatalogue checks the rules between tours. One Load
 * overload returns the list to the caller, the other writes it to the log.
 */
using KorvoPackage.Core;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Helpers;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Tours;

/// <summary>
/// Reads the tour catalogue and checks every stage when it loads, so a broken round is named by file
/// and field at start-up instead of failing in the middle of a match. A catalogue with any problem is
/// refused as a whole.
/// </summary>
public static class TourCatalogueLoader
{
    /// <summary>The root asset: assets/Tours/AllTours.json.</summary>
    public const string RootAssetName = "Tours/AllTours";

    /// <summary>The catalogue, or null after one error line per problem.</summary>
    public static AllTours? Load(DataAssetRegistry assets, AnimalsSettings? animals, AllGearData? gear = null, string rootAssetName = RootAssetName)
    {
        var catalogue = Load(assets, animals, gear, out var problems, rootAssetName);
        foreach (var problem in problems)
        {
            Logger.Error("[Tours] " + problem);
        }

        return catalogue;
    }

    /// <summary>The catalogue, or null with <paramref name="problems"/> saying why, each starting with the file.</summary>
    public static AllTours? Load(DataAssetRegistry assets, AnimalsSettings? animals, AllGearData? gear, out IReadOnlyList<string> problems, string rootAssetName = RootAssetName)
    {
        var found = new List<string>();
        // The caller's list and the working list are the same object, so entries added later, or
        // just before an early return, still reach the caller.
        problems = found;

        var root = Read<AllToursAsset>(assets, rootAssetName, found);
        if (root is null)
        {
            return null;
        }

        var rootPath = assets.FilePath(rootAssetName);
        var catalogue = new AllTours();
        if (root.allTours.Count == 0)
        {
            found.Add($"{rootPath}: allTours: needs at least one tour");
        }

        // A refused tour is left out but the loop goes on, so a single start-up reports the
        // problems of all listed tours.
        for (var i = 0; i < root.allTours.Count; i++)
        {
            if (ReadTour(assets, root.allTours[i], animals, found) is { } tour)
            {
                catalogue.allTours.Add(tour);
            }
        }

        CheckCatalogue(catalogue, rootPath, found);
        // Read after CheckCatalogue, so the tutorial tour is bound neither by the first-tour name
        // nor by the rule against duplicate names.
        catalogue.tutorialTour = ReadTour(assets, root.tutorialTour, animals, found);
        // Without gear data the hunter check is skipped and the tours alone decide the result.
        if (gear is not null)
        {
            found.AddRange(MatchContentChecks.HunterSlowMotion(gear.allHunterData, assets.FilePath(gear.allHunterDataAsset)));
        }

        return found.Count == 0 ? catalogue : null;
    }

    private static void CheckCatalogue(AllTours catalogue, string rootPath, List<string> found)
    {
        if (catalogue.allTours.Count > 0 && catalogue.allTours[0].tourName != TourSaveData.FirstTourName)
        {
            found.Add($"{rootPath}: allTours[0]: the first tour must be called '{TourSaveData.FirstTourName}' (new players start with it), not '{catalogue.allTours[0].tourName}'");
        }

        // Save data finds an unlocked tour by exact name, so two tours sharing one would be
        // unlocked together. The comparison is ordinal here as well: names that differ only in
        // case count as different.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < catalogue.allTours.Count; i++)
        {
            if (!names.Add(catalogue.allTours[i].tourName))
            {
                found.Add($"{rootPath}: allTours[{i}]: a second tour is called '{catalogue.allTours[i].tourName}'");
            }
        }
    }

    private static Tour? ReadTour(DataAssetRegistry assets, string name, AnimalsSettings? animals, List<string> found)
    {
        var tour = Read<Tour>(assets, name, found);
        if (tour is null)
        {
            return null;
        }

        var path = assets.FilePath(name);
        // The list already holds the problems of earlier tours, so only growth counts against this
        // one: with 2 entries before and 2 after, this tour passes.
        var before = found.Count;
        if (string.IsNullOrWhiteSpace(tour.tourName))
        {
            found.Add($"{path}: tourName: must not be empty");
        }

        // The range test relies on the enum declaring Tour1 to Tour6 in an unbroken run; a value
        // placed between them would be accepted.
        if (tour.tourScene is < ApplicationScene.Tour1 or > ApplicationScene.Tour6)
        {
            found.Add($"{path}: tourScene: '{tour.tourScene}' is not a hunting ground's scene (Tour1 to Tour6)");
        }

        if (tour.fee < 0 || tour.prize < 0 || tour.winTrophies < 0 || tour.loseTrophies < 0)
        {
            found.Add($"{path}: fee, prize, winTrophies and loseTrophies must not be negative");
        }

        // The card's trophy bar divides by the cap.
        if (tour.maxTrophies <= 0)
        {
            found.Add($"{path}: maxTrophies: must be above 0, not {tour.maxTrophies}");
        }

        found.AddRange(MatchContentChecks.Stage(tour.stageData, animals).Select(problem => $"{path}: {problem}"));
        if (found.Count != before)
        {
            return null;
        }

        // The sprites and the card animal are excluded from the JSON, so they are filled in here,
        // and only for a tour that passed its checks.
        SceneVisuals.TourPictures.Fill(tour, animals);
        return tour;
    }

    private static T? Read<T>(DataAssetRegistry assets, string name, List<string> found)
        where T : class
    {
        // A blank name has no file to point at, so the message names the asset root instead.
        if (string.IsNullOrWhiteSpace(name))
        {
            found.Add($"{assets.Root}: a tour asset name is empty");
            return null;
        }

        try
        {
            return assets.Load<T>(name);
        }
        catch (DataAssetException e)
        {
            found.AddRange(e.Problems);
            return null;
        }
    }
}
