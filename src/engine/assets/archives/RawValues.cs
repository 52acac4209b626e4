using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvelind.Engine.Archives;

/// <summary>Moves numbers, vectors and other values without references to and from an archive as plain memory.</summary>
internal abstract class RawValues
{
    // The values that the engine's own assets and components store, named here so that their code is compiled ahead
    // with the engine's: made for a type found at run time, each struct's code was compiled on the game's thread in
    // the frames of the start that first read one (the splash, the loading view, the garden's first pieces).
    private static readonly ConcurrentDictionary<Type, RawValues?> Known = new([
        Plain<bool>(),
        Plain<byte>(),
        Plain<short>(),
        Plain<int>(),
        Plain<long>(),
        Plain<float>(),
        Plain<double>(),
        Plain<Vector2>(),
        Plain<Vector3>(),
        Plain<Vector4>(),
        Plain<Quaternion>(),
        Plain<Matrix4x4>(),
        Plain<Vector2Int>(),
        Plain<Color>(),
        Plain<Color32>(),
        Plain<Rect>(),
        Plain<Animation.FloatRange>(),
        Plain<Animation.CurveKey>(),
        Plain<Animation.GradientKey>(),
        Plain<Graphics.IndexRange>(),
    ]);

    public abstract int Size { get; }

    protected abstract bool IsPlain { get; }

    /// <summary>Null for a type that has to be stored field by field.</summary>
    /// <remarks>
    /// An enum goes as its underlying number, in the same bytes: code made for each enum's own type was compiled on
    /// the game's thread in the frame that first read one of its fields.
    /// </remarks>
    public static RawValues? For(Type type) =>
        Known.GetOrAdd(
            type,
            static type =>
                type.IsEnum ? new EnumValues(type, For(Enum.GetUnderlyingType(type))!)
                : type.IsValueType
                && Nullable.GetUnderlyingType(type) == null
                && Activator.CreateInstance(typeof(Of<>).MakeGenericType(type)) is RawValues { IsPlain: true } raw
                    ? raw
                : null
        );

    /// <summary>
    /// Has the code that reads the type's stored structs compiled now, on the calling thread, rather than in the frame
    /// that first reads one: each struct has code of its own, made for it.
    /// </summary>
    public static void Prepare(Type type)
    {
        if (!type.IsAssignableTo(typeof(EngineObject)) || type.ContainsGenericParameters)
            return;
        foreach (var field in StoredTypes.FieldsOf(type).Values)
        {
            var stored = field.FieldType.IsArray ? field.FieldType.GetElementType()! : field.FieldType;
            if (stored.IsValueType && !stored.IsEnum && !stored.IsPrimitive && For(stored) is { } raw)
                raw.Read(new MemoryStream(new byte[raw.Size]));
        }
    }

    private static KeyValuePair<Type, RawValues?> Plain<T>()
        where T : struct => new(typeof(T), RuntimeHelpers.IsReferenceOrContainsReferences<T>() ? null : new Of<T>());

    public Span<byte> BytesOf(Array array) =>
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * Size);

    public abstract object Read(Stream stream);

    public abstract void Write(Stream stream, object value);

    private sealed class EnumValues(Type type, RawValues number) : RawValues
    {
        public override int Size => number.Size;

        protected override bool IsPlain => true;

        public override object Read(Stream stream) => Enum.ToObject(type, number.Read(stream));

        // A boxed enum unboxes as its underlying number.
        public override void Write(Stream stream, object value) => number.Write(stream, value);
    }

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
