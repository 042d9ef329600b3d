/*
 * Gives access to the "Aim" map through a small struct that holds nothing but a reference to its
 * GameplayControls. The map, the action and the list of observers live in that wrapper, so copies
 * of the struct act on the same state. AddCallbacks and RemoveCallbacks keep the list and the
 * event subscriptions in step, and SetCallbacks builds on them to leave a single observer.
 */
using Trailshot.Engine.Input.Actions;

namespace Scripts.Modules.Inputs;

public partial class GameplayControls
{
    /// <summary>Typed access to the "Aim" map and its observers.</summary>
    public readonly struct AimActions
    {
        private readonly GameplayControls m_Wrapper;

        public AimActions(GameplayControls wrapper) => m_Wrapper = wrapper;

        public InputAction PressToAim => m_Wrapper.m_Aim_PressToAim;

        public bool enabled => Get().Enabled;

        /// <summary>
        /// Lets the struct be passed directly where an InputActionMap is expected.
        /// </summary>
        public static implicit operator InputActionMap(AimActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_Aim;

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
        public void AddCallbacks(IAimActions? instance)
        {
            // Null is ignored here, which is why SetCallbacks(null) simply leaves no observers.
            if (instance is null || m_Wrapper.m_AimActionsCallbackInterfaces.Contains(instance))
            {
                return;
            }

            m_Wrapper.m_AimActionsCallbackInterfaces.Add(instance);
            PressToAim.started += instance.OnPressToAim;
            PressToAim.performed += instance.OnPressToAim;
            PressToAim.canceled += instance.OnPressToAim;
        }

        public void RemoveCallbacks(IAimActions? instance)
        {
            // Remove returns false for an observer that is not listed, so events are only
            // unsubscribed for a listed one.
            if (instance is not null && m_Wrapper.m_AimActionsCallbackInterfaces.Remove(instance))
            {
                UnregisterCallbacks(instance);
            }
        }

        /// <summary>Replaces every listed observer with this one.</summary>
        public void SetCallbacks(IAimActions? instance)
        {
            foreach (var item in m_Wrapper.m_AimActionsCallbackInterfaces)
            {
                UnregisterCallbacks(item);
            }

            // Must come before AddCallbacks: an observer still listed would be taken as already
            // subscribed and skipped.
            m_Wrapper.m_AimActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }

        /// <summary>
        /// Drops the three subscriptions but leaves the list alone, which lets SetCallbacks call it
        /// while looping over that list. Use RemoveCallbacks to take a single observer out
        /// completely.
        /// </summary>
        public void UnregisterCallbacks(IAimActions? instance)
        {
            if (instance is null)
            {
                return;
            }

            PressToAim.started -= instance.OnPressToAim;
            PressToAim.performed -= instance.OnPressToAim;
            PressToAim.canceled -= instance.OnPressToAim;
        }
    }
}
