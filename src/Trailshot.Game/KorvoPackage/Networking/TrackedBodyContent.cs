using System.Net;

namespace KorvoPackage.Networking;

/// <summary>A request body that knows whether it has been written out, which tells a failure to send from a missing reply.</summary>
internal sealed class TrackedBodyContent(byte[] body) : ByteArrayContent(body)
{
    private volatile bool _isWritten;

    public bool IsWritten => _isWritten;

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        await base.SerializeToStreamAsync(stream, context).ConfigureAwait(false);
        _isWritten = true;
    }

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        await base.SerializeToStreamAsync(stream, context, cancellationToken).ConfigureAwait(false);
        _isWritten = true;
    }

    protected override void SerializeToStream(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        base.SerializeToStream(stream, context, cancellationToken);
        _isWritten = true;
    }
}
