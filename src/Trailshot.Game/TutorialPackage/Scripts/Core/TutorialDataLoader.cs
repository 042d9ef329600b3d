/*
 * Turns a tutorial asset into a TutorialData with typed steps, or into a list of problems. The
 * shorter Load logs what the longer one collects and passes on its result. The longer one checks
 * the key and step count and hands each step to ReadStep, which resolves the kind to a type,
 * deserializes the other fields and checks for a handler. They share one problem list, and the
 * tutorial is returned only if it ends up empty.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Logging;

namespace TutorialPackage.Scripts.Core;

/// <summary>
/// Reads and checks a tutorial at start-up. A tutorial with an empty key, no steps, or a step whose
/// kind is unknown or has no handler is refused whole: started, it would either never be recorded
/// as finished or stop halfway, and the player could never leave the tutorial match.
/// </summary>
public static class TutorialDataLoader
{
    public const string KindField = "kind";

    /// <summary>
    /// Disallow makes a misspelt field an error instead of silently ignoring it; enum values may be
    /// written by name or by number.
    /// </summary>
    private static readonly JsonSerializerOptions StepOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    public static TutorialData? Load(DataAssetRegistry assets, string assetName, TutorialStepRegistry kinds)
    {
        var tutorial = Load(assets, assetName, kinds, out var problems);
        foreach (var problem in problems)
        {
            Logger.Error("[Tutorial] " + problem);
        }

        return tutorial;
    }

    public static TutorialData? Load(DataAssetRegistry assets, string assetName, TutorialStepRegistry kinds, out IReadOnlyList<string> problems)
    {
        var found = new List<string>();
        // Assigned before anything can fail, so the early return below hands its problems to the
        // caller too; both names refer to one list.
        problems = found;
        TutorialAsset asset;
        try
        {
            asset = assets.Load<TutorialAsset>(assetName);
        }
        catch (DataAssetException e)
        {
            found.AddRange(e.Problems);
            return null;
        }

        var path = assets.FilePath(assetName);
        // Checks go on after a failure so that one load reports them together: an empty key and
        // two bad steps give three problems.
        if (string.IsNullOrEmpty(asset.tutorialKey))
        {
            found.Add($"{path}: tutorialKey: must not be empty");
        }

        if (asset.m_tutorialStepDatas.Count == 0)
        {
            found.Add($"{path}: m_tutorialStepDatas: a tutorial needs at least one step");
        }

        var tutorial = new TutorialData { tutorialKey = asset.tutorialKey };
        for (var i = 0; i < asset.m_tutorialStepDatas.Count; i++)
        {
            if (ReadStep(asset.m_tutorialStepDatas[i], kinds, $"{path}: m_tutorialStepDatas[{i}]", found) is { } step)
            {
                tutorial.m_tutorialStepDatas.Add(step);
            }
        }

        return found.Count == 0 ? tutorial : null;
    }

    private static TutorialStepDataBase? ReadStep(JsonObject json, TutorialStepRegistry kinds, string where, List<string> found)
    {
        // Works on a copy because the kind is taken out next and the asset's own step must keep
        // it. It has to go, as StepOptions refuses fields the step type does not declare.
        var fields = (JsonObject)json.DeepClone();
        if (!fields.Remove(KindField, out var kindNode) || kindNode is not JsonValue kindValue || !kindValue.TryGetValue(out string? kind) || string.IsNullOrEmpty(kind))
        {
            found.Add($"{where}: {KindField}: names no step kind");
            return null;
        }

        if (kinds.DataKind(kind) is not { } type)
        {
            found.Add($"{where}: {KindField}: {kind} is not a step kind");
            return null;
        }

        TutorialStepDataBase? step;
        try
        {
            step = (TutorialStepDataBase?)fields.Deserialize(type, StepOptions);
        }
        catch (JsonException e)
        {
            found.Add($"{where}: {kind}: {e.Message}");
            return null;
        }

        if (step is null)
        {
            found.Add($"{where}: {kind}: holds no step");
            return null;
        }

        // The handler's name comes from the step itself, so this check has to wait until the step
        // is deserialized.
        if (!kinds.HasHandler(TutorialManager.HandlerFullName(step.StepHandlerClassName)))
        {
            found.Add($"{where}: {kind}: no handler runs this step kind");
            return null;
        }

        return step;
    }
}
