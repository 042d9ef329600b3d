using System.Globalization;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Engine.Services;

namespace Trailshot.Game.Tests.KorvoPackage.RuntimeDebugging;

/// <summary>
/// A runtime with its engine services over a data folder of its own, for the tuning store and its rows.
/// A later run is a new host over the same folder: the statics are cleared and the preferences read again.
/// </summary>
public sealed class TuningStoreHost : IDisposable
{
    private readonly bool _ownsFolder;
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public TuningStoreHost(string? folder = null, string? culture = null)
    {
        StaticState.ResetAll();
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("trailshot-tuning-").FullName;
        if (culture is not null)
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        }

        Host = new HeadlessHost();
        Host.Runtime.Services = EngineServices.Create(["--data-dir", Folder], _ => null, Host.Runtime.Log, assetsFolder: AssetsFolder.Find());
    }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public Preferences Preferences => Host.Runtime.Services!.Preferences;

    /// <summary>What the store wrote under its key, as the next run finds it on disk.</summary>
    public string Stored => Preferences.GetString(global::RuntimeDebug.RuntimeDebug.debugSaveKey);

    /// <summary>A bare panel over one content, with every row template: its rows are built as it comes up.</summary>
    public global::RuntimeDebug.RuntimeDebugUIManager Panel(global::RuntimeDebug.FieldContent content) =>
        new Template<global::RuntimeDebug.RuntimeDebugUIManager>("Panel", o =>
        {
            var holder = o.AddComponent<global::RuntimeDebug.ContentHolder>();
            holder.holder = o.Transform;
            var panel = o.AddComponent<global::RuntimeDebug.RuntimeDebugUIManager>();
            panel.contentHolders = [holder];
            panel.intModel = global::RuntimeDebug.TuningRowTemplates.Int();
            panel.floatModel = global::RuntimeDebug.TuningRowTemplates.Float();
            panel.booleanModel = global::RuntimeDebug.TuningRowTemplates.Boolean();
            panel.enumModel = global::RuntimeDebug.TuningRowTemplates.Enum();
            panel.vector2Model = global::RuntimeDebug.TuningRowTemplates.Vector2();
            panel.vector3Model = global::RuntimeDebug.TuningRowTemplates.Vector3();
            panel.fieldContents = [content];
            return panel;
        }).Instantiate(Host.Runtime, null);

    public TuningStoreHost LaterRun(string? culture = null)
    {
        Host.Dispose();
        StaticState.ResetAll();
        return new TuningStoreHost(Folder, culture);
    }

    public void Dispose()
    {
        Host.Dispose();
        StaticState.ResetAll();
        CultureInfo.CurrentCulture = _culture;
        if (_ownsFolder && Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
