/*
 * Builds collections by reflection, and returns null for a type that is not one, so that the
 * binder tries references and records next. Read finds the item type, sends key and value pairs to
 * ReadDictionary, and otherwise binds the items into an array first. That array is the result
 * itself or is added item by item to a new collection.
 */
using System.Collections;
using Orvelind.Engine.Archives;

namespace Orvelind.Tools.Content;

/// <summary>Reads arrays, lists, sets and dictionaries. A collection is always replaced as a whole.</summary>
internal static class CollectionBinding
{
    /// <summary>What a member left blank holds: no items if it is a collection, else null.</summary>
    public static object? Empty(Type type, Node blank, Binder binder) =>
        type == typeof(string) || type == typeof(object) ? null : Read(blank, type, binder);

    public static object? Read(Node node, Type type, Binder binder)
    {
        if (type == typeof(object))
            type = node is MapNode ? typeof(Dictionary<string, object>) : typeof(List<object>);
        if (type.IsAssignableTo(typeof(EngineObject)) || ItemTypeOf(type) is not { } itemType)
            return null;
        if (itemType.IsGenericType && itemType.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
            return ReadDictionary(node, type, itemType.GenericTypeArguments, binder);

        // A collection class of our own is filled from a list through its public Add. Given a map,
        // or without such an Add, it is left to the later rules, which can set its members.
        var isOurs = !type.IsArray && !StoredTypes.IsFramework(type);
        if (isOurs && (node is MapNode || type.GetMethod("Add", [itemType]) == null))
            return null;
        var items = Array.CreateInstance(itemType, node.Items.Count);
        foreach (var (index, item) in node.Items.Index())
            items.SetValue(binder.Read(item, itemType), index);
        if (type.IsArray)
            return items;

        // A List fits interfaces such as IReadOnlyList; one that it does not implement, such as
        // ISet, gets a HashSet.
        var list = typeof(List<>).MakeGenericType(itemType);
        type =
            !type.IsInterface ? type
            : list.IsAssignableTo(type) ? list
            : typeof(HashSet<>).MakeGenericType(itemType);
        var collection = StoredTypes.Create(type);
        var add = type.GetMethod("Add", [itemType]) ?? throw node.At.Error($"a {type.Name} cannot be authored");
        foreach (var item in items)
            add.Invoke(collection, [item]);
        return collection;
    }

    private static IDictionary ReadDictionary(Node node, Type type, Type[] keyAndValue, Binder binder)
    {
        var table = (IDictionary)
            StoredTypes.Create(type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(keyAndValue) : type);
        foreach (var (key, value, at) in node.Entries)
        {
            // Keys are bound like values, so they need not be strings; of two that bind to equal
            // keys the later holds.
            var keyNode = new ScalarNode(at, key, IsQuoted: true) { Scope = node.Scope };
            table[binder.Read(keyNode, keyAndValue[0])!] = binder.Read(value, keyAndValue[1]);
        }
        return table;
    }

    /// <summary>
    /// GetInterfaces leaves out the type itself, which matters when the member is declared as
    /// IEnumerable.
    /// </summary>
    private static Type? ItemTypeOf(Type type) =>
        type.GetInterfaces()
            .Prepend(type)
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>))
            ?.GenericTypeArguments[0];
}
