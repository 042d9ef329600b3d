namespace Trailshot.Game.Tests.KorvoPackage.Networking;

/// <summary>A plain request record, as the web-service client sends them.</summary>
public sealed class CashIncrement
{
    public int amount;
}
