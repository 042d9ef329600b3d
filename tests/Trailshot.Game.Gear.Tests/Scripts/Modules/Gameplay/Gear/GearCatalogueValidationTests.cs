/*
 * Checks that loading the gear catalogue refuses bad data and names the file and field at fault.
 * Every test starts from a private copy of the shipped JSON files, which the constructor places in
 * a temporary assets folder. Break picks an edit by case name, Edit rewrites the file concerned,
 * and GearCatalogueLoader then reads the folder through a DataAssetRegistry. A broken catalogue
 * must come back as null with its problems listed or logged, while an unknown tour reference only
 * costs a warning.
 */
using System.Text.Json.Nodes;
using Scripts.Modules.Gameplay.Gear.Data;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Gear;

/// <summary>Each case breaks one thing in a copy of the shipped catalogue and expects the file and field named.</summary>
public sealed class GearCatalogueValidationTests : IDisposable
{
    private readonly string _assets = Directory.CreateTempSubdirectory("trailshot-gear-assets-").FullName;

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case edits a fresh copy and neither
    /// the shipped files nor another case sees the change.
    /// </summary>
    public GearCatalogueValidationTests()
    {
        var shipped = Path.Combine(AssetsFolder.Find(), "Gear");
        Directory.CreateDirectory(Path.Combine(_assets, "Gear"));
        foreach (var file in Directory.GetFiles(shipped, "*.json"))
        {
            File.Copy(file, Path.Combine(_assets, "Gear", Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// The first string is also the key of the switch in Break and must match it exactly: an
    /// unmatched name edits nothing, so the catalogue would load and the null check would fail. The
    /// second is the file the problem must name, which need not be the only one edited. The last
    /// two rows expect just a JSON path, leaving the wording around it open.
    /// </summary>
    public static TheoryData<string, string, string> BrokenAssets => new()
    {
        // case, file, expected problem (after "<path of the file>: ")
        { "a gun type twice", "AllGunData", "allGunData[1].gunType: Rem700 occurs more than once" },
        { "a gun without levels", "AllGunData", "allGunData[0].levelsData: needs at least one level" },
        { "a zero magnification", "AllGunData", "allGunData[0].levelsData[3].magnification: must be above 0" },
        { "a hunter twice", "AllHunterData", "allHunterData[1].hunterType: Chase occurs more than once" },
        { "a hunter without levels", "AllHunterData", "allHunterData[0].levelsData: needs at least one level" },
        { "no Starter", "AllAmmoData", "allAmmoData: the catalogue has no Starter ammunition" },
        { "an ammunition type twice", "AllAmmoData", "allAmmoData[2].ammoType: Ripper occurs more than once" },
        { "an empty magazine", "AllAmmoData", "allAmmoData[1].bulletData.bulletStats.ammo: the magazine must hold at least one shot" },
        { "an empty upgrade table", "AllGearUpgradeData", "allGearUpgradeData: the upgrade table has no row" },
        { "a zero maximum", "AllGearData", "maxStatData.maxHunterZoomTime: must be above 0" },
        { "a starting gun not in the catalogue", "AllGearData", "initialGun: 'AWM' is not in the gun catalogue" },
        { "a misspelt field", "AllGunData", "$.allGunData[0].gunNmae" },
        { "a gun type that does not exist", "AllGunData", "$.allGunData[0].gunType" },
    };

    public void Dispose() => Directory.Delete(_assets, recursive: true);

    [Theory]
    [MemberData(nameof(BrokenAssets))]
    public void A_broken_catalogue_is_refused_with_the_file_and_field_named(string brokenCase, string file, string expected)
    {
        Break(brokenCase);

        var catalogue = GearCatalogueLoader.Load(new DataAssetRegistry(_assets), FirstTour(), out var problems);

        Assert.Null(catalogue);
        var path = Path.Combine(_assets, "Gear", file + ".json");
        // One matching problem is enough, so a break that causes further problems still passes.
        // The full path must open the message, while the expected text may stand anywhere in it.
        Assert.Contains(problems, p => p.StartsWith(path + ": ", StringComparison.Ordinal) && p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_broken_file_is_reported_at_once_and_logged_as_errors()
    {
        // Two different files are broken so that a loader stopping at the first bad one would miss
        // the second error.
        Break("a gun without levels");
        Break("no Starter");
        using var game = new GameHost();

        var catalogue = GearCatalogueLoader.Load(new DataAssetRegistry(_assets), FirstTour());

        Assert.Null(catalogue);
        Assert.True(game.Host.Logs.Contains(LogLevel.Error, "AllGunData.json: allGunData[0].levelsData"));
        Assert.True(game.Host.Logs.Contains(LogLevel.Error, "AllAmmoData.json: allAmmoData: the catalogue has no Starter"));
    }

    [Fact]
    public void A_gear_tour_missing_from_the_tour_catalogue_only_warns()
    {
        using var game = new GameHost();

        // Nothing is broken here, but the tour list ends at Tour 1. The AWM's reference to Tour 2
        // therefore stays null and the catalogue is still returned.
        var catalogue = GearCatalogueLoader.Load(new DataAssetRegistry(_assets), FirstTour());

        Assert.NotNull(catalogue);
        Assert.Null(catalogue.allGunData.GetGunData(Scripts.Modules.Gameplay.Gear.GunType.AWM)!.unlockedAtTour);
        Assert.True(game.Host.Logs.Contains(LogLevel.Warning, "unlockedAtTour: no tour is called 'Tour 2'"));
    }

    private static Scripts.Modules.Tours.AllTours FirstTour() => new() { allTours = [new() { tourName = "Tour 1", tourNumber = 1 }] };

    private void Break(string brokenCase)
    {
        switch (brokenCase)
        {
            case "a gun type twice":
                // Entry 0 is already Rem700, so the repeat is reported at index 1, the later of
                // the two.
                Edit("AllGunData", root => root["allGunData"]![1]!["gunType"] = "Rem700");
                break;
            case "a gun without levels":
                Edit("AllGunData", root => root["allGunData"]![0]!["levelsData"] = new JsonArray());
                break;
            case "a zero magnification":
                Edit("AllGunData", root => root["allGunData"]![0]!["levelsData"]![3]!["magnification"] = 0);
                break;
            case "a hunter twice":
                // A JsonNode can have only one parent, so adding the entry without DeepClone would
                // throw. The clone lands at index 1, as the expected text says, only while the
                // shipped file holds a single hunter.
                Edit("AllHunterData", root => root["allHunterData"]!.AsArray().Add(root["allHunterData"]![0]!.DeepClone()));
                break;
            case "a hunter without levels":
                Edit("AllHunterData", root => root["allHunterData"]![0]!["levelsData"] = new JsonArray());
                break;
            case "no Starter":
                // Relies on Starter being the first entry of the shipped ammunition file.
                Edit("AllAmmoData", root => root["allAmmoData"]!.AsArray().RemoveAt(0));
                break;
            case "an ammunition type twice":
                Edit("AllAmmoData", root => root["allAmmoData"]![2]!["ammoType"] = "Ripper");
                break;
            case "an empty magazine":
                Edit("AllAmmoData", root => root["allAmmoData"]![1]!["bulletData"]!["bulletStats"]!["ammo"] = 0);
                break;
            case "an empty upgrade table":
                Edit("AllGearUpgradeData", root => root["allGearUpgradeData"] = new JsonArray());
                break;
            case "a zero maximum":
                Edit("AllGearData", root => root["maxStatData"]!["maxHunterZoomTime"] = 0);
                break;
            case "a starting gun not in the catalogue":
                // Entry 18 must be the AWM for this case to work: it leaves the gun catalogue
                // first, then AllGearData names it as the starting gun. Reordering the shipped
                // guns means changing this index.
                Edit("AllGunData", root => root["allGunData"]!.AsArray().RemoveAt(18));
                Edit("AllGearData", root => root["initialGun"] = "AWM");
                break;
            case "a misspelt field":
                Edit("AllGunData", root =>
                {
                    var gun = root["allGunData"]![0]!.AsObject();
                    // Renames the field by copying its value under the wrong name and removing the
                    // right one. The clone is needed because the value still belongs to gunName at
                    // this point.
                    gun["gunNmae"] = gun["gunName"]!.DeepClone();
                    gun.Remove("gunName");
                });
                break;
            case "a gun type that does not exist":
                Edit("AllGunData", root => root["allGunData"]![0]!["gunType"] = "Blunderbuss");
                break;
        }
    }

    /// <summary>
    /// Reads the file from disk and writes it back on each call, so several edits to one test's
    /// copy add up.
    /// </summary>
    private void Edit(string file, Action<JsonNode> change)
    {
        var path = Path.Combine(_assets, "Gear", file + ".json");
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        change(root);
        File.WriteAllText(path, root.ToJsonString());
    }
}
