/*
 * Serialised by field name, so renaming the field changes the JSON key.
 */
namespace Networking;

internal sealed class UpdateUserNameRequest
{
    public string? name;
}
