/*
 * Holds the tips as data and reports each problem in them as a separate message.
 */
using Trailshot.Engine.Assets;

namespace Scripts.Modules.Loading;

/// <summary>The hints the loading screen picks from, edited outside the program.</summary>
public sealed class LoadingTips : IValidatable
{
    public const string AssetName = "Loading/LoadingTips";

    public List<string> tips = [];

    public IEnumerable<string> Validate()
    {
        if (tips.Count == 0)
        {
            yield return "tips: needs at least one tip";
        }

        // The message gives the zero-based index, so a blank second tip is reported as "tips[1]".
        // An empty list skips this loop and yields only the message above.
        for (var i = 0; i < tips.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(tips[i]))
            {
                yield return $"tips[{i}]: is blank";
            }
        }
    }
}
