/*
 * Rebuilds one archive entry in two passes over a stream that is read straight through:
 * ReadObjects makes the root with its tree of scene objects and components, then ReadFields fills
 * in their members. The passes are apart so that a field can refer to an object whose own fields
 * are still unread. Nothing marks where a value begins, so each read must match the order in which
 * AssetWriter wrote. Tables of texts and of made objects grow on the way, and later parts of the
 * stream name their items by index.
 */
using System.Collections;
using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Archives;

/// <summary>Makes a template or an asset from an archive entry: first its objects, then their fields.</summary>
/// <param name="locate">
/// Where a stretch of the entry's data lies in its archive, given its offset and length, when it can be read from there
/// again; a texture then leaves its file there rather than keeping a copy.
/// </param>
internal sealed class AssetReader(
    Stream data,
    Func<AssetAddress, EngineObject> resolve,
    Func<long, int, ArchivedBytes?>? locate = null
)
{
    /// <summary>
    /// BinaryReader takes no more bytes than the value asked for needs, so raw values and arrays
    /// can be read straight from its BaseStream in between.
    /// </summary>
    private readonly BinaryReader reader = new(data);
    private readonly List<EngineObject> objects = [];
    /// <summary>
    /// Starts with the entry's scene objects and components, then takes each inline object that is
    /// not a value type as it is made. Stored indices count on this order, which has to stay that
    /// of the writer's table.
    /// </summary>
    private readonly List<object> earlier = [];
    private readonly List<string> texts = [];

    public IReadOnlyList<EngineObject> ReadObjects(Type rootType)
    {
        if (rootType == typeof(SceneObject))
            ReadTree(parent: null);
        else if (rootType.IsAssignableTo(typeof(Asset)))
            objects.Add((Asset)StoredTypes.Create(rootType));
        else
            throw new InvalidDataException($"{rootType.Name} is neither a template nor an asset.");
        earlier.AddRange(objects);
        return objects;
    }

    public void ReadFields()
    {
        // ReadTree has already set all that is stored of a scene object, so only assets and
        // components have fields here.
        foreach (var item in objects)
            if (item is not SceneObject)
                ReadFields(item);
    }

    /// <summary>
    /// Goes depth first, a node, its components, then its children, which is the order that
    /// AssetAddress.Index counts: a root with one component and one child fills places 0, 1 and 2.
    /// </summary>
    private void ReadTree(Transform? parent)
    {
        var node = SceneObject.CreateTemplate(ReadText());
        objects.Add(node);
        if (parent != null)
            node.Transform.SetParent(parent, false);
        node.Layer = reader.ReadInt32();
        node.SetActive(reader.ReadBoolean());
        node.Transform.LocalPosition = (Vector3)ReadBody(typeof(Vector3));
        node.Transform.LocalRotation = (Quaternion)ReadBody(typeof(Quaternion));
        node.Transform.LocalScale = (Vector3)ReadBody(typeof(Vector3));
        for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
        {
            var component = node.Add(StoredTypes.Find(ReadText()));
            component.Enabled = reader.ReadBoolean();
            objects.Add(component);
        }
        for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
            ReadTree(node.Transform);
    }

    private void ReadFields(object owner)
    {
        if (owner is Asset asset)
            asset.Name = ReadText();
        var fields = StoredTypes.FieldsOf(owner.GetType());
        // An empty text ends the list. A field that is not named keeps the value that the new
        // object gave it.
        while (ReadText() is { Length: > 0 } name)
        {
            if (!fields.TryGetValue(name, out var field))
                throw new InvalidDataException($"{owner.GetType().Name} has no field {name}; rebuild the content.");
            var start = reader.BaseStream.Position;
            var value = ReadValue(field.FieldType);
            // A struct arrives here boxed, so this sets the field in the very box that ReadBody
            // returns.
            field.SetValue(owner, value);
            if (owner is Texture texture && name == Texture.FileField && value is byte[] file)
                LeaveInArchive(texture, file, reader.BaseStream.Position - start);
        }
    }

    // A file read in place ends with its bytes. One that was read earlier takes a tag and an index, a few bytes, which
    // a file worth leaving outweighs.
    private void LeaveInArchive(Texture texture, byte[] file, long valueBytes)
    {
        // A tag and an index take six bytes at most, so a value that spans 64 or more must hold
        // the bytes themselves.
        const int LeastLeft = 64;
        if (
            locate is not null
            && file.Length >= LeastLeft
            && valueBytes >= file.Length
            && locate(reader.BaseStream.Position - file.Length, file.Length) is { } stored
        )
            texture.LeaveFileIn(stored);
    }

    private object? ReadValue(Type declared)
    {
        // The declared type alone says what follows for a plain value type. Classes and nullable
        // values can be null or stand elsewhere, so they begin with a tag.
        if (declared.IsValueType && Nullable.GetUnderlyingType(declared) == null)
            return ReadBody(declared);
        // The guard of Inline reads the type's name itself, and a type that does not fit the field
        // falls through to the exception before an object of it is made. The arguments of
        // Elsewhere are read from left to right, so their order is the stored one.
        return (ValueTag)reader.ReadByte() switch
        {
            ValueTag.Null => null,
            ValueTag.Text => ReadText(),
            ValueTag.Type => StoredTypes.Find(ReadText()),
            ValueTag.Shader => Shader.Named(ReadText()),
            ValueTag.Earlier => earlier[reader.Read7BitEncodedInt()],
            ValueTag.Elsewhere => resolve(new(ReadText(), ReadText(), ReadText(), reader.Read7BitEncodedInt())),
            ValueTag.TransformOf => (ReadValue(typeof(SceneObject)) as SceneObject)?.Transform,
            ValueTag.Inline when StoredTypes.Find(ReadText()) is var type && type.IsAssignableTo(declared) => ReadBody(
                type
            ),
            _ => throw new InvalidDataException($"The stored value is no {declared.Name}; rebuild the content."),
        };
    }

    /// <summary>
    /// The stream does not say which form a body has; the type decides, by tests that have to agree
    /// with those of WriteBody.
    /// </summary>
    private object ReadBody(Type type)
    {
        if (RawValues.For(type) is { } raw)
            return raw.Read(reader.BaseStream);
        if (type.IsArray)
            return ReadArray(type);

        var itemType = StoredTypes.ItemTypeOf(type);
        // A downloaded bundle must not get to make arbitrary objects of the runtime.
        if (itemType == null && !type.IsValueType && StoredTypes.IsFramework(type))
            throw new InvalidDataException($"Content cannot hold a {type.Name}.");
        // Listed before its content is read, so that something inside it can refer back to it and
        // its index comes before those of the objects within.
        var value = StoredTypes.Create(type);
        if (!type.IsValueType)
            earlier.Add(value);
        if (itemType == null)
            ReadFields(value);
        else
            ReadItems(value, itemType);
        return value;
    }

    private void ReadItems(object collection, Type itemType)
    {
        var list = collection is IDictionary ? null : collection as IList;
        // Sets and dictionaries have no IList.Add, so they are filled through the Add of
        // ICollection<T>, found by reflection; for a dictionary the item is a key and value pair.
        var add = list == null ? typeof(ICollection<>).MakeGenericType(itemType).GetMethod("Add") : null;
        for (var left = reader.Read7BitEncodedInt(); left > 0; left--)
        {
            var item = ReadValue(itemType);
            list?.Add(item);
            add?.Invoke(collection, [item]);
        }
    }

    private Array ReadArray(Type type)
    {
        var itemType = type.GetElementType()!;
        var raw = RawValues.For(itemType);
        var lengths = new int[type.GetArrayRank()];
        for (var rank = 0; rank < lengths.Length; rank++)
            if ((lengths[rank] = reader.Read7BitEncodedInt()) < 0)
                throw new InvalidDataException($"A stored {type.Name} has a negative length; rebuild the content.");
        // Every item takes at least a byte of the entry, so an array that the rest cannot hold is a broken or hostile
        // entry, refused before it is made. One of no items, whatever its other lengths, takes nothing.
        var unread = reader.BaseStream.Length - reader.BaseStream.Position;
        long bytes = lengths.Contains(0) ? 0 : raw?.Size ?? 1;
        // For an int[2, 3] the product goes from 4 to 8 to 24 bytes. Comparing it after each
        // length stops huge lengths early, before they multiply further.
        foreach (var length in lengths)
            if ((bytes *= length) > unread)
                throw new InvalidDataException($"A stored {type.Name} is longer than its entry; rebuild the content.");
        var array = Array.CreateInstance(itemType, lengths);
        earlier.Add(array);
        if (raw is not null)
        {
            reader.BaseStream.ReadExactly(raw.BytesOf(array));
            return array;
        }

        var indices = new int[lengths.Length];
        for (var left = array.Length; left > 0; left--)
        {
            array.SetValue(ReadValue(itemType), indices);
            // Counts up with the last index fastest, as foreach does in the writer: in a [2, 3]
            // array, (0, 2) carries over to (1, 0).
            for (var rank = indices.Length - 1; rank >= 0 && ++indices[rank] == lengths[rank]; rank--)
                indices[rank] = 0;
        }
        return array;
    }

    /// <summary>
    /// A text is spelled out where it first occurs and is only an index after that. An index equal
    /// to the number of texts known so far therefore means that a new one follows.
    /// </summary>
    private string ReadText()
    {
        var index = reader.Read7BitEncodedInt();
        if (index == texts.Count)
            texts.Add(reader.ReadString());
        return texts[index];
    }
}
