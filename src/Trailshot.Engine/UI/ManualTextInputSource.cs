namespace Trailshot.Engine.UI;

/// <summary>Typing driven by code (tests, tools): what is queued is read on the next frame.</summary>
public sealed class ManualTextInputSource : ITextInputSource
{
    private readonly Queue<char> _pending = new();

    public void Type(string text)
    {
        foreach (var c in text)
        {
            _pending.Enqueue(c);
        }
    }

    public void Backspace() => _pending.Enqueue(ITextInputSource.Backspace);

    public void Enter() => _pending.Enqueue(ITextInputSource.Enter);

    public void Escape() => _pending.Enqueue(ITextInputSource.Escape);

    public bool TryRead(out char c) => _pending.TryDequeue(out c);
}
