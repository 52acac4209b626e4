using System.Collections.Concurrent;
using System.Reflection;
using Orvelind.Engine.Archives;

namespace Orvelind.Tools.Content;

/// <summary>The members of a class as content spells them: any case, and without a prefix such as the m of mAtlas.</summary>
public static class Members
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> Known = new();

    public static FieldInfo? Find(Type type, string key) => Known.GetOrAdd(type, Index).GetValueOrDefault(key);

    /// <summary>A property with a setter of its own, through which an asset or record may be filled in too.</summary>
    public static PropertyInfo? FindProperty(Type type, string key) =>
        type.IsAssignableTo(typeof(Component))
        && !key.Equals(nameof(Component.Enabled), StringComparison.OrdinalIgnoreCase)
            ? null
            : type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .FirstOrDefault(property =>
                    property.CanWrite && property.Name.Equals(key, StringComparison.OrdinalIgnoreCase)
                );

    public static IEnumerable<string> KeysOf(Type type) => FieldsOf(type).Select(KeyOf);

    /// <summary>The authored members; a record that marks none is a plain value, all of whose fields can be given.</summary>
    public static IReadOnlyList<FieldInfo> FieldsOf(Type type) =>
        AuthoredMembers.Of(type) is { Count: > 0 } authored
            ? [.. authored.Select(member => member.Field)]
            : [.. StoredTypes.FieldsOf(type).Values];

    /// <summary>The usual spelling of a field in content.</summary>
    public static string KeyOf(FieldInfo field)
    {
        var name = StoredTypes.MemberName(field);
        if (name is ['m', '_' or (>= 'A' and <= 'Z'), ..])
            name = name[1..];
        name = name.TrimStart('_');
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    private static Dictionary<string, FieldInfo> Index(Type type)
    {
        var fields = FieldsOf(type);
        var index = new Dictionary<string, FieldInfo>(StringComparer.OrdinalIgnoreCase);
        foreach (var field in fields)
            index.TryAdd(StoredTypes.MemberName(field), field);
        foreach (var field in fields)
            index.TryAdd(KeyOf(field), field);
        return index;
    }
}
