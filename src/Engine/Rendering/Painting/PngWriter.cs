/*
 * Builds a PNG in memory as the signature followed by the IHDR, IDAT and IEND chunks, with all
 * pixel rows in one zlib-compressed IDAT. Encode prepares each payload and WriteChunk frames it
 * with its length and checksum. Save writes the same bytes to disk.
 */
using System.IO.Compression;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>Encodes a <see cref="PixelImage"/> as an 8-bit RGBA PNG (for previews and screenshots).</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>The PNG file bytes of <paramref name="image"/>.</summary>
    public static byte[] Encode(PixelImage image)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)image.Width);
        WriteBigEndian(header, 4, (uint)image.Height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        WriteChunk(file, "IHDR", header);

        using (var compressed = new MemoryStream())
        {
            using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            {
                // One buffer serves all rows: a filter byte, then four bytes per pixel, so a width
                // of 2 needs 9 bytes.
                var row = new byte[1 + image.Width * 4];
                for (var y = 0; y < image.Height; y++)
                {
                    row[0] = 0; // no filter
                    for (var x = 0; x < image.Width; x++)
                    {
                        var p = image.Pixels[y * image.Width + x];
                        var o = 1 + x * 4;
                        row[o] = p.R;
                        row[o + 1] = p.G;
                        row[o + 2] = p.B;
                        row[o + 3] = p.A;
                    }
                    z.Write(row);
                }
            }
            // Must come after the ZLibStream is disposed, which writes the last compressed data
            // and the zlib checksum; leaveOpen keeps that from closing the buffer.
            WriteChunk(file, "IDAT", compressed.ToArray());
        }
        WriteChunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>Writes <paramref name="image"/> to <paramref name="path"/> as a PNG, creating the folder.</summary>
    public static void Save(PixelImage image, string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Encode runs before the file is opened, so if it throws, an existing file keeps its
        // contents.
        File.WriteAllBytes(path, Encode(image));
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        // Length, type, data, CRC: 12 bytes around the data. The length counts the data alone,
        // while the CRC covers type and data.
        var buf = new byte[8 + data.Length + 4];
        WriteBigEndian(buf, 0, (uint)data.Length);
        for (var i = 0; i < 4; i++) buf[4 + i] = (byte)type[i];
        data.CopyTo(buf, 8);
        WriteBigEndian(buf, 8 + data.Length, Crc(buf, 4, 4 + data.Length));
        s.Write(buf);
    }

    private static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    private static uint Crc(byte[] data, int start, int length)
    {
        var c = 0xFFFFFFFFu;
        for (var i = start; i < start + length; i++) c = CrcTable[(c ^ data[i]) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // Shifts out one bit at a time, low bit first, folding in the reflected CRC-32
            // polynomial whenever that bit is 1.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
