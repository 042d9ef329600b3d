namespace Trailshot.Engine.Input.Actions;

/// <summary>A named set of devices whose bindings carry <see cref="BindingGroup"/>; kept as read, not used to filter.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<string> DevicePaths);
