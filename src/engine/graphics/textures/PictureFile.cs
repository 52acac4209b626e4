using System.Runtime.InteropServices;
using Orvelind.Engine.Archives;

namespace Orvelind.Engine.Graphics;

/// <summary>
/// A texture's PNG or JPEG file, to decode on any thread: a copy in memory, or a stretch of the archive that the
/// texture was read from, read again for each decoding into memory outside the managed heap that goes back at once.
/// </summary>
internal readonly unsafe struct PictureFile(byte[]? copy, ArchivedBytes? archived)
{
    /// <summary>Decodes it into premultiplied pixels, bottom row first; false when it cannot be read or is not a whole picture of that size.</summary>
    public bool DecodePremultiplied(int width, int height, Span<Color32> pixels)
    {
        if (copy is not null)
            return Rendering.Images.DecodePremultiplied(copy, width, height, pixels);
        if (archived!.InMemory is { IsEmpty: false } held)
            return Rendering.Images.DecodePremultiplied(held, width, height, pixels);
        var bytes = (byte*)NativeMemory.Alloc((nuint)archived!.Length);
        try
        {
            var file = new Span<byte>(bytes, archived.Length);
            return archived.TryRead(file) && Rendering.Images.DecodePremultiplied(file, width, height, pixels);
        }
        finally
        {
            NativeMemory.Free(bytes);
        }
    }

    /// <summary>Its picture, or null when it is not one.</summary>
    /// <param name="read">False when the archive could not give the file back.</param>
    public Picture? Decode(out bool read)
    {
        read = true;
        if (copy is not null)
            return Rendering.Images.Decode(copy);
        if (archived!.InMemory is { IsEmpty: false } held)
            return Rendering.Images.Decode(held);
        var bytes = (byte*)NativeMemory.Alloc((nuint)archived!.Length);
        try
        {
            var file = new Span<byte>(bytes, archived.Length);
            read = archived.TryRead(file);
            return read ? Rendering.Images.Decode(file) : null;
        }
        finally
        {
            NativeMemory.Free(bytes);
        }
    }
}
