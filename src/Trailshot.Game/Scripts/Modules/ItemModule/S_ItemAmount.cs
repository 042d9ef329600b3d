namespace Scripts.Modules.ItemModule;

/// <summary>
/// An item key with an amount: every price, reward, stock entry and record entry is one. Saved as
/// {"Key": int, "Amount": real}. The amount is a real so data assets can hold it as authored, but it
/// counts as a whole number wherever it is added, removed or read, rounded half to even.
/// </summary>
public record struct S_ItemAmount
{
    public S_ItemAmount(ItemKey itemKey, float itemAmount)
    {
        Key = itemKey;
        Amount = itemAmount;
    }

    public ItemKey Key { get; set; }

    public float Amount { get; set; }

    /// <summary>The amount as the whole number it counts for.</summary>
    public readonly int RoundedAmount => (int)Round(Amount);

    /// <summary>The one rounding rule for item amounts: half to even (2.5 gives 2, 3.5 gives 4).</summary>
    public static float Round(float amount) => MathF.Round(amount, MidpointRounding.ToEven);
}
