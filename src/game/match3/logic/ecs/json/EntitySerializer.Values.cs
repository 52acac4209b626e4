/*
 * Converts single values between .NET types and the JSON tree, driven by the declared type of the
 * property or element. KindOf sorts a type into a PropertyTypeEnum, and Write and TryRead each
 * switch on it; containers call back into them for their elements, and nested records go through
 * ObjectToHashtable and HashtableToObject. Plain values are read by way of invariant text, save a
 * double meant for a long, so JSON numbers, JSON strings and the text given to
 * SetPropertyFromTableEntry share one path. A property that fails to convert keeps its value,
 * whereas a container element that fails throws.
 */
using System.Globalization;

namespace ECS;

// The JSON form of each kind of value.
public static partial class EntitySerializer
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// IsPlain relies on the order: String to Bool must stay in front, with no container or record
    /// kind among them.
    /// </summary>
    public enum PropertyTypeEnum
    {
        String,
        Int,
        UInt,
        Long,
        Double,
        Float,
        Bool,
        Type,
        DateTime,
        Hashtable,
        Enum,
        List,
        Dictionary,
        Object,
    }

    /// <summary>
    /// The enum arm comes first because GetTypeCode reports an enum's underlying type, such as
    /// Int32. EntityJsonObject needs its own arm: it derives from a Dictionary, but IsGeneric looks
    /// only at the type itself.
    /// </summary>
    public static PropertyTypeEnum KindOf(Type type) =>
        Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => PropertyTypeEnum.Enum,
            TypeCode.String => PropertyTypeEnum.String,
            TypeCode.Int32 => PropertyTypeEnum.Int,
            TypeCode.UInt32 => PropertyTypeEnum.UInt,
            TypeCode.Int64 => PropertyTypeEnum.Long,
            TypeCode.Double => PropertyTypeEnum.Double,
            TypeCode.Single => PropertyTypeEnum.Float,
            TypeCode.Boolean => PropertyTypeEnum.Bool,
            TypeCode.DateTime => PropertyTypeEnum.DateTime,
            _ when type == typeof(Type) => PropertyTypeEnum.Type,
            _ when type == typeof(EntityJsonObject) => PropertyTypeEnum.Hashtable,
            _ when IsGeneric(type, typeof(List<>)) => PropertyTypeEnum.List,
            _ when IsGeneric(type, typeof(Dictionary<,>)) => PropertyTypeEnum.Dictionary,
            _ => PropertyTypeEnum.Object,
        };

    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private static bool IsPlain(PropertyTypeEnum kind) =>
        kind is <= PropertyTypeEnum.Bool or PropertyTypeEnum.DateTime or PropertyTypeEnum.Enum;

    /// <summary>
    /// Numbers, strings, bools and an EntityJsonObject pass through unchanged, the last as the same
    /// instance. Enums are stored by number, and a DateTime as invariant text in whole seconds.
    /// </summary>
    private static object? Write(Type type, object? value) =>
        KindOf(type) switch
        {
            PropertyTypeEnum.Type => (value as Type)?.AssemblyQualifiedName,
            PropertyTypeEnum.DateTime => TextOf(value),
            PropertyTypeEnum.Enum => Convert.ToInt32(value, Invariant),
            PropertyTypeEnum.List => WriteList(type.GenericTypeArguments[0], value as IList),
            PropertyTypeEnum.Dictionary => WriteDictionary(type.GenericTypeArguments[1], value as IDictionary),
            PropertyTypeEnum.Object => ObjectToHashtable(value),
            _ => value,
        };

    /// <summary>
    /// A null list is written as an empty one, so it reads back as empty, not null.
    /// </summary>
    private static List<object?> WriteList(Type elementType, IList? list) =>
        list is null ? [] : [.. list.Cast<object?>().Select(element => Write(elementType, element))];

    /// <summary>
    /// Keys become text, so an enum key is stored by name while an enum value is stored by number;
    /// ParseEnum reads both.
    /// </summary>
    private static EntityJsonObject WriteDictionary(Type valueType, IDictionary? entries)
    {
        var table = new EntityJsonObject();
        if (entries is not null)
            foreach (DictionaryEntry entry in entries)
                table[TextOf(entry.Key) ?? ""] = Write(valueType, entry.Value);
        return table;
    }

    /// <summary>False when the member does not convert, in which case the property keeps its value.</summary>
    private static bool TryRead(Type type, object? member, out object? value)
    {
        var kind = KindOf(type);
        // A null stands for failure except for the three kinds named in the return. A double read
        // into a long loses its fraction, 2.7 giving 2, while an int given 2.7 fails. A list or
        // dictionary whose member has the wrong shape comes out empty instead of failing. A record
        // is built as a new instance; without a JSON object, a class gives null and a struct its
        // default.
        value = kind switch
        {
            PropertyTypeEnum.String => TextOf(member),
            PropertyTypeEnum.Int => ParseNumber<int>(TextOf(member)),
            PropertyTypeEnum.UInt => ParseNumber<uint>(TextOf(member)),
            PropertyTypeEnum.Long => member is double real ? (long)real : ParseNumber<long>(TextOf(member)),
            PropertyTypeEnum.Double => ParseNumber<double>(SanitizeNumber(TextOf(member))),
            PropertyTypeEnum.Float => ParseNumber<float>(SanitizeNumber(TextOf(member))),
            PropertyTypeEnum.Bool => bool.TryParse(TextOf(member), out var flag) ? flag : null,
            PropertyTypeEnum.Type => TextOf(member) is { Length: > 0 } name ? Type.GetType(name) : null,
            PropertyTypeEnum.DateTime => DateTime.TryParse(TextOf(member), Invariant, out var time) ? time : null,
            PropertyTypeEnum.Hashtable => member as EntityJsonObject,
            PropertyTypeEnum.Enum => ParseEnum(type, TextOf(member)),
            PropertyTypeEnum.List => ReadList(type, member as List<object?>),
            PropertyTypeEnum.Dictionary => ReadDictionary(type, member as EntityJsonObject),
            _ => HashtableToObject(type, member as EntityJsonObject)
                ?? (type.IsValueType ? Activator.CreateInstance(type) : null),
        };
        return value is not null
            || kind is PropertyTypeEnum.String or PropertyTypeEnum.Hashtable or PropertyTypeEnum.Object;
    }

    private static IList ReadList(Type listType, List<object?>? array)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        var elementType = listType.GenericTypeArguments[0];
        // In a list of strings, a member that is not a string becomes null; elements of other
        // types go through ReadElement, which throws when they do not convert.
        foreach (var member in array ?? [])
            list.Add(elementType == typeof(string) ? member as string : ReadElement(elementType, member));
        return list;
    }

    private static IDictionary ReadDictionary(Type dictionaryType, EntityJsonObject? table)
    {
        var entries = (IDictionary)Activator.CreateInstance(dictionaryType)!;
        var types = dictionaryType.GenericTypeArguments;
        // Keys go back through their declared type: with int keys, "1" and "01" both become 1 and
        // the later entry wins. The raw text serves as the key where conversion gives null, as for
        // a key type of object.
        foreach (var (key, member) in table ?? [])
            entries[ReadElement(types[0], key) ?? key] = ReadElement(types[1], member);
        return entries;
    }

    private static object? ReadElement(Type type, object? member) =>
        TryRead(type, member, out var value)
            ? value
            : throw new FormatException($"\"{member}\" is not a valid {type.Name}.");

    /// <summary>
    /// A value outside the range of T, such as 3000000000 for an int, gives null instead of
    /// throwing.
    /// </summary>
    private static object? ParseNumber<T>(string? text)
        where T : INumber<T> => T.TryParse(text, NumberStyles.Any, Invariant, out var number) ? number : null;

    private static object? ParseEnum(Type type, string? text)
    {
        // A number has to match a defined member; otherwise the result is null, without the
        // fallback to "Unknown" that names get.
        if (int.TryParse(text, Invariant, out var number))
            return Enum.ToObject(type, number) is var member && Enum.IsDefined(type, member) ? member : null;
        // The name is matched case-sensitively. Missing or unlisted text becomes the member
        // "Unknown", or null in an enum that has none.
        var name = text is not null && Enum.IsDefined(type, text) ? text : "Unknown";
        return Enum.TryParse(type, name, out var named) ? named : null;
    }

    /// <summary>
    /// NumberStyles.Any takes a comma as a thousands separator, so "1,5" would read as 15 without
    /// this; with it the result is 1.5.
    /// </summary>
    private static string? SanitizeNumber(string? text) => text?.Replace(',', '.');

    /// <summary>
    /// Convert.ToString alone would turn null into an empty string; keeping it null lets a JSON
    /// null set a string property to null.
    /// </summary>
    private static string? TextOf(object? member) => member is null ? null : Convert.ToString(member, Invariant);
}
