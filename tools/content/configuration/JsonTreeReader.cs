/*
 * Walks a YAML node and a declared type together, building hashtables, lists and simple values for
 * the JSON writer. Read picks the form from the type and calls itself for record properties and
 * collection items, so errors point at the innermost node. Where the type says nothing of the
 * content, ReadUntyped goes by the node alone.
 */
using System.Collections;
using System.Globalization;
using Corvane;
using CorvaneModules.JSON;

namespace Orvelind.Tools.Content;

/// <summary>Turns YAML into the JSON tree of a record, refusing keys and values that the record would not read.</summary>
public static class JsonTreeReader
{
    private static TypeInfoCache Records => JsonSerializer.EncoderRepository.TypeInfoCache;

    public static object? Read(Node node, Type type)
    {
        // A null passes for reference types and nullable values, but an int or a bool must be
        // given.
        if (node.IsNull)
            return type.IsValueType && Nullable.GetUnderlyingType(type) == null
                ? throw node.At.Error("a value is missing")
                : null;

        // From here on int? is read just as int.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Enumerations are stored as their number, not their name. Object is kept out of the
        // records because it has no properties to check keys against.
        return type == typeof(string) ? node.Text
            : type == typeof(bool) ? node.Flag
            : type.IsEnum ? Convert.ToInt32(SimpleBinding.ReadEnum(node, type))
            : type.IsPrimitive ? ReadNumber(node, type)
            : JsonSerializer.EncoderRepository.Get(type) is ObjectEncoder && type != typeof(object)
                ? ReadRecord(node, type)
            : ReadCollection(node, type) ?? ReadUntyped(node);
    }

    private static object ReadNumber(Node node, Type type)
    {
        var number = SimpleBinding.ReadNumber(node, type);
        // A uint enters the tree as a double, which holds its whole range exactly.
        return number is uint unsigned ? (double)unsigned : number;
    }

    /// <summary>
    /// The item type is an array's element, a list's only argument or a dictionary's second: int
    /// for int[], List&lt;int&gt; and Dictionary&lt;string, int&gt;. Null means the type is no such
    /// collection, and the caller then reads the node untyped.
    /// </summary>
    private static object? ReadCollection(Node node, Type type) =>
        (type.IsSZArray ? [type.GetElementType()!] : type.GenericTypeArguments) switch
        {
            [var item] when type.IsAssignableTo(typeof(IList)) => ListOf(node, value => Read(value, item)),
            [_, var item] when type.IsAssignableTo(typeof(IDictionary)) => TableOf(
                node,
                entry => Read(entry.Value, item)
            ),
            _ => null,
        };

    private static Hashtable ReadRecord(Node node, Type declared)
    {
        // The id under the type key selects the actual record type, so the keys below are checked
        // against that type's properties, not the declared one's.
        var type = node[ObjectEncoder.TYPE_KEY] is { } id
            ? Records.GetType(id.Text, declared) ?? throw id.At.Error($"no {declared.Name} has the id '{id.Text}'")
            : declared;
        var properties = Records.GetProperties(type);
        return TableOf(
            node,
            entry =>
                entry.Key == ObjectEncoder.TYPE_KEY ? entry.Value.Text
                : properties.TryGetValue(entry.Key, out var property)
                    ? Read(entry.Value, property.PropertyInfo.PropertyType)
                : throw entry.At.Unknown($"key of {type.Name}", entry.Key, properties.Keys)
        );
    }

    /// <summary>
    /// Quoting decides: "12" in quotes stays text, while a bare 12 becomes the double 12.
    /// </summary>
    private static object? ReadUntyped(Node node) =>
        node switch
        {
            { IsNull: true } => null,
            MapNode => TableOf(node, entry => ReadUntyped(entry.Value)),
            ListNode => ListOf(node, ReadUntyped),
            ScalarNode { IsQuoted: true } => node.Text,
            _ when bool.TryParse(node.Text, out var flag) => flag,
            _ when double.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) =>
                number,
            _ => node.Text,
        };

    private static ArrayList ListOf(Node node, Func<Node, object?> read) => new(node.Items.Select(read).ToList());

    /// <summary>
    /// ToDictionary throws on a repeated key, so no value silently replaces another.
    /// </summary>
    private static Hashtable TableOf(Node node, Func<Entry, object?> read) =>
        new(node.Entries.ToDictionary(entry => entry.Key, read));
}
