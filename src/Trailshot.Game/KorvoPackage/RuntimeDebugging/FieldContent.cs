namespace RuntimeDebug;

/// <summary>One entry of the tuning panel's list: a data asset, where its rows go and how their keys start.</summary>
public sealed class FieldContent
{
    public string labelName = string.Empty;
    public int fieldListIndex;
    public string saveKey = string.Empty;
    public object? data;
    public List<string> ignoredFields = [];
    public List<FieldAttribute> fieldAttibutes = [];
}
