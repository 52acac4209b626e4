using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvelind.Engine.Archives;

/// <summary>How types are named in an archive, made again, and which of their fields are kept.</summary>
public static class StoredTypes
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<string, Type> ByName = new();
    private static readonly ConcurrentDictionary<Type, string> Names = new();
    private static readonly ConcurrentDictionary<Type, OrderedDictionary<string, FieldInfo>> KeptFields = new();
    private static readonly ConcurrentDictionary<Type, bool> Constructible = new();

    /// <summary>A name without assembly versions, so that a bundle outlives the build that made it.</summary>
    public static string NameOf(Type type) =>
        Names.GetOrAdd(type, static type => $"{Spell(type)}, {type.Assembly.GetName().Name}");

    public static Type Find(string name) =>
        ByName.GetOrAdd(
            name,
            static name => Type.GetType(name) ?? throw new InvalidDataException($"The class {name} is unknown.")
        );

    /// <summary>An instance with its constructor's defaults, or a blank one if every constructor wants arguments.</summary>
    /// <remarks>
    /// The runtime's activator calls the constructor straight, where invoking its reflected constructor goes through
    /// reflection's interpreter on every object that content makes, as reflection compiles no calls in the game.
    /// </remarks>
    public static object Create(Type type) =>
        Constructible.GetOrAdd(type, static type => type.GetConstructor(Instance, Type.EmptyTypes) is not null)
            ? Activator.CreateInstance(type, nonPublic: true)!
            : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>A component keeps its authored members; assets and records keep all that is not opted out.</summary>
    public static OrderedDictionary<string, FieldInfo> FieldsOf(Type type) => KeptFields.GetOrAdd(type, Collect);

    /// <summary>The name of a field, or of the property or constructor parameter that it backs.</summary>
    public static string MemberName(FieldInfo field) =>
        field.Name[0] == '<' ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    /// <summary>Whether a type is part of .NET, whose private fields are not ours to store.</summary>
    public static bool IsFramework(Type type) =>
        type.Namespace is { } name && (name == "System" || name.StartsWith("System.", StringComparison.Ordinal));

    /// <summary>The item type of a .NET collection (a key and value pair for a dictionary), or null for anything else.</summary>
    internal static Type? ItemTypeOf(Type type) =>
        IsFramework(type) && !type.IsValueType
            ? type.GetInterfaces()
                .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>))
                ?.GenericTypeArguments[0]
            : null;

    private static string Spell(Type type) =>
        type.IsArray ? $"{Spell(type.GetElementType()!)}[{new string(',', type.GetArrayRank() - 1)}]"
        : type.IsConstructedGenericType
            ? $"{type.GetGenericTypeDefinition().FullName}[[{string.Join("],[", type.GenericTypeArguments.Select(NameOf))}]]"
        : type.FullName!;

    private static OrderedDictionary<string, FieldInfo> Collect(Type type)
    {
        var kept = new OrderedDictionary<string, FieldInfo>();
        foreach (
            var field in type.IsAssignableTo(typeof(Component))
                ? AuthoredMembers.Of(type).Select(member => member.Field)
                : AllFields(type)
        )
            if (!kept.TryAdd(MemberName(field), field))
                kept.Add($"{field.DeclaringType!.Name}.{field.Name}", field);
        return kept;
    }

    private static IEnumerable<FieldInfo> AllFields(Type? type)
    {
        for (; type != null && type != typeof(Asset); type = type.BaseType)
            foreach (var field in type.GetFields(Instance | BindingFlags.DeclaredOnly))
                if (!field.IsDefined(typeof(NotAuthoredAttribute)) && !field.FieldType.IsAssignableTo(typeof(Delegate)))
                    yield return field;
    }
}
