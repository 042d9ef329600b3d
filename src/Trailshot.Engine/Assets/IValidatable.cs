namespace Trailshot.Engine.Assets;

/// <summary>
/// A data asset that can check itself once loaded, for rules JSON cannot express (a range, two
/// fields that must agree). The registry refuses an asset that reports any problem.
/// </summary>
public interface IValidatable
{
    /// <summary>Each problem as "field: what is wrong", e.g. "damage: must be above 0". None when valid.</summary>
    IEnumerable<string> Validate();
}
