using System.Text.Json.Serialization;
using Database;

namespace KorvoPackage.DatabaseAndData;

/// <summary>Build-time reading and writing code for the player record, so its first load sets up no reflection.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(DatabaseDataClass))]
[JsonSerializable(typeof(DatabaseData))]
public sealed partial class RecordJsonContext : JsonSerializerContext;
