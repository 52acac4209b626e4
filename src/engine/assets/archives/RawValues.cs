using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvelind.Engine.Archives;

/// <summary>Moves numbers, vectors and other values without references to and from an archive as plain memory.</summary>
internal abstract class RawValues
{
    private static readonly ConcurrentDictionary<Type, RawValues?> Known = new();

    public abstract int Size { get; }

    protected abstract bool IsPlain { get; }

    /// <summary>Null for a type that has to be stored field by field.</summary>
    public static RawValues? For(Type type) =>
        Known.GetOrAdd(
            type,
            static type =>
                type.IsValueType
                && Nullable.GetUnderlyingType(type) == null
                && Activator.CreateInstance(typeof(Of<>).MakeGenericType(type)) is RawValues { IsPlain: true } raw
                    ? raw
                    : null
        );

    public Span<byte> BytesOf(Array array) =>
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * Size);

    public abstract object Read(Stream stream);

    public abstract void Write(Stream stream, object value);

    private sealed class Of<T> : RawValues
        where T : struct
    {
        public override int Size => Unsafe.SizeOf<T>();

        protected override bool IsPlain => !RuntimeHelpers.IsReferenceOrContainsReferences<T>();

        public override object Read(Stream stream)
        {
            T value = default;
            stream.ReadExactly(MemoryMarshal.AsBytes(new Span<T>(ref value)));
            return value;
        }

        public override void Write(Stream stream, object value) =>
            stream.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in Unsafe.Unbox<T>(value))));
    }
}
