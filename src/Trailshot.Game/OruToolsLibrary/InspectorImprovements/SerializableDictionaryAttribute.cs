namespace OruToolsLibrary.InspectorImprovements;

/// <summary>Has the editor's inspector draw a serializable dictionary as a table of keys and values; the game never reads it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializableDictionaryAttribute : Attribute
{
}
