using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace Scripts.Utils.Assets;

/// <summary>
/// Data assets read while a scene is built. A broken or missing asset is named in the log and the
/// scene comes up without it, rather than the whole scene failing to build.
/// </summary>
public static class SceneAssets
{
    /// <summary>The asset, or null after an error line saying why (a missing one is an error too).</summary>
    public static T? Load<T>(DataAssetRegistry? assets, string name, string logTag)
        where T : class
    {
        if (assets is null)
        {
            return null;
        }

        try
        {
            return assets.Load<T>(name);
        }
        catch (DataAssetException e)
        {
            Report(e, logTag);
            return null;
        }
    }

    /// <summary>The asset, or null when it does not exist; a broken one is reported as an error.</summary>
    public static T? LoadOptional<T>(DataAssetRegistry? assets, string name, string logTag)
        where T : class
    {
        if (assets is null)
        {
            return null;
        }

        try
        {
            return assets.TryLoad<T>(name, out var asset) ? asset : null;
        }
        catch (DataAssetException e)
        {
            Report(e, logTag);
            return null;
        }
        catch (InvalidOperationException e)
        {
            // The asset's type itself cannot be read from JSON: a programming mistake, but not one
            // worth losing the scene over.
            Logger.Error($"{logTag} {name}: {e.Message}");
            return null;
        }
    }

    private static void Report(DataAssetException e, string logTag)
    {
        foreach (var problem in e.Problems)
        {
            Logger.Error($"{logTag} {problem}");
        }
    }
}
