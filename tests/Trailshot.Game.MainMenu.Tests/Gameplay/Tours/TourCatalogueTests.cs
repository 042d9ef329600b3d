/*
 * Checks the tour catalogue from two sides. The shipped assets must load without problems and keep
 * rules of play: rising thresholds and fees, paths on flat ground and all three gaits. Broken
 * catalogues, written as JSON to a temporary folder, must be refused with a message naming the
 * file and the field. TourCatalogueLoader reports through its problems list and gives null when it
 * refuses, while Tour(fault) builds the JSON with one chosen fault.
 */
using KorvoPackage.Core;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Gameplay.Helpers;
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Tours;
using Trailshot.Engine.Assets;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gameplay.Tours;

public sealed class TourCatalogueTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly DataAssetRegistry _shipped = new(AssetsFolder.Find());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_shipped_tours_load_against_the_shipped_animals_and_hunters()
    {
        var animals = AnimalsSettingsLoader.Load(_shipped);
        Assert.NotNull(animals);

        // Given the animals, the loader also checks that each round's animal is among them. Tests
        // that pass null leave that check out.
        var tours = TourCatalogueLoader.Load(_shipped, animals, null, out var problems);

        Assert.Empty(problems);
        Assert.NotNull(tours);
        Assert.Empty(MatchContentChecks.HunterSlowMotion(_shipped.Load<AllHunterData>("Gear/AllHunterData"), "AllHunterData"));
        Assert.Equal(["Tour 1", "Tour 2", "Tour 3", "Tour 4", "Tour 5", "Tour 6"], tours.allTours.Select(t => t.tourName));
        Assert.Equal(
            [ApplicationScene.Tour1, ApplicationScene.Tour2, ApplicationScene.Tour3, ApplicationScene.Tour4, ApplicationScene.Tour5, ApplicationScene.Tour6],
            tours.allTours.Select(t => t.tourScene));
        // Names, scenes and numbers are compared in order, so the three must agree at each index.
        Assert.Equal([1, 2, 3, 4, 5, 6], tours.allTours.Select(t => t.tourNumber));
        Assert.NotNull(tours.tutorialTour);
        // The tutorial tour is held apart from the list and must not be on offer to the player.
        Assert.False(tours.tutorialTour.isAvailableToPlayer);
        Assert.All(tours.allTours, t => Assert.True(t.TourBackgroundSprite is not null && t.TourCardAnimalObject is not null, t.tourName));
    }

    [Fact]
    public void Each_tour_asks_and_pays_more_than_the_one_before()
    {
        var tours = TourCatalogueLoader.Load(_shipped, null, null, out _)!.allTours;

        Assert.Equal(0, tours[0].trophiesNeededToUnlock);
        // Starts at 1 because each tour is compared with the one before it. Equal values fail too.
        for (var i = 1; i < tours.Count; i++)
        {
            Assert.True(tours[i].trophiesNeededToUnlock > tours[i - 1].trophiesNeededToUnlock, tours[i].tourName);
            Assert.True(tours[i].fee > tours[i - 1].fee, tours[i].tourName);
            Assert.True(tours[i].prize > tours[i - 1].prize, tours[i].tourName);

            // The caps of the tours before must allow reaching this tour's threshold.
            Assert.True(tours.Take(i).Sum(t => t.maxTrophies) >= tours[i].trophiesNeededToUnlock, tours[i].tourName);
        }

        Assert.All(tours, t => Assert.True(t.prize > t.fee && t.winTrophies > t.loseTrophies, t.tourName));
    }

    [Fact]
    public void Every_path_stays_on_the_flat_ground_around_the_origin()
    {
        var catalogue = TourCatalogueLoader.Load(_shipped, null, null, out _)!;
        // The tutorial tour is not in allTours, so it is added here to have its paths checked as
        // well.
        var rounds = catalogue.allTours.Append(catalogue.tutorialTour!)
            .SelectMany(t => t.stageData!.possibleCombinations)
            .SelectMany(c => c.rounds)
            .ToList();

        // Without rounds the loop below would pass without checking anything.
        Assert.NotEmpty(rounds);
        foreach (var round in rounds)
        {
            var path = round.roundPathInfo;
            // An animal's start and the hunter's place must keep to the same bounds as the
            // waypoints.
            var points = path.waypoints.Select(w => w.waypointPosition).Append(path.animalStartPosition).Append(path.hunterPosition);
            // The ground reaches 100 units from the origin along X and Z, edges included, and the
            // height must be exactly 0.
            Assert.All(points, p => Assert.True(System.Math.Abs(p.X) <= 100f && System.Math.Abs(p.Z) <= 100f && p.Y == 0f, p.ToString()));
        }
    }

    [Fact]
    public void Every_hunting_ground_walks_trots_and_runs_its_animals()
    {
        var tours = TourCatalogueLoader.Load(_shipped, null, null, out _)!.allTours;

        // Order sorts by enum value, so the expected list is in that order. A tour that lacks one
        // of the three gaits, or uses another, fails.
        Assert.All(tours, tour => Assert.Equal(
            [LocomotionTypes.WALK, LocomotionTypes.TROT, LocomotionTypes.RUN],
            tour.stageData!.possibleCombinations.SelectMany(c => c.rounds).SelectMany(r => r.roundPathInfo.waypoints).Select(w => w.locomotionType).Distinct().Order()));
    }

    /// <summary>
    /// Each row names a fault known to Tour(fault) and the end of the message it must cause. The
    /// fixture's path has two waypoints, so 1 is the last valid finish index and 2 the first
    /// invalid one.
    /// </summary>
    [Theory]
    [InlineData("empty", "Tours/A.json: stageData.possibleCombinations: needs at least one round combination")]
    [InlineData("no-rounds", "Tours/A.json: stageData.possibleCombinations[0].rounds: needs at least one round")]
    [InlineData("finish-outside", "Tours/A.json: stageData.possibleCombinations[0].rounds[0].roundPathInfo.finishRoundWaypointIndex: 2 is outside the path's 2 waypoints (0 to 1)")]
    [InlineData("finish-negative", "Tours/A.json: stageData.possibleCombinations[0].rounds[0].roundPathInfo.finishRoundWaypointIndex: -1 is outside the path's 2 waypoints (0 to 1)")]
    [InlineData("missing-animal", "Tours/A.json: stageData.possibleCombinations[0].rounds[0].animalType: 'Bear' is not in the animal catalogue")]
    [InlineData("unknown-animal", "Tours/A.json: stageData.possibleCombinations[0].rounds[0].animalType: 77 is not an animal")]
    [InlineData("no-waypoints", "Tours/A.json: stageData.possibleCombinations[0].rounds[0].roundPathInfo.waypoints: needs at least one waypoint")]
    [InlineData("first-named-wrong", "AllTours.json: allTours[0]: the first tour must be called 'Tour 1' (new players start with it), not 'Tour X'")]
    [InlineData("no-cap", "Tours/A.json: maxTrophies: must be above 0, not 0")]
    public void A_broken_stage_is_refused_naming_file_and_field(string fault, string expected)
    {
        using var folder = new TempAssets();
        // The same tour serves as the tutorial and as the list, so one fault may be reported
        // twice. The check below needs only one match.
        folder.Write("Tours/AllTours", """{ "tutorialTour": "Tours/A", "allTours": ["Tours/A"] }""");
        folder.Write("Tours/A", Tour(fault));
        // The roe deer is the only animal here. Bear is therefore a known animal missing from the
        // catalogue, while 77 is no animal at all.
        var animals = new AnimalsSettings { allAnimals = [new AnimalData { animalType = AnimalType.RoeDeer }] };

        var tours = TourCatalogueLoader.Load(folder.Registry, animals, null, out var problems);

        // One fault refuses the whole catalogue; no partly loaded one is handed back.
        Assert.Null(tours);
        // Only the end is compared, because a message may begin with the temporary folder's path.
        // Backslashes are turned so that the check holds on Windows too.
        Assert.Contains(problems, p => p.Replace('\\', '/').EndsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_hunter_level_that_would_speed_the_game_up_is_refused()
    {
        // The first level, with a slow motion of exactly 1, is accepted; the second, with 0.5, is
        // refused. The message must therefore point to index 1.
        var hunters = new AllHunterData
        {
            allHunterData = [new HunterData { levelsData = [new HunterLevelData(0f, 1f, 5f), new HunterLevelData(0f, 0.5f, 5f)] }],
        };

        Assert.Equal(["Gear/AllHunterData.json: allHunterData[0].levelsData[1].slowMotion: 0.5 is below 1"], MatchContentChecks.HunterSlowMotion(hunters, "Gear/AllHunterData.json"));
    }

    [Fact]
    public void A_sound_fixture_loads()
    {
        using var folder = new TempAssets();
        folder.Write("Tours/AllTours", """{ "tutorialTour": "Tours/A", "allTours": ["Tours/A"] }""");
        folder.Write("Tours/A", Tour("sound"));

        // Shows that the fixture loads when nothing is broken, so the refusals above come from the
        // fault put in and not from the rest of the JSON.
        var tours = TourCatalogueLoader.Load(folder.Registry, null, null, out var problems);

        Assert.Empty(problems);
        Assert.Equal(2, tours!.GetFirstTour()!.stageData!.possibleCombinations[0].rounds[0].roundPathInfo.waypoints.Count);
    }

    /// <summary>
    /// Writes one tour as JSON, with every value valid except the one the fault names. A word that
    /// no branch knows, such as "sound", gives the valid tour, so a mistyped fault would break
    /// nothing.
    /// </summary>
    private static string Tour(string fault)
    {
        var name = fault == "first-named-wrong" ? "Tour X" : "Tour 1";
        // The value goes into the JSON as it stands, so the names bring their own quotes and 77
        // stays a number.
        var animal = fault switch
        {
            "missing-animal" => "\"Bear\"",
            "unknown-animal" => "77",
            _ => "\"RoeDeer\"",
        };
        var finish = fault switch
        {
            "finish-outside" => 2,
            "finish-negative" => -1,
            _ => 1,
        };
        var waypoints = fault == "no-waypoints"
            ? "[]"
            : """[{ "waypointPosition": { "x": 0, "y": 0, "z": 30 }, "locomotionType": "WALK" }, { "waypointPosition": { "x": 20, "y": 0, "z": 30 }, "locomotionType": "RUN" }]""";
        // In a raw string with two dollar signs, double braces insert a value and single braces
        // remain part of the JSON.
        var round = $$"""{ "animalType": {{animal}}, "roundPathInfo": { "waypoints": {{waypoints}}, "finishRoundWaypointIndex": {{finish}} } }""";
        var rounds = fault == "no-rounds" ? "[]" : $"[{round}]";
        // An "empty" fault drops the rounds built above, so the combinations list itself is what
        // is missing.
        var combinations = fault == "empty" ? "[]" : $$"""[{ "roundCombinationName": "A1", "version": 1, "rounds": {{rounds}} }]""";
        var cap = fault == "no-cap" ? 0 : 100;
        return $$"""{ "tourName": "{{name}}", "tourScene": "Tour1", "tourNumber": 1, "maxTrophies": {{cap}}, "stageData": { "possibleCombinations": {{combinations}} } }""";
    }

    /// <summary>
    /// A temporary assets folder with a registry reading from it. The test that makes one disposes
    /// of it, which deletes the folder and all that was written there.
    /// </summary>
    private sealed class TempAssets : IDisposable
    {
        public TempAssets()
        {
            Root = Directory.CreateTempSubdirectory("trailshot-tours-").FullName;
            Registry = new DataAssetRegistry(Root);
        }

        public string Root { get; }

        public DataAssetRegistry Registry { get; }

        /// <summary>
        /// The name has no extension and may hold a folder: "Tours/A" becomes Tours/A.json under
        /// Root.
        /// </summary>
        public void Write(string name, string json)
        {
            var path = Path.Combine(Root, name + ".json");
            // WriteAllText does not create folders, so the file's folder is made first. If it is
            // already there, nothing happens.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, json);
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
