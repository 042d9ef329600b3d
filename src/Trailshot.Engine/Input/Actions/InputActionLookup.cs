namespace Trailshot.Engine.Input.Actions;

/// <summary>Finds maps and actions the way asset files refer to them: by name in any case, or by id.</summary>
internal static class InputActionLookup
{
    public static T? ByNameOrId<T>(IEnumerable<T> items, string nameOrId, Func<T, string> name, Func<T, Guid> id)
        where T : class
    {
        var byName = items.FirstOrDefault(i => string.Equals(name(i), nameOrId, StringComparison.OrdinalIgnoreCase));
        if (byName is not null)
        {
            return byName;
        }

        return Guid.TryParse(nameOrId.Trim(), out var wanted) ? items.FirstOrDefault(i => id(i) == wanted) : null;
    }
}
