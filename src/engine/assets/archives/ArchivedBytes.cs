using Microsoft.Win32.SafeHandles;

namespace Orvelind.Engine.Archives;

/// <summary>
/// A stretch of an archive, such as a picture's file, read again whenever it is needed rather than copied out: from the
/// archive's file, for as long as the archive is open, or from the bytes of an archive read into memory, which it keeps.
/// It can be read on any thread.
/// </summary>
public sealed class ArchivedBytes
{
    private readonly SafeFileHandle? file;
    private readonly long position;
    private readonly ReadOnlyMemory<byte> held;

    internal ArchivedBytes(SafeFileHandle file, long position, int length) =>
        (this.file, this.position, Length) = (file, position, length);

    internal ArchivedBytes(ReadOnlyMemory<byte> held) => (this.held, Length) = (held, held.Length);

    public int Length { get; }

    /// <summary>The stretch itself where the archive is in memory, to read without a copy; else empty.</summary>
    internal ReadOnlySpan<byte> InMemory => held.Span;

    /// <summary>Reads the stretch into a span of its length; false once the archive is closed or its file ends short.</summary>
    public bool TryRead(Span<byte> into)
    {
        if (into.Length != Length)
            throw new ArgumentException($"{into.Length} bytes do not hold a stretch of {Length}.");
        if (file is null)
        {
            held.Span.CopyTo(into);
            return true;
        }
        try
        {
            for (var done = 0; done < Length; )
            {
                var read = RandomAccess.Read(file, into[done..], position + done);
                if (read == 0)
                    return false;
                done += read;
            }
            return true;
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
