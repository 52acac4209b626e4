using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Orvelind.Engine.Archives;

/// <summary>One template or asset in an archive; several of different types may share a path.</summary>
public sealed record ArchiveEntry(string Path, string TypeName, long Offset, int Length);

/// <summary>The file that holds built content: a signature, a checksum of the rest, an index and the entries.</summary>
public sealed class Archive : IDisposable
{
    private readonly Stream stream;

    // Read from again on any thread, for stretches that are not kept, where the archive is a file of its own.
    private readonly SafeFileHandle? file;
    private readonly long dataStart;

    private Archive(Stream stream, bool verify)
    {
        this.stream = stream;
        file = (stream as FileStream)?.SafeFileHandle;
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        if (!reader.ReadBytes(Signature.Length).AsSpan().SequenceEqual(Signature))
            throw new InvalidDataException("The file is not a content archive of this version.");
        var checksum = reader.ReadBytes(SHA256.HashSizeInBytes);
        Checksum = Convert.ToHexStringLower(checksum);
        if (verify)
        {
            var start = stream.Position;
            if (!SHA256.HashData(stream).AsSpan().SequenceEqual(checksum))
                throw new InvalidDataException("The archive is truncated or damaged: it fails its checksum.");
            stream.Position = start;
        }

        Name = reader.ReadString();
        var entries = new List<ArchiveEntry>();
        for (var left = reader.ReadInt32(); left > 0; left--)
            entries.Add(new(reader.ReadString(), reader.ReadString(), reader.ReadInt64(), reader.ReadInt32()));
        Entries = entries;
        dataStart = stream.Position;
        entries.ForEach(Validate);
    }

    /// <summary>The name by which other archives refer to this one; empty for the built-in resources.</summary>
    public string Name { get; }

    public string Checksum { get; }

    public IReadOnlyList<ArchiveEntry> Entries { get; }

    private static ReadOnlySpan<byte> Signature => "ORVPACK1"u8;

    /// <summary>Reads the index and takes the stream over.</summary>
    /// <exception cref="InvalidDataException">The archive is truncated, damaged or unsafe.</exception>
    public static Archive Open(Stream stream, bool verify = true)
    {
        try
        {
            return new Archive(stream, verify);
        }
        catch (Exception error) when (error is IOException or FormatException or InvalidDataException)
        {
            stream.Dispose();
            throw error as InvalidDataException ?? new InvalidDataException("The archive is truncated.", error);
        }
    }

    public static byte[] Pack(string name, IReadOnlyList<(string Path, string TypeName, byte[] Data)> entries)
    {
        var output = new MemoryStream(entries.Sum(entry => entry.Data.Length + 256));
        using var writer = new BinaryWriter(output);
        writer.Write(Signature);
        writer.Write(new byte[SHA256.HashSizeInBytes]);
        writer.Write(name);
        writer.Write(entries.Count);
        long offset = 0;
        foreach (var (path, typeName, data) in entries)
        {
            writer.Write(path);
            writer.Write(typeName);
            writer.Write(offset);
            writer.Write(data.Length);
            offset += data.Length;
        }
        foreach (var entry in entries)
            writer.Write(entry.Data);

        var bytes = output.ToArray();
        SHA256.HashData(bytes.AsSpan(Signature.Length + SHA256.HashSizeInBytes), bytes.AsSpan(Signature.Length));
        return bytes;
    }

    public byte[] Read(ArchiveEntry entry)
    {
        var data = new byte[entry.Length];
        stream.Position = dataStart + entry.Offset;
        stream.ReadExactly(data);
        return data;
    }

    /// <summary>
    /// Where a stretch of an entry's data lies, to be read again later rather than kept; null where the archive is not
    /// a file of its own, as a bundle read into memory is, which keeps all of its bytes anyway.
    /// </summary>
    public ArchivedBytes? Locate(ArchiveEntry entry, long offset, int length) =>
        file is not null && offset >= 0 && length >= 0 && offset <= entry.Length - length
            ? new ArchivedBytes(file, dataStart + entry.Offset + offset, length)
            : null;

    public void Dispose() => stream.Dispose();

    private void Validate(ArchiveEntry entry)
    {
        if (!ResourcePath.StaysInside(entry.Path))
            throw new InvalidDataException($"The entry \"{entry.Path}\" leaves the archive's folder.");
        if (entry.Offset < 0 || entry.Length < 0 || entry.Offset > stream.Length - dataStart - entry.Length)
            throw new InvalidDataException($"The archive is truncated at \"{entry.Path}\".");
    }
}
