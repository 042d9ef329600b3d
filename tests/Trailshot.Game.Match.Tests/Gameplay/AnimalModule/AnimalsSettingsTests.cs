/*
 * Checks how the animal catalogue is read from JSON, first with the shipped assets and then with
 * small catalogues written to a temporary folder. LoadWith writes the given entries and runs the
 * loader, which returns settings for a good catalogue; for a bad one it returns null and logs an
 * error naming the field. Those errors are read from the host's logs, so the host has to exist
 * before anything is loaded.
 */
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay.StagesModule;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Logging;
using Xunit;

namespace Trailshot.Game.Tests.Gameplay.AnimalModule;

public sealed class AnimalsSettingsTests : IDisposable
{
    /// <summary>
    /// A valid entry that the refusal test breaks one field at a time by text replacement. Its
    /// spacing and values must match the fragments in the InlineData rows; otherwise nothing is
    /// replaced, the entry loads and the test fails.
    /// </summary>
    private const string GoodAnimal = """
        { "animalType": "RoeDeer", "animalName": "Roe Deer", "modelShape": "RoeDeer",
          "animalStats": { "health": 80, "scorePerKill": 100, "heartMaxPrecisionDistance": 0.3, "brainMaxPrecisionDistance": 0.15, "toughnessPercentage": 0.1 },
          "zones": { "brainRadius": 0.05, "brainOuterRadius": 0.1, "heartRadius": 0.1, "heartOuterRadius": 0.2 } }
        """;

    private readonly HeadlessHost _host;
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("animals");

    public AnimalsSettingsTests()
    {
        StaticState.ResetAll();
        _host = new HeadlessHost();
    }

    /// <summary>
    /// The folder is deleted recursively because each LoadWith call leaves a subfolder in it.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
        _folder.Delete(true);
    }

    [Fact]
    public void The_shipped_catalogue_loads_with_every_animal_its_template_and_unpainted_pictures()
    {
        var settings = AnimalsSettingsLoader.Load(new DataAssetRegistry(AssetsFolder.Find()));

        Assert.NotNull(settings);
        // Goes through the enum and not the catalogue, so a new AnimalType without an entry fails
        // here.
        foreach (var type in Enum.GetValues<AnimalType>())
        {
            var data = settings.GetAnimalData(type);
            Assert.NotNull(data);
            Assert.NotNull(data.AnimalBehaviour);
            Assert.False(string.IsNullOrWhiteSpace(data.AnimalName));
            // Painted at their first show, not at start-up.
            Assert.False(data.AnimalSprite!.IsPainted);
            Assert.False(data.EscapedSprite!.IsPainted);
        }

        // Reading Pixels has to come after the IsPainted checks, since it is what yields the
        // painted picture: four bytes per pixel, not all zero.
        var portrait = settings.GetAnimalData(AnimalType.Deer)!.AnimalSprite!;
        Assert.Equal(portrait.Width * portrait.Height * 4, portrait.Pixels.Length);
        Assert.Contains(portrait.Pixels, b => b != 0);

        Assert.NotNull(settings.BloodParticle);
        Assert.NotNull(settings.BloodDecal);
    }

    /// <summary>
    /// Several rows sit right on a limit: health 0, toughness 1, and an outer heart radius of 0.1
    /// equal to the inner one, which must be strictly larger.
    /// </summary>
    [Theory]
    [InlineData("\"modelShape\": \"RoeDeer\"", "\"modelShape\": \"Unicorn\"", "allAnimals[0].modelShape: 'Unicorn' is not a known animal body")]
    [InlineData("\"health\": 80", "\"health\": 0", "allAnimals[0].animalStats.health: must be above 0")]
    [InlineData("\"toughnessPercentage\": 0.1", "\"toughnessPercentage\": 1", "allAnimals[0].animalStats.toughnessPercentage")]
    [InlineData("\"brainMaxPrecisionDistance\": 0.15", "\"brainMaxPrecisionDistance\": 0", "allAnimals[0].animalStats.brainMaxPrecisionDistance: must be above 0")]
    [InlineData("\"heartOuterRadius\": 0.2", "\"heartOuterRadius\": 0.1", "allAnimals[0].zones.heartOuterRadius: must be larger than heartRadius")]
    [InlineData("\"animalName\": \"Roe Deer\"", "\"animalName\": \"\"", "allAnimals[0].animalName: must not be empty")]
    public void A_broken_entry_is_refused_naming_the_file_and_the_field(string good, string bad, string expected)
    {
        var result = LoadWith(GoodAnimal.Replace(good, bad, StringComparison.Ordinal));

        Assert.Null(result);
        // Exactly one error may contain the expected text; other messages are allowed beside it.
        var error = Assert.Single(_host.Logs.Messages(LogLevel.Error), m => m.Contains(expected, StringComparison.Ordinal));
        Assert.Contains(Path.Combine("Animals", "AnimalsSettings.json"), error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_animal_twice_and_an_empty_catalogue_are_refused()
    {
        // The second copy is the one blamed, hence index 1 in the message.
        Assert.Null(LoadWith(GoodAnimal, GoodAnimal));
        Assert.True(_host.Logs.Contains(LogLevel.Error, "allAnimals[1].animalType: RoeDeer is already in the catalogue"));

        // No arguments produce an empty allAnimals array, which is refused as well.
        Assert.Null(LoadWith());
        Assert.True(_host.Logs.Contains(LogLevel.Error, "allAnimals: the catalogue holds no animal"));
    }

    [Fact]
    public void A_good_entry_loads_and_looks_up_by_type_or_gives_none()
    {
        var settings = LoadWith(GoodAnimal);

        Assert.NotNull(settings);
        Assert.Equal(80, settings.GetAnimalData(AnimalType.RoeDeer)!.AnimalStats.Health);
        // A type that exists in the enum but not in this catalogue gives null and does not throw.
        Assert.Null(settings.GetAnimalData(AnimalType.Bear));
    }

    private AnimalsSettings? LoadWith(params string[] animals)
    {
        // A new GUID folder per call keeps two loads in one test apart. The loader is given the
        // parent because it looks for the Animals folder beneath its root.
        var folder = Directory.CreateDirectory(Path.Combine(_folder.FullName, Guid.NewGuid().ToString("N"), "Animals"));
        // With the $$ prefix single braces are literal JSON, and only the doubled ones insert the
        // entries.
        File.WriteAllText(Path.Combine(folder.FullName, "AnimalsSettings.json"), $$"""{ "allAnimals": [ {{string.Join(",", animals)}} ] }""");
        return AnimalsSettingsLoader.Load(new DataAssetRegistry(folder.Parent!.FullName));
    }
}
