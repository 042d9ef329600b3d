using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Trailshot.Desktop;

/// <summary>
/// Mono 16-bit WAV files in unmanaged memory. Raylib streams music by decoding a file in memory, and
/// the same bytes after the header are the samples of the one-shot sound.
/// </summary>
internal static unsafe class RaylibAudioWav
{
    public const int HeaderBytes = 44;

    /// <summary>A WAV of the samples, to be freed with <see cref="NativeMemory.Free"/>.</summary>
    public static byte* Write(ReadOnlySpan<short> samples, int sampleRate, out int bytes)
    {
        var dataBytes = samples.Length * sizeof(short);
        bytes = HeaderBytes + dataBytes;
        var wav = (byte*)NativeMemory.Alloc((nuint)bytes);
        var file = new Span<byte>(wav, bytes);
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file[4..], bytes - 8);
        "WAVEfmt "u8.CopyTo(file[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(file[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(file[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(file[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(file[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(file[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(file[34..], 16);
        "data"u8.CopyTo(file[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(file[40..], dataBytes);
        var pcm = file[HeaderBytes..];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(pcm[(i * sizeof(short))..], samples[i]);
        }

        return wav;
    }

    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
