using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Domino.Engine.Audio;

namespace Domino.Engine.Raylib.Audio;

/// <summary>A clip written out as a WAV file in unmanaged memory, for raylib's music streams.</summary>
/// <remarks>A stream decodes straight from this memory while it plays, so it must outlive every stream made from it.</remarks>
internal sealed unsafe class WavImage : IDisposable
{
    private const int HeaderSize = 44;

    public WavImage(Clip clip)
    {
        int dataSize = clip.sampleCount * sizeof(short);
        length = HeaderSize + dataSize;
        data = (byte*)NativeMemory.Alloc((nuint)length);
        var image = new Span<byte>(data, length);
        WriteHeader(image, clip.sampleRate, dataSize);
        MemoryMarshal.AsBytes(clip.samples).CopyTo(image[HeaderSize..]);
    }

    public byte* data { get; private set; }
    public int length { get; }

    public void Dispose()
    {
        NativeMemory.Free(data);
        data = null;
    }

    private static void WriteHeader(Span<byte> h, int sampleRate, int dataSize)
    {
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataSize);
    }
}
