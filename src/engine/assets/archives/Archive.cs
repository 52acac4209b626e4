using System.Runtime.InteropServices;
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

    // The whole archive, where it was read into memory (a bundle): stretches of it are handed out rather than copied.
    private readonly ReadOnlyMemory<byte> held;
    private readonly long dataStart;

    private Archive(Stream stream, bool verify)
    {
        this.stream = stream;
        file = (stream as FileStream)?.SafeFileHandle;
        if (stream is MemoryStream memory && memory.TryGetBuffer(out var bytes))
            held = bytes;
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

    /// <summary>
    /// Opens an archive read into memory, whose bytes it then keeps and hands stretches of to <see cref="Locate"/>; the
    /// caller must not change them.
    /// </summary>
    /// <exception cref="InvalidDataException">The archive is truncated, damaged or unsafe.</exception>
    public static Archive Open(byte[] bytes, bool verify = true)
    {
        var archive = Open(new MemoryStream(bytes, 0, bytes.Length, writable: false, publiclyVisible: true), verify);
        if (verify)
            SharedArchiveBytes.Remember(archive.Checksum, bytes);
        return archive;
    }

    /// <summary>
    /// Opens the archive of a file in memory: from the bytes of an archive of the same checksum that are held already,
    /// which passed it when they were read, else from the file read whole.
    /// </summary>
    /// <exception cref="InvalidDataException">The archive is truncated, damaged or unsafe.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static Archive OpenFile(string path)
    {
        using (var file = File.OpenRead(path))
        {
            var header = new byte[Signature.Length + SHA256.HashSizeInBytes];
            if (
                file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
                && header.AsSpan(0, Signature.Length).SequenceEqual(Signature)
                && SharedArchiveBytes.Find(Convert.ToHexStringLower(header.AsSpan(Signature.Length)), file.Length)
                    is { } shared
            )
                return Open(shared, verify: false);
        }
        return Open(File.ReadAllBytes(path));
    }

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
    /// An entry's data to read from its start: the archive's own bytes where it is in memory, rather than a copy of
    /// them that is garbage once read.
    /// </summary>
    public MemoryStream ReadEntry(ArchiveEntry entry) =>
        !held.IsEmpty && MemoryMarshal.TryGetArray(held, out var bytes)
            ? new MemoryStream(
                bytes.Array!,
                bytes.Offset + (int)(dataStart + entry.Offset),
                entry.Length,
                writable: false
            )
            : new MemoryStream(Read(entry));

    /// <summary>
    /// Where a stretch of an entry's data lies, to be read again later rather than kept: in the archive's file, or in
    /// its bytes where it was read into memory with <see cref="Open(byte[], bool)"/>, which it keeps anyway (a copy
    /// of a bundle's picture beside the bundle's own bytes had held about 10 MB of files twice). Null for another
    /// stream, or a stretch outside the entry.
    /// </summary>
    public ArchivedBytes? Locate(ArchiveEntry entry, long offset, int length)
    {
        if (offset < 0 || length < 0 || offset > entry.Length - length)
            return null;
        var start = dataStart + entry.Offset + offset;
        return file is not null ? new ArchivedBytes(file, start, length)
            : !held.IsEmpty ? new ArchivedBytes(held.Slice((int)start, length))
            : null;
    }

    public void Dispose() => stream.Dispose();

    private void Validate(ArchiveEntry entry)
    {
        if (!ResourcePath.StaysInside(entry.Path))
            throw new InvalidDataException($"The entry \"{entry.Path}\" leaves the archive's folder.");
        if (entry.Offset < 0 || entry.Length < 0 || entry.Offset > stream.Length - dataStart - entry.Length)
            throw new InvalidDataException($"The archive is truncated at \"{entry.Path}\".");
    }
}
