/*
 * Builds a complete WAV file in one new array: a 44-byte header, then the clip's 16-bit samples,
 * with numbers written little-endian at fixed offsets.
 */
using FrontlineStrike.Engine.Audio;

namespace FrontlineStrike.Engine.Raylib;

/// <summary>Wraps a clip's PCM in a RIFF/WAVE header, the in-memory form raylib loads.</summary>
internal static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] Encode(AudioClip clip)
    {
        // Two bytes per value with no channel factor, so Samples has to hold the values of all
        // channels, interleaved.
        int dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out its own tag and size field, 8 bytes: 100 samples give 36 + 200
        // = 236.
        WriteInt(span, 4, HeaderSize - 8 + dataBytes);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        WriteInt(span, 16, 16);
        WriteShort(span, 20, 1); // integer PCM
        WriteShort(span, 22, (short)clip.Channels);
        WriteInt(span, 24, clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        WriteInt(span, 28, clip.SampleRate * clip.Channels * 2);
        WriteShort(span, 32, (short)(clip.Channels * 2));
        WriteShort(span, 34, 16);
        WriteTag(span, 36, "data");
        WriteInt(span, 40, dataBytes);
        var samples = clip.Samples;
        for (int i = 0; i < samples.Length; i++) WriteShort(span, HeaderSize + i * 2, samples[i]);
        return bytes;
    }

    private static void WriteTag(Span<byte> s, int at, string tag)
    {
        for (int i = 0; i < 4; i++) s[at + i] = (byte)tag[i];
    }

    private static void WriteInt(Span<byte> s, int at, int v) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(s[at..], v);
    private static void WriteShort(Span<byte> s, int at, short v) => System.Buffers.Binary.BinaryPrimitives.WriteInt16LittleEndian(s[at..], v);
}
