/*
 * Boots the whole game without a window on a data folder whose log file cannot be opened, and
 * checks that it still reaches the main menu with the stored player. The obstacle and the
 * encrypted record must both be in place before the boot. Statics are reset before and after,
 * since the game keeps its state there.
 */
using System.Security.Cryptography;
using System.Text;
using KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Engine.Core;
using Trailshot.Engine.Rendering;
using Trailshot.Engine.Services;

namespace Trailshot.Desktop.Tests;

[Collection(GameStaticsCollection.Name)]
public sealed class GameBootDataFolderTests : IDisposable
{
    /// <summary>
    /// Has to match the key the game reads its record with, or the stored name would not come back.
    /// </summary>
    private const string ShippedKeyHex = "5c0e7a93d1f24b68a07e39c5d2b1f846";
    private readonly string _folder = Directory.CreateTempSubdirectory("trailshot-boot-").FullName;

    public GameBootDataFolderTests() => StaticState.ResetAll();

    public void Dispose()
    {
        StaticState.ResetAll();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_the_game_its_services_and_its_record()
    {
        // A folder where the log file should be: opening it fails as on a read-only data folder.
        Directory.CreateDirectory(Path.Combine(_folder, GameBoot.LogFileName));
        WriteRecord("""{"playerName":"Kept","userId":"u-1","userSecret":"s-1","tutorialSaveData":{"tutorialsCompleted":["FirstGameplay"]}}""");
        var renderer = new HeadlessRenderer();

        var runtime = GameBoot.Start(renderer, pointer: null, new LaunchOptions { DataDirectory = _folder, Headless = true })!;
        try
        {
            Assert.NotNull(runtime.Services);
            // Reports a network whatever the test machine has, so the missing-connection text
            // checked below cannot come from the machine itself.
            runtime.Services!.Device.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
            // Steps until the menu opens, for at most 600 frames, which is 10 s of game time; the
            // assertion after the loop then tells success from running out.
            for (var frame = 0; frame < 600 && runtime.Scenes.ActiveScene.Name != "01 - MainMenu"; frame++)
            {
                runtime.Step(1f / 60f);
            }

            Assert.Equal("01 - MainMenu", runtime.Scenes.ActiveScene.Name);
            Assert.Equal("Kept", PlayerDataBaseManager.Instance!.GetPlayerName());
            Assert.DoesNotContain("No internet connection", renderer.Texts);
        }
        finally
        {
            // Runs on a failed assertion too, and before Dispose deletes the folder the game was
            // using.
            runtime.Shutdown();
        }
    }

    /// <summary>
    /// Encrypts the JSON with AES in CBC mode with PKCS7 padding. The 16 key bytes are also passed
    /// as the initialization vector, which fits because an AES block is 16 bytes.
    /// </summary>
    private void WriteRecord(string json)
    {
        var key = Convert.FromHexString(ShippedKeyHex);
        using var aes = Aes.Create();
        aes.Key = key;
        File.WriteAllBytes(Path.Combine(_folder, "MainDatabase.dat"), aes.EncryptCbc(Encoding.UTF8.GetBytes(json), key, PaddingMode.PKCS7));
    }
}
