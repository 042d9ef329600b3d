using Trailshot.Engine.UI;

namespace RuntimeDebug;

/// <summary>The slider part shared by the whole-number and real rows.</summary>
internal static class NumberRow
{
    /// <summary>The slider shows only for a field with a range; it works in fractions of that range.</summary>
    public static void BindSlider(UISlider? range, ValueRange? valueRange, Action<float> onMove)
    {
        if (range is null)
        {
            return;
        }

        range.SceneObject.SetActive(valueRange is not null);
        range.OnValueChanged.RemoveAllListeners();
        if (valueRange is not null)
        {
            range.OnValueChanged.AddListener(onMove);
        }
    }
}
