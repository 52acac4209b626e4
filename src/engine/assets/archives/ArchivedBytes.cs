using Microsoft.Win32.SafeHandles;

namespace Orvelind.Engine.Archives;

/// <summary>
/// A stretch of an archive's file, such as a picture's file, read again whenever it is needed rather than kept in
/// memory. It can be read on any thread, for as long as the archive is open.
/// </summary>
public sealed class ArchivedBytes
{
    private readonly SafeFileHandle file;
    private readonly long position;

    internal ArchivedBytes(SafeFileHandle file, long position, int length) =>
        (this.file, this.position, Length) = (file, position, length);

    public int Length { get; }

    /// <summary>Reads the stretch into a span of its length; false once the archive is closed or its file ends short.</summary>
    public bool TryRead(Span<byte> into)
    {
        if (into.Length != Length)
            throw new ArgumentException($"{into.Length} bytes do not hold a stretch of {Length}.");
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
