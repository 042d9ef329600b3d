/*
 * Gives typed access to a GlobalControls' click map through a struct that holds only a reference
 * to that wrapper, so copies share its map, action and observer list. AddCallbacks and
 * RemoveCallbacks change the list and the action's event subscriptions together, and SetCallbacks
 * empties both before adding one observer. Subscribing does not enable the map; that takes a
 * separate call to Enable.
 */
using Trailshot.Engine.Input.Actions;

namespace Scripts.Modules.Inputs;

public partial class GlobalControls
{
    /// <summary>Typed access to the "GlobalActions" map and its observers.</summary>
    public readonly struct GlobalActionsActions
    {
        private readonly GlobalControls m_Wrapper;

        public GlobalActionsActions(GlobalControls wrapper) => m_Wrapper = wrapper;

        public InputAction Click => m_Wrapper.m_GlobalActions_Click;

        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(GlobalActionsActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_GlobalActions;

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
        public void AddCallbacks(IGlobalActionsActions? instance)
        {
            // A second subscription would run OnClick twice per phase, and one later removal would
            // take off only one of the two.
            if (instance is null || m_Wrapper.m_GlobalActionsActionsCallbackInterfaces.Contains(instance))
            {
                return;
            }

            m_Wrapper.m_GlobalActionsActionsCallbackInterfaces.Add(instance);
            Click.started += instance.OnClick;
            Click.performed += instance.OnClick;
            Click.canceled += instance.OnClick;
        }

        public void RemoveCallbacks(IGlobalActionsActions? instance)
        {
            // Remove gives false for an unlisted observer, so the events are left alone then.
            if (instance is not null && m_Wrapper.m_GlobalActionsActionsCallbackInterfaces.Remove(instance))
            {
                UnregisterCallbacks(instance);
            }
        }

        /// <summary>Replaces every listed observer with this one.</summary>
        public void SetCallbacks(IGlobalActionsActions? instance)
        {
            foreach (var item in m_Wrapper.m_GlobalActionsActionsCallbackInterfaces)
            {
                UnregisterCallbacks(item);
            }

            m_Wrapper.m_GlobalActionsActionsCallbackInterfaces.Clear();
            // With null the set ends up without observers, because AddCallbacks ignores null.
            AddCallbacks(instance);
        }

        /// <summary>
        /// Detaches the handlers but leaves the list as it is, which lets SetCallbacks call it
        /// while looping over that list.
        /// </summary>
        public void UnregisterCallbacks(IGlobalActionsActions? instance)
        {
            if (instance is null)
            {
                return;
            }

            Click.started -= instance.OnClick;
            Click.performed -= instance.OnClick;
            Click.canceled -= instance.OnClick;
        }
    }
}
