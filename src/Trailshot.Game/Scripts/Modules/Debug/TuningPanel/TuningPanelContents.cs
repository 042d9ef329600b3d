/*
 * Turns data assets into the entries the tuning panel shows, pairing a live data object with its
 * label, page, save key and field limits. Create asks Add for the match tables one by one, then
 * appends an entry per animal from the catalogue. Limits are described as text, a type name plus
 * its arguments, by Range and Invariant. TuningPanelTemplate hands the finished list to the
 * panel's manager.
 */
using System.ComponentModel.DataAnnotations;
using RuntimeDebug;
using Scripts.Modules.Gameplay.AnimalModule;
using Scripts.Modules.Gameplay;
using Scripts.Modules.Gameplay.CameraModule;
using Scripts.Modules.Gameplay.SlowMotionModule;
using Trailshot.Engine.Assets;

namespace Scripts.Modules.Debug.TuningPanel;

/// <summary>
/// What the tuning panel lists: the match's tuning tables on the first page, every animal's stats on
/// the second. The assets are the shared ones, so the match reads an edit from its next use of them.
/// </summary>
public static class TuningPanelContents
{
    /// <summary>
    /// These numbers are positions in the contentHolders list that TuningPanelTemplate fills, so
    /// both orders must change together.
    /// </summary>
    public const int MatchPage = 0;
    public const int AnimalsPage = 1;

    public static List<FieldContent> Create(DataAssetRegistry? assets)
    {
        var contents = new List<FieldContent>();
        // Without a registry the panel still gets a valid, empty list.
        if (assets is null)
        {
            return contents;
        }

        // Field names are plain strings that the compiler doesn't check, so renaming a field in a
        // data class means changing it here too.
        Add<SlowMotionData>(contents, assets, GameplayScene.SlowMotionDataAsset, "Slow Motion", "SlowMotionData", Range("aimSlowMotion", 0.05f, 1f), Range("shotSlowMotion", 0.05f, 1f), Range("hitSlowMotion", 0.05f, 1f));
        Add<GameplayData>(contents, assets, GameplayScene.GameplayDataAsset, "Bullets", "GameplayData");
        Add<CameraAimData>(contents, assets, AimSceneInstaller.CameraAimDataAsset, "Aiming", "CameraAimData", Range("aimMaxDuration", 1f, 30f));
        Add<CameraZoomData>(contents, assets, AimSceneInstaller.CameraZoomDataAsset, "Camera Zoom", "CameraZoomData");

        // The catalogue the game manager holds: the registry hands out one instance per asset.
        var animals = assets.TryLoad<AnimalsSettings>(AnimalsSettingsLoader.AssetName, out var settings) ? settings.allAnimals : [];
        foreach (var animal in animals)
        {
            // The save key comes from the animal's type, not its display name, so a new label
            // keeps the key. Two animals of one type would share a key.
            contents.Add(new FieldContent
            {
                labelName = animal.animalName,
                fieldListIndex = AnimalsPage,
                saveKey = "Animal." + animal.animalType,
                data = animal.animalStats,
                fieldAttibutes =
                [
                    Range("walkSpeed", 0f, 10f), Range("trotSpeed", 0f, 10f), Range("runSpeed", 0f, 10f),
                    Range("health", 1f, 1000f), Range("scorePerKill", 0f, 1000f), Range("toughnessPercentage", 0f, 1f),
                ],
            });
        }

        return contents;
    }

    private static void Add<T>(List<FieldContent> contents, DataAssetRegistry assets, string asset, string label, string saveKey, params FieldAttribute[] attributes)
        where T : class
    {
        // A table that can't be loaded is left out, and the remaining ones are still listed.
        if (assets.TryLoad<T>(asset, out var data))
        {
            contents.Add(new FieldContent { labelName = label, fieldListIndex = MatchPage, saveKey = saveKey, data = data, fieldAttibutes = [.. attributes] });
        }
    }

    private static FieldAttribute Range(string field, float min, float max) => new()
    {
        fieldName = field,
        attributes = [new AttributeData { attibuteName = typeof(RangeAttribute).FullName!, arguments = [Invariant(min), Invariant(max)] }],
    };

    /// <summary>
    /// Keeps the decimal point whatever the device's language; a culture with decimal commas would
    /// turn 0.05 into "0,05".
    /// </summary>
    private static string Invariant(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
