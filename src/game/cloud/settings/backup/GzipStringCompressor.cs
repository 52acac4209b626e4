using System.IO.Compression;
using System.Text;

namespace CorvaneModules.UserSettingsBackup;

/// <summary>Compresses text; the same text always gives the same bytes.</summary>
public interface IStringCompressor
{
    byte[] CompressToBytes(string input);
}

/// <inheritdoc/>
public sealed class GzipStringCompressor : IStringCompressor
{
    public byte[] CompressToBytes(string input)
    {
        using var bytes = new MemoryStream();
        using (var gzip = new GZipStream(bytes, CompressionLevel.Optimal))
            gzip.Write(Encoding.UTF8.GetBytes(input));
        return bytes.ToArray();
    }
}
