using Orvelind.Engine.Archives;

namespace Orvelind.Tools.Content;

/// <summary>Turns YAML into values of any type, by reflection. Values that refer to resources are read in a link step.</summary>
public sealed class Binder(ContentBuild build)
{
    private readonly List<IConverter> converters = Discovery.CreateAll<IConverter>();
    private readonly List<IShorthand> shorthands = Discovery.CreateAll<IShorthand>();

    public ContentBuild Build => build;

    public TypeCatalog Types { get; } = new(build.Options.Assemblies);

    /// <summary>The object whose component is being bound, from which names are searched.</summary>
    public SceneObject? Owner { get; internal set; }

    public T Read<T>(Node node) => (T)Read(node, typeof(T))!;

    /// <param name="node">What was written.</param>
    /// <param name="type">The type of the member.</param>
    /// <param name="current">The member's value so far; a map changes only the members that it names.</param>
    public object? Read(Node node, Type type, object? current = null)
    {
        if (node is { IsNull: true, Tag: null })
            return type.IsValueType ? Activator.CreateInstance(type) : CollectionBinding.Empty(type, node, this);
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (node.Tag != null)
        {
            type = Types.Require(node.Tag, type, node.At);
            node = node.IsNull ? new MapNode(node.At, []) : node with { Tag = null };
        }

        foreach (var converter in converters)
            if (converter.Convert(node, type, this) is { } converted)
                return converted;
        return SimpleBinding.Read(node, type, this)
            ?? CollectionBinding.Read(node, type, this)
            ?? ReferenceBinding.Read(node, type, this)
            ?? RecordBinding.Read(node, type, current, this);
    }

    /// <summary>Sets the members that a map names. A bad one is reported, and the rest are still set.</summary>
    public void Populate(object target, Node map)
    {
        foreach (var entry in map.Entries)
            build.Guard(entry.At, () => Bind(target, entry));
    }

    /// <summary>Sets one member, however private, to a finished value.</summary>
    public void Set(object target, string key, object? value, Location at)
    {
        var field = Members.Find(target.GetType(), key) ?? throw UnknownMember(target, key, at);
        field.SetValue(target, value);
        build.SetOrigin(target, StoredTypes.MemberName(field), at);
    }

    private void Bind(object target, Entry entry)
    {
        if (shorthands.Exists(shorthand => shorthand.TryBind(target, entry, this)))
            return;
        if (Members.Find(target.GetType(), entry.Key) is { } field)
            Set(target, entry.Key, Read(entry.Value, field.FieldType, field.GetValue(target)), entry.Value.At);
        else if (Members.FindProperty(target.GetType(), entry.Key) is { } property)
            property.SetValue(target, Read(entry.Value, property.PropertyType));
        else
            throw UnknownMember(target, entry.Key, entry.At);
    }

    private static ContentException UnknownMember(object target, string key, Location at) =>
        at.Unknown($"{target.GetType().Name} field", key, Members.KeysOf(target.GetType()));
}
