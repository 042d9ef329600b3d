using Trailshot.Engine.Logging;

namespace KorvoPackage.Networking;

/// <summary>
/// Carries one request's outcome and log lines to the main thread, in order, and makes sure the
/// completion callback runs exactly once.
/// </summary>
internal sealed class ReplyChannel(MainThreadDispatcher dispatcher, Log log, Action<HttpMessageResponse>? callback)
{
    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _delivered;

    /// <summary>Done once the callback has run (or would have, when there is none).</summary>
    public Task Completion => _done.Task;

    public void Warning(string message) => dispatcher.Post(() => log.Warning(message));

    public void Error(string message) => dispatcher.Post(() => log.Error(message));

    public void Deliver(HttpMessageResponse record)
    {
        if (Interlocked.Exchange(ref _delivered, 1) != 0)
        {
            return;
        }

        dispatcher.Post(() =>
        {
            try
            {
                callback?.Invoke(record);
            }
            finally
            {
                _done.TrySetResult();
            }
        });
    }
}
