/*
 * Drives a tutorial as a chain of callbacks. StartTutorial limits touches to the tutorial layer
 * and calls StartStep, which takes a handler from the pool and runs it with this manager. When the
 * handler reports its end, OnFinishStep cleans up and either starts the next step or goes on to
 * OnFinishTutorial. The run's state hangs on currentTutorial, which is null when no tutorial runs.
 * The controls and helpers must be set up before a step starts, so both Awake and StartTutorial
 * call TryInitialize.
 */
using KorvoPackage.DataBaseAndPlayerPrefs;
using Trailshot.Engine.Core;
using Trailshot.Engine.Input.Actions;
using TutorialPackage.Inputs;
using TutorialPackage.Scripts.Helpers;
using TutorialPackage.Scripts.Raycast;

namespace TutorialPackage.Scripts.Core;

/// <summary>
/// Runs a tutorial: starts its steps one after another with pooled handlers, cleans the overlay up
/// between steps, routes taps, limits UI touches to the tutorial layer while it runs and records
/// the tutorial as finished at its end.
/// </summary>
public class TutorialManager : Component
{
    public const string TUTORIAL_STEP_HANDLER_NAMESPACE_FORMAT = "TutorialSteps.{0}";

    /// <summary>The one tutorial layer, 8.</summary>
    public int tutorialLayerMask = 1 << 8;

    public SceneObject? tutorialCanvas;
    public TutorialMaskingHelper? tutorialMaskingHelper;
    public TutorialTextsHelper? tutorialTextsHelper;
    public TutorialTapToUpdateHelper? tutorialTapToUpdateHelper;
    public TutorialPointerHelper? tutorialPointerHelper;
    public TutorialTextAnimationHelper? tutorialTextAnimationHelper;
    public TutorialVideoHelper? tutorialVideoHelper;

    /// <summary>The step kinds and handlers this manager can run; set by the start-up.</summary>
    public TutorialStepRegistry stepRegistry = new();

    public TutorialData? currentTutorial;
    public int m_currentStepIndex;
    /// <summary>
    /// Handlers created so far, kept for reuse: two steps with the same handler class share one
    /// instance, one after the other.
    /// </summary>
    public readonly List<TutorialStepHandlerBase> m_stepHandlers = [];
    public readonly List<TutorialObjectData> m_currentTutorialDatas = [];
    public bool hasInitialized;
    public Action<string>? OnTutorialFinishCallback;

    private TutorialControls? tutorialControls;

    public TutorialControls? TutorialControls => tutorialControls;

    public SceneObject? TutorialCanvas => tutorialCanvas;

    public TutorialTextAnimationHelper? TextAnimationHelper => tutorialTextAnimationHelper;

    public TutorialVideoHelper? TutorialVideoHelper => tutorialVideoHelper;

    public bool HasTutorialRunning => currentTutorial is not null;

    /// <summary>
    /// The loader's handler check and the pool both build names here, so they agree: a class name
    /// Foo becomes TutorialSteps.Foo.
    /// </summary>
    public static string HandlerFullName(string handlerClassName) => string.Format(TUTORIAL_STEP_HANDLER_NAMESPACE_FORMAT, handlerClassName);

    /// <summary>
    /// Runs the tutorial from its first step. A start while one runs is refused: two tutorials would
    /// share the overlay and the tap callback.
    /// </summary>
    public void StartTutorial(TutorialData tutorialData)
    {
        // Covers a start that comes before Awake, when the controls and helpers are not set up
        // yet.
        TryInitialize();
        if (HasTutorialRunning)
        {
            Runtime.Log.Error($"[Tutorial] {tutorialData.tutorialKey} cannot start while {currentTutorial!.tutorialKey} runs.");
            return;
        }

        currentTutorial = tutorialData;
        m_currentStepIndex = 0;
        SetFilteredLayers(tutorialLayerMask);
        // With no steps there is no handler to report an end, so the run finishes at once,
        // callback and save included.
        if (tutorialData.TutorialStepDatas.Count == 0)
        {
            OnFinishTutorial();
            return;
        }

        StartStep();
    }

    /// <summary>Lifts an object onto the tutorial layer for the current step, optionally cutting a highlight around it.</summary>
    public void AddTutorialObject(SceneObject tutorialObject, SceneObject? sceneCanvas, bool canOverlay)
    {
        // Turns the mask into a layer number: 1 shifted left by 8 is 256, and Log2 of 256 is 8.
        // This needs a mask with exactly one bit set; the cast to uint keeps bit 31 from reading
        // as negative.
        var layer = (int)System.Math.Round(System.Math.Log2((uint)tutorialLayerMask), MidpointRounding.ToEven);
        m_currentTutorialDatas.Add(new TutorialObjectData(tutorialObject, tutorialObject.Layer));
        tutorialObject.Layer = layer;
        // The canvas only has to be present; the highlight uses the object's own rectangle, so an
        // object without a UIRect is lifted but not highlighted.
        if (canOverlay && sceneCanvas is not null && tutorialObject.GetComponent<Trailshot.Engine.UI.UIRect>() is { } rect)
        {
            tutorialMaskingHelper?.OverlayObject(rect, true);
        }
    }

    public void RemoveTutorialObject(SceneObject tutorialObject)
    {
        // Walks a copy, since removing an entry from the list while enumerating it would throw.
        foreach (var entry in m_currentTutorialDatas.ToArray())
        {
            if (entry.TutorialObject == tutorialObject)
            {
                entry.TutorialObject.Layer = entry.OldLayer;
                m_currentTutorialDatas.Remove(entry);
            }
        }
    }

    /// <summary>
    /// The calls from here to FadeOutDarkOverlay do nothing when their helper is absent, and an
    /// action passed along is then not called either.
    /// </summary>
    public void ShowText(System.Numerics.Vector2 offset, string text) => tutorialTextsHelper?.ShowTutorialText(offset, text, true);

    public void ShowTextWithDelay(System.Numerics.Vector2 offset, string text, float seconds) => tutorialTextsHelper?.ShowTutorialTextWithDelay(offset, text, seconds, true);

    public void HideAllTexts() => tutorialTextsHelper?.HideAllTexts();

    public void ShowTapToContinue(float delay, bool isOnTop, Action onTapCallback) => tutorialTapToUpdateHelper?.ShowTapToContinue(delay, isOnTop, onTapCallback);

    public void HideTapToContinue() => tutorialTapToUpdateHelper?.HideTapToContinue();

    public void ShowPointer(SceneObject objectToPointerTo, System.Numerics.Vector2 offset, TutorialPointerDirection direction) =>
        tutorialPointerHelper?.ShowTutorialPointer(objectToPointerTo, offset, direction, true);

    public void ShowPointers(IReadOnlyList<SceneObject> objectsToPointerTo, System.Numerics.Vector2 offset, TutorialPointerDirection direction) =>
        tutorialPointerHelper?.ShowTutorialPointers(objectsToPointerTo, offset, direction);

    public void HideAllPointers() => tutorialPointerHelper?.HideAllPointers();

    public void FadeInDarkOverlay() => tutorialMaskingHelper?.FadeInDarkOverlay();

    public void FadeOutDarkOverlay(Action? endFadeAction) => tutorialMaskingHelper?.FadeOutDarkOverlay(endFadeAction);

    /// <summary>A press anywhere: completes a typing text, otherwise reaches the tap callback.</summary>
    public void OnTap()
    {
        if (tutorialTextAnimationHelper is { IsAnimating: true } typing)
        {
            typing.ForceCompleteTextAnimation();
            return;
        }

        tutorialTapToUpdateHelper?.OnTap();
    }

    protected override void Awake() => TryInitialize();

    protected override void OnEnable() => tutorialControls?.Enable();

    protected override void OnDisable() => tutorialControls?.Disable();

    protected override void OnDestroy() => tutorialControls?.Dispose();

    private void TryInitialize()
    {
        if (hasInitialized)
        {
            return;
        }

        // Set first, so a helper that calls back into StartTutorial during its setup does not
        // build a second set of controls.
        hasInitialized = true;
        tutorialControls = new TutorialControls();
        tutorialControls.Click.TouchAction.performed += OnTouchPerformed;
        // OnEnable does nothing while the controls are null, so controls built on an already
        // active component have to be enabled here.
        if (IsActiveAndEnabled || (Enabled && SceneObject.ActiveInHierarchy))
        {
            tutorialControls.Enable();
        }

        tutorialMaskingHelper?.SetupHelper(this);
        tutorialTextsHelper?.SetupHelper(this);
        tutorialTextAnimationHelper?.SetupHelper(this);
        tutorialTapToUpdateHelper?.SetupHelper(this);
        tutorialPointerHelper?.SetupHelper(this);
    }

    private void OnTouchPerformed(CallbackContext context) => OnTap();

    private void StartStep()
    {
        var stepData = currentTutorial!.TutorialStepDatas[m_currentStepIndex];
        var handler = GetStepFromPool(stepData.StepHandlerClassName);
        if (handler is null)
        {
            // The loader refuses such assets; one built by hand is stopped here rather than run half.
            Runtime.Log.Error($"[Tutorial] No handler runs {stepData.GetType().Name}; {currentTutorial.tutorialKey} stops unfinished.");
            // This end bypasses OnFinishTutorial: nothing is recorded and no callback runs, but
            // touches are let through on every layer again.
            currentTutorial = null;
            SetFilteredLayers(FilteredTagRaycastManager.AllLayers);
            return;
        }

        // Hooked up before the start because a handler may finish inside StartStep; its report
        // would otherwise be missed and the tutorial would never move on.
        handler.OnFinishStep.Add(OnFinishStep);
        handler.StartStep(stepData, this);
    }

    private TutorialStepHandlerBase? GetStepFromPool(string handlerClassName)
    {
        var fullName = HandlerFullName(handlerClassName);
        foreach (var pooled in m_stepHandlers)
        {
            // Compares the simple class name under the shared prefix, so the namespace a handler
            // really lives in plays no part.
            if (HandlerFullName(pooled.GetType().Name) == fullName)
            {
                return pooled;
            }
        }

        var created = stepRegistry.CreateHandler(fullName);
        if (created is not null)
        {
            m_stepHandlers.Add(created);
        }

        return created;
    }

    /// <summary>
    /// The clean-up comes before the next StartStep, which may at once lift objects and show texts
    /// that a later clean-up would wipe.
    /// </summary>
    private void OnFinishStep()
    {
        m_currentStepIndex++;
        ClearTutorialObjects();
        tutorialMaskingHelper?.HideAllOverlayObjects();
        HideAllTexts();
        HideTapToContinue();
        HideAllPointers();
        tutorialTextAnimationHelper?.OnFinishAnimation.Clear();
        // A report that arrives after the run has ended still cleans the overlay but starts
        // nothing.
        if (currentTutorial is null)
        {
            return;
        }

        if (m_currentStepIndex < currentTutorial.TutorialStepDatas.Count)
        {
            StartStep();
        }
        else
        {
            OnFinishTutorial();
        }
    }

    private void ClearTutorialObjects()
    {
        foreach (var entry in m_currentTutorialDatas)
        {
            // An object destroyed during the step has no layer to restore; its entry is dropped
            // with the others below.
            if (entry.TutorialObject.IsAlive)
            {
                entry.TutorialObject.Layer = entry.OldLayer;
            }
        }

        m_currentTutorialDatas.Clear();
    }

    private void OnFinishTutorial()
    {
        // The key is kept and the run closed before the callback, so the callback may start
        // another tutorial: HasTutorialRunning is already false, and the filter reset cannot
        // overwrite the new run's layers. The finished key is saved only after the callback
        // returns.
        var key = currentTutorial!.tutorialKey;
        currentTutorial = null;
        SetFilteredLayers(FilteredTagRaycastManager.AllLayers);
        OnTutorialFinishCallback?.Invoke(key);
        if (PlayerDataBaseManager.Instance is { } record)
        {
            record.TutorialSaveData.CompletedTutorial(key);
            record.SaveDataToDatabase();
        }
        else
        {
            Runtime.Log.Error($"[Tutorial] There is no player record to save {key} as finished in.");
        }
    }

    // The filter manager comes up with this manager; without one there is nothing to filter, so say so and go on.
    private void SetFilteredLayers(int mask)
    {
        if (FilteredTagRaycastManager.Instance is { } filter)
        {
            filter.SetFilteredLayer(mask);
        }
        else
        {
            Runtime.Log.Error("[Tutorial] There is no touch filter to set; every layer stays touchable.");
        }
    }
}
