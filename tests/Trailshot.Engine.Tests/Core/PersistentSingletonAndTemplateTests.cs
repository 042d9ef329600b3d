/*
 * Tests two ways of creating objects: a singleton component that outlives scene loads, and a
 * Template that builds an object tree before waking it. The constructor registers two scenes, and
 * loading "Menu" runs a builder that adds a new MenuService each time, which is how the duplicate
 * arises. The private components count their wake-ups, so the tests can tell a kept instance from
 * a rebuilt one. No test steps a frame, so the effects checked here happen within the calls
 * themselves.
 */
using Trailshot.Engine.Core;

namespace Trailshot.Engine.Tests.Core;

public sealed class PersistentSingletonAndTemplateTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body, which registers scenes on it, and before any
    /// SceneObject that is built without naming a runtime.
    /// </summary>
    private readonly Runtime _runtime = new();

    public PersistentSingletonAndTemplateTests()
    {
        _runtime.Scenes.Registry.Register("Menu", ctx => ctx.CreateObject("Menu Manager").AddComponent<MenuService>());
        _runtime.Scenes.Registry.Register("Other", ctx => ctx.CreateObject("Thing"));
    }

    public void Dispose() => _runtime.Shutdown();

    [Fact]
    public void First_instance_survives_scene_loads_and_a_later_duplicate_removes_itself_at_once()
    {
        _runtime.Scenes.LoadScene("Menu");
        var first = MenuService.Instance;
        Assert.NotNull(first);

        _runtime.Scenes.LoadScene("Other");
        _runtime.Scenes.LoadScene("Menu");

        Assert.Same(first, MenuService.Instance);
        // Still 1 after the second "Menu" load: the duplicate neither replaced the instance nor
        // ran its wake-up again.
        Assert.Equal(1, first!.Woken);
        Assert.Single(_runtime.FindObjectsOfType<MenuService>());
        // The duplicate's whole object is gone, not just its component, and the survivor is not a
        // root of the newly loaded scene.
        Assert.Null(_runtime.Scenes.ActiveScene.RootObjects.FirstOrDefault(o => o.Name == "Menu Manager"));
    }

    [Fact]
    public void Destroying_the_instance_frees_the_place_for_the_next()
    {
        _runtime.Scenes.LoadScene("Menu");
        // Immediate, because an ordinary Destroy waits for the Destroys phase and no frame is
        // stepped here.
        _runtime.DestroyImmediate(MenuService.Instance!.SceneObject);
        Assert.Null(MenuService.Instance);

        _runtime.Scenes.LoadScene("Menu");
        Assert.NotNull(MenuService.Instance);
    }

    [Fact]
    public void Template_tree_is_complete_before_its_components_wake()
    {
        var parent = new SceneObject("Parent");
        var template = new Template<Finder>("Popup", root =>
        {
            // Finder is added before the Marker child exists. If Awake ran during AddComponent, it
            // would find no Marker, so waking has to wait until the builder returns.
            var finder = root.AddComponent<Finder>();
            new SceneObject("Body", root.Transform).AddComponent<Marker>();
            return finder;
        });

        var a = template.Instantiate(parent.Transform);
        var b = template.Instantiate(parent.Transform);

        Assert.True(a.FoundMarkerOnAwake);
        Assert.NotSame(a, b);
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.Same(parent.Transform, a.Transform.Parent);
        Assert.True(a.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Template_that_starts_inactive_wakes_nothing_until_shown()
    {
        var template = new Template<Finder>("Hidden", root => root.AddComponent<Finder>(), startsActive: false);

        // With no parent to place it under, the runtime is passed explicitly.
        var hidden = template.Instantiate(_runtime, null);
        Assert.Equal(0, hidden.Woken);

        hidden.SceneObject.SetActive(true);
        Assert.Equal(1, hidden.Woken);
    }

    private sealed class MenuService : PersistentSingleton<MenuService>
    {
        public int Woken { get; private set; }

        protected override void OnInstanceAwake() => Woken++;
    }

    private sealed class Marker : Component
    {
    }

    private sealed class Finder : Component
    {
        public bool FoundMarkerOnAwake { get; private set; }

        public int Woken { get; private set; }

        protected override void Awake()
        {
            Woken++;
            FoundMarkerOnAwake = GetComponentInChildren<Marker>() is not null;
        }
    }
}
