/*
 * Reads back the event file that the analytics SDK writes into a test's data folder. Events parses
 * the lines in file order, and Design or Progression then checks the category of one entry before
 * returning its texts, so a mix-up of event kinds fails at once.
 */
using System.Text.Json.Nodes;
using Scripts.General.Analytics.Sdk;

namespace Trailshot.Game.Tests.Analytics;

/// <summary>The events the analytics SDK kept, one JSON object per line, without their time stamps.</summary>
public static class AnalyticsFile
{
    public static List<JsonObject> Events(string folder)
    {
        var path = Path.Combine(folder, AnalyticsSdk.FileName);
        // No file means that nothing was sent, which lets tests assert an empty list.
        if (!File.Exists(path))
        {
            return [];
        }

        return [.. File.ReadAllLines(path).Select(line =>
        {
            var entry = JsonNode.Parse(line)!.AsObject();
            Assert.NotNull(entry["time"]);
            entry.Remove("time");
            return entry;
        })];
    }

    public static string Design(JsonObject entry)
    {
        Assert.Equal("design", (string?)entry["category"]);
        return (string)entry["eventId"]!;
    }

    public static (string Status, string Part1, string Part2, string Part3) Progression(JsonObject entry)
    {
        Assert.Equal("progression", (string?)entry["category"]);
        return ((string)entry["status"]!, (string)entry["progression01"]!, (string)entry["progression02"]!, (string)entry["progression03"]!);
    }
}
