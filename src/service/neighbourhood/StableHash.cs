using System.Text;

namespace Orvelind.Service;

/// <summary>
/// A 64-bit FNV-1a hash of text, the same on every machine and in every run, which is what seeds need:
/// the framework's string hash changes from process to process.
/// </summary>
public static class StableHash
{
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    /// <summary>Hashes the parts as one text with a separator that no part holds, so that ("ab","c") and ("a","bc") differ.</summary>
    public static ulong Of(params ReadOnlySpan<string> parts)
    {
        var hash = Offset;
        Span<byte> buffer = stackalloc byte[256];
        for (var i = 0; i < parts.Length; i++)
        {
            if (i > 0)
                hash = (hash ^ 0x1F) * Prime;
            var text = parts[i];
            var bytes =
                Encoding.UTF8.GetMaxByteCount(text.Length) <= buffer.Length
                    ? buffer
                    : new byte[Encoding.UTF8.GetMaxByteCount(text.Length)];
            var length = Encoding.UTF8.GetBytes(text, bytes);
            foreach (var b in bytes[..length])
                hash = (hash ^ b) * Prime;
        }
        return hash;
    }
}
