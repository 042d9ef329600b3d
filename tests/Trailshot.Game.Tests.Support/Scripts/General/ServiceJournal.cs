namespace Trailshot.Game.Tests.ServiceLocator;

/// <summary>What the stand-in services were asked to do, in order.</summary>
public sealed class ServiceJournal
{
    public List<string> Entries { get; } = [];

    public void Add(string entry) => Entries.Add(entry);
}
