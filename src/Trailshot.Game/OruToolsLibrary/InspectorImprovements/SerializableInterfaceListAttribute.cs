namespace OruToolsLibrary.InspectorImprovements;

/// <summary>Has the editor's inspector draw a list of interface references; the game never reads it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializableInterfaceListAttribute : Attribute
{
}
