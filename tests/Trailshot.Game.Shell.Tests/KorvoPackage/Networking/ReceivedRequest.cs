namespace Trailshot.Game.Tests.KorvoPackage.Networking;

/// <summary>What the loopback server was sent.</summary>
public sealed record ReceivedRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string ContentType, string Body);
