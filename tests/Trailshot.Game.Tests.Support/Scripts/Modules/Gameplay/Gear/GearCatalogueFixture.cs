using Scripts.Modules.Gameplay.Gear.Data;
using Scripts.Modules.Tours;
using Trailshot.Engine.Assets;

namespace Trailshot.Game.Tests.Gear;

/// <summary>
/// The shipped gear catalogue, loaded and painted once for a whole test class: tests only read it,
/// and painting every picture again for each test would only cost time.
/// </summary>
public sealed class GearCatalogueFixture
{
    public GearCatalogueFixture()
    {
        Tours = SixTours();
        Catalogue = GearCatalogueLoader.Load(new DataAssetRegistry(AssetsFolder.Find()), Tours, out var problems)
            ?? throw new InvalidOperationException("The shipped gear catalogue does not load: " + string.Join(Environment.NewLine, problems));
    }

    public AllTours Tours { get; }

    public AllGearData Catalogue { get; }

    /// <summary>"Tour 1" to "Tour 6", numbered in that order.</summary>
    public static AllTours SixTours() => new()
    {
        allTours = [.. Enumerable.Range(1, 6).Select(n => new Tour { tourName = $"Tour {n}", tourNumber = n })],
    };
}
