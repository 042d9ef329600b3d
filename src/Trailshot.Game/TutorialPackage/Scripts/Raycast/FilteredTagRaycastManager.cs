using Trailshot.Engine.Core;

namespace TutorialPackage.Scripts.Raycast;

/// <summary>The layers whose UI elements filtered canvases let the pointer hit; all of them unless a tutorial runs.</summary>
public class FilteredTagRaycastManager : Component
{
    public const int AllLayers = -1;

    static FilteredTagRaycastManager() => StaticState.Register(() => s_instance = null);

    private static FilteredTagRaycastManager? s_instance;

    public int m_targetLayers = AllLayers;

    /// <summary>The registered manager; a destroyed one counts as absent.</summary>
    public static FilteredTagRaycastManager? Instance => s_instance is { IsAlive: true } ? s_instance : null;

    public int TargetLayers => m_targetLayers;

    public void SetFilteredLayer(int layerMask) => m_targetLayers = layerMask;

    public void ResetFilteredLayer() => m_targetLayers = AllLayers;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            Runtime.DestroyImmediate(SceneObject);
            return;
        }

        s_instance = this;
    }
}
