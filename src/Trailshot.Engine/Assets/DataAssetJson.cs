using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Trailshot.Engine.Assets;

/// <summary>
/// How data assets are read from JSON. Lenient where people edit by hand (comments, trailing
/// commas, any casing, enums by name or number), strict where a mistake would otherwise load
/// silently wrong (unknown fields, null in a non-nullable field, a missing required field).
/// </summary>
internal static class DataAssetJson
{
    // Shared and never changed after it is built; System.Text.Json freezes options on first use.
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    // Options learn each type's shape on first use, which is costly; one set per resolver lets every
    // registry of the process (a test makes many) share what was learnt.
    private static readonly ConditionalWeakTable<IJsonTypeInfoResolver, JsonSerializerOptions> WithResolver = [];

    /// <summary>These options, reading the types <paramref name="generated"/> knows from its build-time metadata first.</summary>
    public static JsonSerializerOptions For(IJsonTypeInfoResolver generated) =>
        WithResolver.GetValue(generated, resolver => new JsonSerializerOptions(Options)
        {
            TypeInfoResolver = JsonTypeInfoResolver.Combine(resolver, Options.TypeInfoResolver),
        });

    /// <summary>"file: $.field (line N): reason", from what the serializer knows about the failure.</summary>
    public static string Describe(string filePath, JsonException exception)
    {
        var field = string.IsNullOrEmpty(exception.Path) ? "$" : exception.Path;
        var line = exception.LineNumber is { } zeroBased ? $" (line {zeroBased + 1})" : string.Empty;
        return $"{filePath}: {field}{line}: {Reason(exception.Message)}";
    }

    // The serializer appends "Path: … | LineNumber: … | BytePositionInLine: …" to its messages;
    // that is already said above, and its line number counts from 0.
    private static string Reason(string message)
    {
        foreach (var marker in new[] { " Path: ", " LineNumber: " })
        {
            var at = message.IndexOf(marker, StringComparison.Ordinal);
            if (at >= 0)
            {
                message = message[..at];
            }
        }

        return message;
    }
}
