namespace OruToolsLibrary.InspectorImprovements;

/// <summary>Shows the field in the editor's inspector without letting it be edited; the game never reads it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute
{
}
