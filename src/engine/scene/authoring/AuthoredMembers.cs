using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvelind.Engine;

/// <summary>A member that content sets and a copy carries: its declaration, and the field that holds its value.</summary>
public sealed record AuthoredMember(MemberInfo Declaration, FieldInfo Field)
{
    public string Name => Declaration.Name;
    public Type Type => Field.FieldType;

    /// <summary>
    /// Whether content must fill it: a reference declared non-nullable, other than a text or a collection, or a
    /// member marked <see cref="RequiredAttribute"/>. Worked out on each call, as only lint asks.
    /// </summary>
    public bool IsRequired => Declaration.IsDefined(typeof(RequiredAttribute)) || IsNonNullableReference();

    private bool IsNonNullableReference()
    {
        if (Type.IsValueType || Type == typeof(string) || Type.IsAssignableTo(typeof(IEnumerable)))
            return false;
        // The context caches what it reads and is not safe across threads, so each question gets its own.
        var nullability = new NullabilityInfoContext();
        var info = Declaration is PropertyInfo property ? nullability.Create(property) : nullability.Create(Field);
        return info.ReadState == NullabilityState.NotNull;
    }

    public object? GetValue(object owner) => Field.GetValue(owner);

    public void SetValue(object owner, object? value) => Field.SetValue(owner, value);
}

/// <summary>
/// Lists the authored members of a component, asset or record, those of its base classes first: the fields and
/// auto-properties marked <see cref="AuthoredAttribute"/>, the fields of a class so marked, and no others.
/// </summary>
public static class AuthoredMembers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> Known = [];

    public static IReadOnlyList<AuthoredMember> Of(Type type) => Known.GetOrAdd(type, Find);

    private static AuthoredMember[] Find(Type type)
    {
        var wholeClass = IsMarked(type);
        return
        [
            .. type.BaseType is { } baseType ? Of(baseType) : [],
            .. type.GetFields(Declared)
                .Where(field => IsMarked(field) || wholeClass && IsCoveredByClass(field))
                .Select(field => new AuthoredMember(field, field)),
            .. type.GetProperties(Declared)
                .Where(IsMarked)
                .Select(property => new AuthoredMember(property, BackingField(property))),
        ];
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(AuthoredAttribute), inherit: false);

    // The compiler's own fields (behind auto-properties, captured parameters, events) are not the class's to mark.
    private static bool IsCoveredByClass(FieldInfo field) =>
        !field.IsDefined(typeof(NotAuthoredAttribute)) && !field.IsDefined(typeof(CompilerGeneratedAttribute));

    private static FieldInfo BackingField(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField", Declared)
        ?? throw new InvalidOperationException(
            $"{property.DeclaringType.Name}.{property.Name} has no storage of its own: mark its field [Authored] instead."
        );
}
