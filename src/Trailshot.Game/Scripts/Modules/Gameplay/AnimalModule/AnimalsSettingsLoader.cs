using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Scripts.Modules.Gameplay.AnimalModule;

/// <summary>Reads the animal catalogue and builds its templates; a broken file is logged with every problem and gives none.</summary>
public static class AnimalsSettingsLoader
{
    public const string AssetName = "Animals/AnimalsSettings";

    public static AnimalsSettings? Load(DataAssetRegistry assets)
    {
        try
        {
            var settings = assets.Load<AnimalsSettings>(AssetName);
            settings.BuildTemplates();
            return settings;
        }
        catch (DataAssetException e)
        {
            foreach (var problem in e.Problems)
            {
                Logger.Error($"[Animals] {problem}");
            }

            return null;
        }
    }
}
