/*
 * Enlarges one sprite by repeating its pixels and encodes the PNG by hand. Rows are compressed
 * into memory first, since a chunk's length precedes its data; after the signature, Chunk writes
 * each part in file order with a checksum from Crc.
 */
#:project ../src/Wellbound.Platform/Wellbound.Platform.csproj
// Writes the game's icon sprite as a PNG for the desktop entry: build/icon.cs CONTENT_FOLDER OUT.png [SCALE]
using System.Buffers.Binary;
using System.IO.Compression;
using Wellbound.Platform.Rendering;

if (args.Length < 2) { Console.Error.WriteLine("usage: icon.cs CONTENT_FOLDER OUT.png [SCALE]"); return 2; }
var scale = args.Length > 2 ? int.Parse(args[2]) : 4;
var icon = SpriteLibrary.Load(args[0]).Get("icon");
int width = icon.Width * scale, height = icon.Height * scale;

var raw = new MemoryStream();
// Must be disposed before raw is read: that writes the last compressed bytes.
using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
{
    // Byte 0 stays 0, PNG's "no filter" type, so pixels start at 1.
    var row = new byte[1 + width * 4];
    for (var y = 0; y < height; y++)
    {
        // Integer division repeats pixels: at scale 4, x 0–3 read column 0. Big-endian writing
        // gives R, G, B, A.
        for (var x = 0; x < width; x++)
            BinaryPrimitives.WriteUInt32BigEndian(row.AsSpan(1 + x * 4), icon.PixelAt(x / scale, y / scale));
        z.Write(row);
    }
}

using var png = File.Create(args[1]);
png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
var header = new byte[13];
BinaryPrimitives.WriteInt32BigEndian(header, width);
BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
header[8] = 8; // bits per channel
header[9] = 6; // red, green, blue, alpha
Chunk("IHDR", header);
Chunk("IDAT", raw.ToArray());
Chunk("IEND", []);
return 0;

// The length counts data alone; the checksum covers type and data.
void Chunk(string type, byte[] data)
{
    var head = new byte[8];
    BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
    System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
    png.Write(head);
    png.Write(data);
    var crc = new byte[4];
    BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(head.AsSpan(4), data));
    png.Write(crc);
}

static uint Crc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
{
    var c = 0xFFFFFFFFu;
    // c carries over, as if both spans were joined.
    foreach (var b in type) c = Step(c, b);
    foreach (var b in data) c = Step(c, b);
    return c ^ 0xFFFFFFFFu;
    static uint Step(uint c, byte b)
    {
        c ^= b;
        for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }
}
