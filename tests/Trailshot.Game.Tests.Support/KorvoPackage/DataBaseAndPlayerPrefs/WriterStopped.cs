namespace Trailshot.Game.Tests.KorvoPackage.DataBaseAndPlayerPrefs;

/// <summary>Thrown from the writer's step hook: the write ends there, as a kill at that moment would end it.</summary>
public sealed class WriterStopped : Exception
{
    public WriterStopped()
        : base("The writer was stopped between two steps.")
    {
    }

    public WriterStopped(string message)
        : base(message)
    {
    }

    public WriterStopped(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
