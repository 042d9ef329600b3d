namespace RuntimeDebug;

/// <summary>One annotation: its type's full name and its constructor arguments as text.</summary>
public sealed class AttributeData
{
    public string attibuteName = string.Empty;
    public List<string> arguments = [];
}
