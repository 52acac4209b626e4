/*
 * Stores a template or an asset as one entry, leaving out fields that still have their type's
 * defaults. Write numbers the objects under the root, writes the scene tree if there is one, then
 * the fields of each asset and component; WriteFields, WriteValue and WriteBody call one another
 * down through the values they find. An instance serves a single call, as its stream and tables
 * belong to one entry. AssetReader numbers objects and texts in the same order while reading, so a
 * change to what is written, or when, needs its match there.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Archives;

/// <summary>Turns a template or an asset into the bytes of an archive entry; <see cref="AssetReader"/> is its mirror.</summary>
public sealed class AssetWriter
{
    /// <summary>
    /// One untouched instance of each type, shared by all writes, so it must not be changed: fields
    /// are compared with it to decide what is stored.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, object> Pristine = new();

    private readonly MemoryStream stream = new();
    private readonly BinaryWriter writer;
    private readonly Func<EngineObject, AssetAddress?> addressOf;
    /// <summary>
    /// Keyed by reference, so equal but separate objects stay separate, while one that is reached
    /// twice is stored once and read back as one.
    /// </summary>
    private readonly Dictionary<object, int> written = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> texts = [];

    private AssetWriter(Func<EngineObject, AssetAddress?> addressOf)
    {
        this.addressOf = addressOf;
        writer = new BinaryWriter(stream);
    }

    /// <param name="root">The template or asset.</param>
    /// <param name="addressOf">Says where another entry holds an object; an asset without an address is stored inline.</param>
    public static byte[] Write(EngineObject root, Func<EngineObject, AssetAddress?> addressOf)
    {
        var writer = new AssetWriter(addressOf);
        var objects = AssetAddress.ObjectsUnder(root);
        // All of them get their numbers before any field is written, so a field can refer to a
        // component further down the tree. ReadTree makes them in this same order.
        foreach (var item in objects)
            writer.written.Add(item, writer.written.Count);
        if (root is SceneObject tree)
            writer.WriteTree(tree);
        foreach (var item in objects.Where(item => item is not SceneObject))
            writer.WriteFields(item);
        return writer.stream.ToArray();
    }

    /// <summary>
    /// Only the types and enabled states of components go in here. Their fields follow after the
    /// whole tree, when the reader has made every object of it that they may refer to.
    /// </summary>
    private void WriteTree(SceneObject node)
    {
        WriteText(node.Name);
        writer.Write(node.Layer);
        writer.Write(node.ActiveSelf);
        WriteValue(node.Transform.LocalPosition, typeof(Vector3));
        WriteValue(node.Transform.LocalRotation, typeof(Quaternion));
        WriteValue(node.Transform.LocalScale, typeof(Vector3));
        writer.Write7BitEncodedInt(node.Components.Length);
        foreach (var component in node.Components)
        {
            WriteText(StoredTypes.NameOf(component.GetType()));
            writer.Write(component.Enabled);
        }
        writer.Write7BitEncodedInt(node.Transform.Children.Count);
        foreach (var child in node.Transform.Children)
            WriteTree(child.SceneObject);
    }

    private void WriteFields(object owner)
    {
        if (owner is Asset asset)
            WriteText(asset.Name ?? "");
        var defaults = Pristine.GetOrAdd(owner.GetType(), StoredTypes.Create);
        foreach (var (name, field) in StoredTypes.FieldsOf(owner.GetType()))
        {
            var value = field.GetValue(owner);
            if (IsUnchanged(value, field.GetValue(defaults)))
                continue;
            WriteText(name);
            WriteValue(value, field.FieldType);
        }
        // Needed even when no field was written, as the reader goes on taking names until it meets
        // an empty text.
        WriteText("");
    }

    /// <summary>
    /// Numbers, structs and texts compare by value. Two .NET collections match only when they are
    /// the same instance or both empty, so a list of three items is written even where the default
    /// holds the same three. A null in place of a default object is a change, and is stored.
    /// </summary>
    private static bool IsUnchanged(object? value, object? initial) =>
        value switch
        {
            null or string or ValueType => Equals(value, initial),
            IEnumerable items when StoredTypes.IsFramework(value.GetType()) && initial is IEnumerable others =>
                ReferenceEquals(value, initial) || (!items.Cast<object>().Any() && !others.Cast<object>().Any()),
            _ => ReferenceEquals(value, initial) || (initial != null && IsRuntimeOnly(value.GetType())),
        };

    // Locks, lazies, builders and the like: the constructor makes them again.
    private static bool IsRuntimeOnly(Type type) => StoredTypes.IsFramework(type) && !type.IsAssignableTo(typeof(Type));

    private void WriteValue(object? value, Type declared)
    {
        // No tag here, as the declared type tells the reader what follows. A nullable value goes
        // on to the switch, where it is either null or boxed as its underlying type and stored
        // inline.
        if (declared.IsValueType && Nullable.GetUnderlyingType(declared) == null)
        {
            WriteBody(value!);
            return;
        }
        // The order of the cases matters: texts, types and shaders go by name and never enter the
        // table of written objects, and an object of this entry has to be found there before
        // addressOf is asked about it.
        switch (value)
        {
            case null:
                writer.Write((byte)ValueTag.Null);
                break;
            case string text:
                writer.Write((byte)ValueTag.Text);
                WriteText(text);
                break;
            case Type type:
                writer.Write((byte)ValueTag.Type);
                WriteText(StoredTypes.NameOf(type));
                break;
            case Shader shader:
                writer.Write((byte)ValueTag.Shader);
                WriteText(shader.Name);
                break;
            case ShaderValues:
                throw new NotSupportedException(
                    "A material's run-time values cannot be stored; set its authored members instead."
                );
            // Stored as a reference to its scene object, with a tag of its own in front, from
            // which the reader takes the transform again.
            case Transform transform:
                writer.Write((byte)ValueTag.TransformOf);
                WriteValue(transform.SceneObject, typeof(SceneObject));
                break;
            case not null when written.TryGetValue(value, out var index):
                writer.Write((byte)ValueTag.Earlier);
                writer.Write7BitEncodedInt(index);
                break;
            case EngineObject other when addressOf(other) is { } address:
                writer.Write((byte)ValueTag.Elsewhere);
                WriteText(address.Archive);
                WriteText(address.Path);
                WriteText(address.TypeName);
                writer.Write7BitEncodedInt(address.Index);
                break;
            // Assets pass on to the default case and are stored inline. A scene object or
            // component without an address is refused, as only WriteTree stores those.
            case EngineObject stray and not Asset:
                throw new NotSupportedException($"\"{stray.Name}\" is referred to, but belongs to no template.");
            default:
                WriteInline(AsStorable(value));
                break;
        }
    }

    // What a collection expression gives for an interface is a class private to the assembly that wrote it.
    private static object AsStorable(object value)
    {
        var type = value.GetType();
        if (value is not ICollection items || !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            return value;
        // An array implements the read-only list and enumerable interfaces that such a field
        // declares, so it passes the reader's check against the declared type.
        var array = Array.CreateInstance(type.GenericTypeArguments[0], items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private void WriteInline(object value)
    {
        writer.Write((byte)ValueTag.Inline);
        WriteText(StoredTypes.NameOf(value.GetType()));
        // Numbered before the body is written, so that a value which contains itself is found in
        // the table instead of being written without end. Value types get no number, as the reader
        // gives them none.
        if (value is not ValueType)
            written.Add(value, written.Count);
        WriteBody(value);
    }

    /// <summary>
    /// The form depends on the type alone and is not marked in the stream, so these tests and their
    /// order have to agree with ReadBody.
    /// </summary>
    private void WriteBody(object value)
    {
        var type = value.GetType();
        if (RawValues.For(type) is { } raw)
            raw.Write(stream, value);
        else if (value is Array array)
            WriteArray(array, type.GetElementType()!);
        else if (StoredTypes.ItemTypeOf(type) is { } itemType && type.GetConstructor(Type.EmptyTypes) != null)
        {
            // The count has to stand before the items, and a type such as HashSet offers none
            // without its item type, so the items are gathered first.
            var items = ((IEnumerable)value).Cast<object?>().ToList();
            writer.Write7BitEncodedInt(items.Count);
            items.ForEach(item => WriteValue(item, itemType));
        }
        else if (type.IsValueType || !StoredTypes.IsFramework(type))
            WriteFields(value);
        else
            throw new NotSupportedException($"A {type.Name} cannot be stored; mark its field [NotAuthored].");
    }

    private void WriteArray(Array array, Type itemType)
    {
        // The rank is not stored, as the reader has it from the array's type; a [2, 3] array
        // begins with 2 and 3.
        for (var rank = 0; rank < array.Rank; rank++)
            writer.Write7BitEncodedInt(array.GetLength(rank));
        if (RawValues.For(itemType) is { } raw)
            writer.Write(raw.BytesOf(array));
        else
            foreach (var item in array)
                WriteValue(item, itemType);
    }

    /// <summary>
    /// The texts "a", "b", "a" are written as 0 with "a", 1 with "b", then 0 alone. The count is
    /// taken before the text is added, so a new text gets the next free index, by which the reader
    /// knows that its characters follow.
    /// </summary>
    private void WriteText(string text)
    {
        var isNew = texts.TryAdd(text, texts.Count);
        writer.Write7BitEncodedInt(texts[text]);
        if (isNew)
            writer.Write(text);
    }
}
