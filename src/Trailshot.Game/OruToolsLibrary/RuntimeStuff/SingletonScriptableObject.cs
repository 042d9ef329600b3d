using System.Reflection;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace OruToolsLibrary.RuntimeStuff;

/// <summary>
/// A data asset that loads itself on first use from the game's assets. A subclass names its asset
/// either by a caller's <see cref="SetPath"/> before the first use, or by a public static "Setup"
/// that calls <see cref="SetPath"/>, which is looked up by name when no path is set.
/// </summary>
public abstract class SingletonScriptableObject<T>
    where T : SingletonScriptableObject<T>
{
    private static T? _instance;
    private static string? path;
    private static bool _loaded;

    static SingletonScriptableObject() => StaticState.Register(() =>
    {
        _instance = null;
        path = null;
        _loaded = false;
    });

    /// <summary>The asset, loaded on first use; null (after an error line) when it cannot be loaded.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance is not null)
            {
                return _instance;
            }

            if (string.IsNullOrEmpty(path))
            {
                RunSetup();
            }

            if (string.IsNullOrEmpty(path))
            {
                Logger.Error("[SingletonSO] " + typeof(T).Name + " não tem path definido nem método Setup().");
                return null;
            }

            _instance = Load(path);
            if (_instance is null)
            {
                Logger.Error("[SingletonSO] Falha ao carregar " + typeof(T).Name + " de Resources/" + path);
                return null;
            }

            _loaded = true;
            _instance.Initialize();
            return _instance;
        }
    }

    /// <summary>True once the asset has been loaded.</summary>
    protected static bool IsLoaded => _loaded;

    public static void SetPath(string resourcePath) => path = resourcePath;

    /// <summary>Runs once on the asset, right after it has been loaded.</summary>
    protected virtual void Initialize()
    {
    }

    private static void RunSetup()
    {
        var setup = typeof(T).GetMethod("Setup", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        if (setup is null)
        {
            Logger.Error("ERROR: THIS SCRIPTABLE OBJECT SINGLETON DOESNT HAVE A STATIC FUNCTION CALLED SETUP, ITS MANDATORY TO HAVE SO AND TO CALL THE FUNCTION SETPATH ON IT");
            return;
        }

        try
        {
            setup.Invoke(null, null);
        }
        catch (TargetInvocationException e)
        {
            Logger.Error($"[SingletonSO] Setup of {typeof(T).Name} failed: {e.InnerException?.Message ?? e.Message}");
        }
    }

    private static T? Load(string resourcePath)
    {
        var assets = Runtime.HasCurrent ? Runtime.Current.Services?.Assets : null;
        if (assets is null)
        {
            return null;
        }

        try
        {
            return assets.TryLoad<T>(resourcePath, out var asset) ? asset : null;
        }
        catch (Exception e) when (e is DataAssetException or ArgumentException)
        {
            // A broken or misnamed asset is reported like a missing one, with the reason beside it.
            Logger.Error(e.Message);
            return null;
        }
    }
}
