namespace Networking;

/// <summary>The registration body; the rank the caller passes is not part of it.</summary>
internal sealed class RegisterUserRequest
{
    public string? name;
    public string? device_id;
    public string? version;
    public string? platform;
    public string? country_code;
    public int level;
    public int trophies;
    public string? dev;
}
