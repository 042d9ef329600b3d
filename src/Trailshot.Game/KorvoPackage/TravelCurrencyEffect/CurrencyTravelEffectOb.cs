using Trailshot.Engine.Core;

namespace KorvoPackage.CurrencyTravelEffectManager;

/// <summary>Marks a currency icon and which template it came from.</summary>
public sealed class CurrencyTravelEffectOb : Component
{
    /// <summary>The template's position in the manager's template list; idle icons are matched on it.</summary>
    public int id;

    /// <summary>The template index the icon was made from; reported when it arrives.</summary>
    public int index;
}
