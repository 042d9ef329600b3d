namespace Trailshot.Engine.UI;

/// <summary>Which characters a text field takes.</summary>
public enum TextInputContent
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with a minus sign first.</summary>
    Integer,

    /// <summary>Digits and one decimal point, with a minus sign first.</summary>
    Decimal,
}
