using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Trailshot.Engine.Core;
using Trailshot.Engine.Logging;

namespace Scripts.General.Analytics.Sdk;

/// <summary>
/// The analytics SDK of the desktop game: nothing is sent anywhere; every event is appended as one
/// JSON line, with its exact name and fields, to "analytics.jsonl" in the data folder. Without a data
/// folder (tests, tools) events are not kept. A file that cannot be written is reported once.
/// </summary>
public static class AnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static bool _reportedWriteFailure;

    static AnalyticsSdk() => StaticState.Register(() =>
    {
        IsInitialized = false;
        _reportedWriteFailure = false;
        TrackingConsentChanged = null;
    });

    /// <summary>Raised when the platform reports an app-tracking-consent answer; a desktop has no such prompt.</summary>
    public static event Action<TrackingConsentStatus>? TrackingConsentChanged;

    public static bool IsInitialized { get; private set; }

    /// <summary>The file events go to in the current runtime, or null when there is no data folder.</summary>
    public static string? EventFilePath =>
        Runtime.HasCurrent && Runtime.Current.Services is { } services ? services.DataFolder.FilePath(FileName) : null;

    public static void Initialize()
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            Logger.Info("[Analytics] The analytics SDK is initialised; events are kept in " + FileName + ".");
        }
    }

    /// <summary>Passes a consent answer on to its listeners (the platform's side of the SDK).</summary>
    public static void ReportTrackingConsent(TrackingConsentStatus status) => TrackingConsentChanged?.Invoke(status);

    public static void AddDesignEvent(string eventId) => Append(writer =>
    {
        writer.WriteString("category", "design");
        writer.WriteString("eventId", eventId);
    });

    public static void AddDesignEvent(string eventId, float value) => Append(writer =>
    {
        writer.WriteString("category", "design");
        writer.WriteString("eventId", eventId);
        writer.WriteNumber("value", value);
    });

    public static void AddProgressionEvent(ProgressionStatus status, string progression01, string progression02, string progression03) => Append(writer =>
    {
        writer.WriteString("category", "progression");
        writer.WriteString("status", status.ToString());
        writer.WriteString("progression01", progression01);
        writer.WriteString("progression02", progression02);
        writer.WriteString("progression03", progression03);
    });

    public static void AddResourceEvent(ResourceFlow flow, string currency, float amount, string itemType, string itemId) => Append(writer =>
    {
        writer.WriteString("category", "resource");
        writer.WriteString("flow", flow.ToString());
        writer.WriteString("currency", currency);
        writer.WriteNumber("amount", amount);
        writer.WriteString("itemType", itemType);
        writer.WriteString("itemId", itemId);
    });

    private static void Append(Action<Utf8JsonWriter> writeFields)
    {
        var path = EventFilePath;
        if (path is null)
        {
            return;
        }

        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, LineOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", Runtime.Current.Services!.Clock.UtcNow.UtcDateTime.ToString("o", CultureInfo.InvariantCulture));
            writeFields(writer);
            writer.WriteEndObject();
        }

        try
        {
            File.AppendAllText(path, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_reportedWriteFailure)
            {
                _reportedWriteFailure = true;
                Logger.Warning($"[Analytics] Events cannot be written to {FileName}: {e.Message}");
            }
        }
    }
}
