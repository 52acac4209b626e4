using System.Runtime.InteropServices;

namespace Orvelind.Engine.Graphics;

/// <summary>Pixels outside the managed heap, where a large picture leaves no hole behind once it is freed.</summary>
public sealed unsafe class NativePixels : IDisposable
{
    private static long heldBytes;
    private Color32* start;

    /// <summary>The bytes of all of them that are not freed yet; for diagnostics.</summary>
    public static long HeldBytes => Interlocked.Read(ref heldBytes);

    public NativePixels(int width, int height)
    {
        (Width, Height) = (width, height);
        start = (Color32*)NativeMemory.Alloc((nuint)width * (nuint)height, (nuint)sizeof(Color32));
        Interlocked.Add(ref heldBytes, 4L * width * height);
    }

    ~NativePixels() => Free();

    public int Width { get; }
    public int Height { get; }

    public Span<Color32> Span =>
        start is null ? throw new ObjectDisposedException(nameof(NativePixels)) : new(start, Width * Height);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        var freed = start;
        start = null;
        if (freed is null)
            return;
        NativeMemory.Free(freed);
        Interlocked.Add(ref heldBytes, -4L * Width * Height);
    }
}
