namespace RuntimeDebug;

/// <summary>The tuning values in order of first insertion.</summary>
internal sealed class Fields
{
    public List<FieldValue> values = [];
}
