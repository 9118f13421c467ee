/*
 * Turns a PNG file into a Bitmap so that tests can check pixels: it walks the chunks, joins the
 * IDAT data, inflates it and strips the filter byte from each row.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Ostrivel.Engine.World;

namespace Ostrivel.Engine.Tests.Window;

/// <summary>Reads back the RGBA PNG files the engine writes (no row filters).</summary>
internal static class PngReader
{
    public static Bitmap Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(Png.TryReadSize(bytes, out var width, out var height), $"{path} is not a PNG");
        using var idat = new MemoryStream();
        // The chunks start after the 8-byte signature. Each has a 4-byte length, a 4-byte type,
        // the data and a 4-byte checksum, so the next one is 12 + length further on.
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            if (type == "IDAT")
            {
                idat.Write(bytes, at + 8, length);
            }

            at += 12 + length;
        }
        idat.Position = 0;
        using var zlib = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var data = raw.ToArray();
        var stride = width * 4;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is led by a filter byte; anything but 0 would need unfiltering, so the read
            // fails here instead.
            Assert.Equal(0, data[y * (stride + 1)]);
            Array.Copy(data, y * (stride + 1) + 1, pixels, y * stride, stride);
        }
        return new Bitmap(width, height, pixels);
    }
}
