// Reads the screen of a virtual X server started with -fbdir: the server keeps it as an XWD file, so no screenshot tool is needed.
using System.Buffers.Binary;

namespace Zorvel.Desktop.Tests.RealWindow;

internal sealed class XvfbScreen
{
    private readonly byte[] pixels;
    private readonly int bytesPerLine;
    private readonly bool littleEndian;

    private XvfbScreen(byte[] pixels, int width, int height, int bytesPerLine, bool littleEndian)
    {
        this.pixels = pixels;
        Width = width;
        Height = height;
        this.bytesPerLine = bytesPerLine;
        this.littleEndian = littleEndian;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The colour at (x, y) of the whole screen, y down; a 24-bit server stores 32 bits per pixel.</summary>
    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            var i = y * bytesPerLine + x * 4;
            var v = littleEndian ? BinaryPrimitives.ReadUInt32LittleEndian(pixels.AsSpan(i)) : BinaryPrimitives.ReadUInt32BigEndian(pixels.AsSpan(i));
            return ((byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }
    }

    /// <summary>Reads screen 0 of the server whose -fbdir is <paramref name="folder"/>.</summary>
    public static XvfbScreen Read(string folder)
    {
        byte[] file;
        using (var s = new FileStream(Path.Combine(folder, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            file = new byte[s.Length];
            s.ReadExactly(file);
        }
        uint U(int field) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(field * 4));
        var headerSize = (int)U(0);
        var width = (int)U(4);
        var height = (int)U(5);
        var byteOrder = U(7);
        var bitsPerPixel = U(11);
        var bytesPerLine = (int)U(12);
        var colours = (int)U(19);
        if (bitsPerPixel != 32)
        {
            throw new InvalidDataException($"the screen has {bitsPerPixel} bits per pixel, 32 were expected");
        }
        var start = headerSize + colours * 12;
        return new XvfbScreen(file[start..(start + bytesPerLine * height)], width, height, bytesPerLine, byteOrder == 0);
    }
}
