using System.Collections;
using System.Globalization;
using System.Numerics;
using Trailshot.Engine.Core;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Scenes;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>
/// Runs the currency bursts and keeps arrived icons for reuse. One lives for the whole run; a later
/// one removes its own component. Icons left from a previous scene are not reused.
/// </summary>
public sealed class CurrencyTravelEffectManager : PersistentSingleton<CurrencyTravelEffectManager>
{
    private const float SpawnSpread = 100f;
    private const float EntranceStagger = 0.075f;
    private const string EntranceTrigger = "In";

    static CurrencyTravelEffectManager() => StaticState.Register(() => OnEffectObReachedDestination = null);

    /// <summary>Idle icons, inactive.</summary>
    public List<CurrencyTravelEffectOb> pool = [];

    /// <summary>Bursts with icons still flying.</summary>
    public List<CurrencyTravelEffect> effectInScene = [];

    /// <summary>Icon templates; the game uses 0 cash, 1 gems, 2 daily experience, 3 weekly experience.</summary>
    public List<Template<CurrencyTravelEffectOb>?> effectReferenceList = [];

    /// <summary>The last template index asked for.</summary>
    public int objectIndex = -1;

    /// <summary>Raised with an icon's template index when it arrives.</summary>
    public static event Action<int>? OnEffectObReachedDestination;

    public static CurrencyTravelEffectManager? instance => Instance;

    // A second manager takes only itself away, not the object it was put on.
    protected override bool DuplicateRemovesObject => false;

    /// <summary>Starts a burst from <paramref name="config"/>; a template index outside the list is logged and skipped.</summary>
    public void InstantiateEffect(CurrencyTravelEffectConfig config)
    {
        var index = config.objectIndex;
        if (index < 0 || index >= effectReferenceList.Count || effectReferenceList[index] is null)
        {
            Runtime.Log.Error("ERROR: trying to get an effect that doesnt exist at the reference list, the index that we tried to get was: " + index.ToString(CultureInfo.InvariantCulture));
            return;
        }

        if (config.target is null || !config.target.SceneObject)
        {
            Runtime.Log.Error("ERROR: the currency effect has no target to travel to; the burst is skipped.");
            return;
        }

        var effect = new CurrencyTravelEffect(config, this);

        // A burst whose icons all started on the target is already over; keeping it would never end.
        if (effect.effectObjects.Count > 0)
        {
            effectInScene.Add(effect);
        }
    }

    /// <summary>
    /// <paramref name="count"/> icons of template <paramref name="index"/> scattered around
    /// <paramref name="position"/>: idle ones first, then new copies.
    /// </summary>
    public List<CurrencyTravelEffectOb> GetEffectObjects(int index, Vector3 position, Quaternion rotation, int count, Transform? parent)
    {
        objectIndex = index;
        var icons = new List<CurrencyTravelEffectOb>();
        var template = index >= 0 && index < effectReferenceList.Count ? effectReferenceList[index] : null;
        if (template is null)
        {
            return icons;
        }

        var holder = parent is not null && parent.SceneObject ? parent : Transform;

        // Icons whose scene went away are gone from the screen too.
        pool.RemoveAll(icon => icon == null);
        while (icons.Count < count)
        {
            var idle = pool.FindIndex(icon => icon.id == index);
            if (idle < 0)
            {
                break;
            }

            var icon = pool[idle];
            pool.RemoveAt(idle);
            Place(icon, holder, position, rotation);
            icons.Add(icon);
        }

        while (icons.Count < count)
        {
            var icon = template.Instantiate(holder);
            icon.id = index;
            icon.index = index;
            Place(icon, holder, position, rotation);
            icons.Add(icon);
        }

        if (icons.Count > 0)
        {
            StartRoutine(IE_StaggerEntrance(icons.ToArray()));
        }

        return icons;
    }

    /// <summary>An icon has reached its target: tell listeners, then keep it for reuse or destroy it.</summary>
    internal void EffectObjectArrived(CurrencyTravelEffectOb icon, bool destroy)
    {
        OnEffectObReachedDestination?.Invoke(icon.index);
        if (destroy)
        {
            Runtime.Destroy(icon.SceneObject);
            return;
        }

        pool.Add(icon);
        icon.SceneObject.SetActive(false);
    }

    internal void RemoveEffect(CurrencyTravelEffect effect) => effectInScene.Remove(effect);

    protected override void Start() => Runtime.Scenes.ActiveSceneChanged += OnActiveSceneChanged;

    protected override void OnInstanceDestroy() => Runtime.Scenes.ActiveSceneChanged -= OnActiveSceneChanged;

    private static void Place(CurrencyTravelEffectOb icon, Transform holder, Vector3 position, Quaternion rotation)
    {
        var transform = icon.Transform;
        transform.SetParent(holder, false);
        transform.Rotation = rotation;
        var scatter = new Vector3(position.X + EffectRandom.Range(-SpawnSpread, SpawnSpread), position.Y + EffectRandom.Range(-SpawnSpread, SpawnSpread), 0f);
        EffectSpace.SetPosition(transform, scatter);
        icon.SceneObject.SetActive(true);
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        pool = [];
        effectInScene = [];
    }

    private static IEnumerator IE_StaggerEntrance(CurrencyTravelEffectOb[] icons)
    {
        foreach (var icon in icons)
        {
            if (icon)
            {
                icon.GetComponent<IEffectObAnimator>()?.SetTrigger(EntranceTrigger);
            }

            yield return new WaitForSeconds(EntranceStagger);
        }
    }
}
