namespace RuntimeDebug;

/// <summary>The annotations of one asset field, as data.</summary>
public sealed class FieldAttribute
{
    public string fieldName = string.Empty;
    public List<AttributeData> attributes = [];
}
