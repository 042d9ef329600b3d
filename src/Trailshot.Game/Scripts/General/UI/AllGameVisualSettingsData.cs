using System.Text.Json.Serialization;
using KorvoPackage.Animations;

namespace Scripts.General.UI;

/// <summary>Visual settings every screen shares, edited outside the program: for now the game's easing curves.</summary>
public sealed class AllGameVisualSettingsData
{
    public const string AssetName = "General/AllGameVisualSettingsData";

    public AnimationCurves? animationCurves;

    // The asset names the field; read without case, the property would clash with it.
    [JsonIgnore]
    public AnimationCurves? AnimationCurves => animationCurves;
}
