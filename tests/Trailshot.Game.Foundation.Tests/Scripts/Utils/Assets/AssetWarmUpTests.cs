/*
 * Checks that warming up the assets does not change what a later load reports for a damaged or
 * absent file. The constructor copies the shipped JSON files to a temporary folder, so a test can
 * break them without touching the real ones. The problems found before and after the warm-up are
 * then compared.
 */
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Tours;
using Scripts.Utils.Assets;
using Trailshot.Engine.Assets;
using Xunit;

namespace Trailshot.Game.Tests.Utils.Assets;

public sealed class AssetWarmUpTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warm-up-assets").FullName;

    public AssetWarmUpTests()
    {
        var shipped = AssetsFolder.Find();
        foreach (var file in Directory.EnumerateFiles(shipped, "*.json", SearchOption.AllDirectories))
        {
            // Keeping the relative path lets asset names such as Tours/Tour1 resolve in the copy
            // as they do in the shipped folder.
            var copy = Path.Combine(_folder, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_broken_or_missing_asset_is_read_after_the_warm_up_as_it_would_be_without_it()
    {
        File.WriteAllText(Path.Combine(_folder, "Tours", "Tour1.json"), "{\"stageData\": ");
        File.Delete(Path.Combine(_folder, "Animals", "AnimalsSettings.json"));
        // This is the baseline, so it must be taken before the warm-up starts.
        var unwarmed = Problems(Fresh());

        await AssetWarmUp.Start(_folder);

        Assert.Equal(unwarmed, Problems(Fresh()));
        Assert.Contains("Tour1.json", unwarmed.Tour, StringComparison.Ordinal);
        Assert.Contains("does not exist", unwarmed.Animals, StringComparison.Ordinal);
        // The two damaged files do not stop the root tour asset from loading.
        Assert.NotNull(Fresh().Load<AllToursAsset>(TourCatalogueLoader.RootAssetName));
    }

    /// <summary>
    /// Each reading gets its own registry, so it cannot be answered from an asset that an earlier
    /// registry holds.
    /// </summary>
    private DataAssetRegistry Fresh()
    {
        var assets = new DataAssetRegistry(_folder);
        assets.UseGeneratedTypes(GameDataJsonContext.Default);
        return assets;
    }

    private static (string Tour, string Animals) Problems(DataAssetRegistry assets) => (
        string.Join("\n", Assert.Throws<DataAssetException>(() => assets.Load<Tour>("Tours/Tour1")).Problems),
        string.Join("\n", Assert.Throws<DataAssetException>(() => assets.Load<AnimalsSettings>(AnimalsSettingsLoader.AssetName)).Problems));
}
