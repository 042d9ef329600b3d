using KorvoPackage.Popups;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.KorvoPackage.Popups;

/// <summary>A scene with a popup queue and helpers to make live popups and popup templates.</summary>
public sealed class PopupQueueFixture : IDisposable
{
    private readonly GameHost _game = new();

    public PopupQueueFixture() => Manager = new SceneObject("PopupManager").AddComponent<PopupManager>();

    public PopupManager Manager { get; }

    public Runtime Runtime => _game.Host.Runtime;

    public CapturingLogSink Logs => _game.Host.Logs;

    public void Step(int frames = 1) => _game.Host.Step(frames);

    /// <summary>A popup object that lives in the scene, already spawned.</summary>
    public static TestPopup Live(string name, int priority)
    {
        var popup = new SceneObject(name).AddComponent<TestPopup>();
        popup.priority = priority;
        popup.SetIsSpawned(true);
        return popup;
    }

    /// <summary>A template kept under an inactive holder; copies are built at the scene root.</summary>
    public static TestPopup Template(string name, int priority)
    {
        var holder = new SceneObject("Templates");
        holder.SetActive(false);
        var template = new Template<TestPopup>(name, root => root.AddComponent<TestPopup>());
        var item = template.Instantiate(holder.Transform);
        item.priority = priority;
        item.SetSpawnTemplate(template);
        return item;
    }

    public void Dispose() => _game.Dispose();
}
