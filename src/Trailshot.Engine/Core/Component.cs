using System.Collections;
using Trailshot.Engine.Routines;
using Trailshot.Engine.Timing;
using Trailshot.Engine.UI;

namespace Trailshot.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. Hooks, in the order they can happen:
/// <see cref="Awake"/> (the component comes up: first time its object is active),
/// <see cref="OnEnable"/>, <see cref="Start"/> (its first frame, before its first <see cref="Update"/>),
/// <see cref="Update"/> and <see cref="LateUpdate"/> (every frame while enabled),
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/>.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? _owner;
    private bool _enabled = true;

    protected Component()
        : base(string.Empty)
    {
    }

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public Runtime Runtime => SceneObject.Runtime;

    public FrameTime Time => Runtime.Time;

    public override string Name
    {
        get => _owner?.Name ?? string.Empty;
        set => SceneObject.Name = value;
    }

    /// <summary>Whether the per-frame hooks run; turning it off sends <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }

            _enabled = value;
            LayoutInvalidation.ComponentChanged(this);
            if (_owner is null || !_owner.ActiveInHierarchy || !HasAwoken)
            {
                return;
            }

            if (value)
            {
                RunEnable();
            }
            else
            {
                RunDisable();
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _owner is not null && _owner.ActiveInHierarchy && HasAwoken;

    internal bool HasAwoken { get; private set; }

    /// <summary>The object it is attached to, or null before it is attached.</summary>
    internal SceneObject? Owner => _owner;

    internal bool HasStarted { get; set; }

    internal bool IsEnabledHookDone { get; private set; }

    internal bool StartQueued { get; set; }

    internal ComponentHooks Hooks { get; private set; } = ComponentHooks.None;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; its first step runs before this returns.</summary>
    public TimedRoutine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(TimedRoutine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Owner, this))
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, unless this component goes away first.</summary>
    public TimedRoutine CallAfter(float seconds, Action action) => StartRoutine(Waits.CallAfter(seconds, action));

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of real time, unless this component goes away first.</summary>
    public TimedRoutine CallAfterRealtime(float seconds, Action action) => StartRoutine(Waits.CallAfterRealtime(seconds, action));

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Attach(SceneObject owner)
    {
        if (_owner is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_owner.Name}'.");
        }

        _owner = owner;
        Hooks = ComponentHookScan.For(GetType());
    }

    /// <summary>Called when the owner becomes active in the hierarchy (or the component is added to an active one).</summary>
    internal void Activate()
    {
        if (!HasAwoken)
        {
            HasAwoken = true;
            Runtime.Invoke(this, Hook.Awake);
            if (IsDestroyed || _owner is null || !_owner.ActiveInHierarchy)
            {
                return;
            }
        }

        if (_enabled)
        {
            RunEnable();
        }
    }

    internal void Deactivate()
    {
        // Routines live no longer than their object stays active.
        if (_owner is not null)
        {
            Runtime.Routines.StopAll(this);
        }

        if (HasAwoken && _enabled)
        {
            RunDisable();
        }
    }

    internal void RunHook(Hook hook)
    {
        switch (hook)
        {
            case Hook.Awake: Awake(); break;
            case Hook.OnEnable: OnEnable(); break;
            case Hook.Start: Start(); break;
            case Hook.Update: Update(); break;
            case Hook.LateUpdate: LateUpdate(); break;
            case Hook.OnDisable: OnDisable(); break;
            case Hook.OnDestroy: OnDestroy(); break;
        }
    }

    private void RunEnable()
    {
        if (IsEnabledHookDone)
        {
            return;
        }

        IsEnabledHookDone = true;
        LayoutInvalidation.ComponentChanged(this);
        Runtime.Components.OnEnabled(this);
        Runtime.Invoke(this, Hook.OnEnable);
    }

    private void RunDisable()
    {
        if (!IsEnabledHookDone)
        {
            return;
        }

        IsEnabledHookDone = false;
        LayoutInvalidation.ComponentChanged(this);
        Runtime.Components.OnDisabled(this);
        Runtime.Invoke(this, Hook.OnDisable);
    }
}
