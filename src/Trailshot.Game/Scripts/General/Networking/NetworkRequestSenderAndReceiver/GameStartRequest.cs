namespace Networking;

/// <summary>The match-start body: what the match is, so the service can pick a recorded opponent for it.</summary>
internal sealed class GameStartRequest
{
    public string? tour;
    public string? path_packs;
    public string? path_packs_version;
    public string? version;
    public float precision;
}
