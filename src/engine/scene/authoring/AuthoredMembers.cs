using System.Collections.Concurrent;
using System.Reflection;

namespace Orvelind.Engine;

/// <summary>A member that content sets and a copy carries: its declaration, and the field that holds its value.</summary>
public sealed record AuthoredMember(MemberInfo Declaration, FieldInfo Field)
{
    public string Name => Declaration.Name;
    public Type Type => Field.FieldType;
    public bool IsRequired => Declaration.IsDefined(typeof(RequiredAttribute));

    public object? GetValue(object owner) => Field.GetValue(owner);

    public void SetValue(object owner, object? value) => Field.SetValue(owner, value);
}

/// <summary>
/// Lists the authored members of a component, asset or record, those of its base classes first: the fields and
/// auto-properties marked <see cref="AuthoredAttribute"/>, and no others.
/// </summary>
public static class AuthoredMembers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> Known = [];

    public static IReadOnlyList<AuthoredMember> Of(Type type) => Known.GetOrAdd(type, Find);

    private static AuthoredMember[] Find(Type type) =>
        [
            .. type.BaseType is { } baseType ? Of(baseType) : [],
            .. type.GetFields(Declared).Where(IsMarked).Select(field => new AuthoredMember(field, field)),
            .. type.GetProperties(Declared)
                .Where(IsMarked)
                .Select(property => new AuthoredMember(property, BackingField(property))),
        ];

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: false);

    private static FieldInfo BackingField(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared)
        ?? throw new InvalidOperationException(
            $"{property.DeclaringType.Name}.{property.Name} has no storage of its own: mark its field [Authored] instead."
        );
}
