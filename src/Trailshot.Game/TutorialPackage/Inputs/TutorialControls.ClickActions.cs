/*
 * Gives callers a light handle on the tutorial's click map, through which they read the touch
 * action, switch the map on or off and attach observers. The struct holds only a reference to its
 * TutorialControls, so copies made from one wrapper share the same map and observer list.
 * AddCallbacks, RemoveCallbacks and SetCallbacks keep that list in step with the action's events.
 */
using Trailshot.Engine.Input.Actions;

namespace TutorialPackage.Inputs;

public partial class TutorialControls
{
    /// <summary>Typed access to the "Click" map and its observers.</summary>
    public readonly struct ClickActions
    {
        private readonly TutorialControls m_Wrapper;

        public ClickActions(TutorialControls wrapper) => m_Wrapper = wrapper;

        public InputAction TouchAction => m_Wrapper.m_Click_TouchAction;

        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(ClickActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_Click;

        /// <summary>Enables this map only; after the wrapper is disposed it is logged and ignored.</summary>
        public void Enable()
        {
            if (m_Wrapper.IsUsable())
            {
                Get().Enable();
            }
        }

        public void Disable() => Get().Disable();

        /// <summary>Subscribes the observer to all three phases; an observer already listed is not subscribed again.</summary>
        public void AddCallbacks(IClickActions? instance)
        {
            // Without the list check a second add would hook the same method again, and each phase
            // would reach the observer twice.
            if (instance is null || m_Wrapper.m_ClickActionsCallbackInterfaces.Contains(instance))
            {
                return;
            }

            m_Wrapper.m_ClickActionsCallbackInterfaces.Add(instance);
            TouchAction.started += instance.OnTouchAction;
            TouchAction.performed += instance.OnTouchAction;
            TouchAction.canceled += instance.OnTouchAction;
        }

        public void RemoveCallbacks(IClickActions? instance)
        {
            // Remove answers false for an observer that is not listed, and the events are then
            // left alone.
            if (instance is not null && m_Wrapper.m_ClickActionsCallbackInterfaces.Remove(instance))
            {
                UnregisterCallbacks(instance);
            }
        }

        /// <summary>Replaces every listed observer with this one.</summary>
        public void SetCallbacks(IClickActions? instance)
        {
            // UnregisterCallbacks touches the events and not the list, so the list can be walked
            // here and emptied afterwards. A null instance then leaves no listed observer.
            foreach (var item in m_Wrapper.m_ClickActionsCallbackInterfaces)
            {
                UnregisterCallbacks(item);
            }

            m_Wrapper.m_ClickActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }

        public void UnregisterCallbacks(IClickActions? instance)
        {
            if (instance is null)
            {
                return;
            }

            TouchAction.started -= instance.OnTouchAction;
            TouchAction.performed -= instance.OnTouchAction;
            TouchAction.canceled -= instance.OnTouchAction;
        }
    }
}
