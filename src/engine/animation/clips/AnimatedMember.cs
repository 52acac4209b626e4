/*
 * Turns a component type and a member name into a pair of compiled delegates that pass the value
 * as a Vector4. Find looks in a cache shared by all callers; on a miss, Compile has Locate pick
 * the property or field by reflection, then builds the accessors for its type. Reflection and
 * compiling are slow, so their cost falls on the first lookup, not on each read or write.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Orvelind.Engine.Animation;

/// <summary>Reads and writes a number, flag, vector or colour of a component as four floats, without boxing.</summary>
public sealed record AnimatedMember(
    Type Type,
    int Axes,
    Func<Component, Vector4> Read,
    Action<Component, Vector4> Write
)
{
    /// <summary>
    /// Failures are kept as null too, so a missing member is searched for once. The key keeps the
    /// name's casing, so two spellings get separate entries.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), AnimatedMember?> Known = [];

    /// <summary>The member of that name in any casing, or null when there is none that can be animated.</summary>
    public static AnimatedMember? Find(Type type, string name) =>
        Known.GetOrAdd((type, name), key => Compile(key.Item1, key.Item2));

    private static AnimatedMember? Compile(Type type, string name)
    {
        var component = Expression.Parameter(typeof(Component));
        if (Locate(type, name) is not { } found)
            return null;
        var member = Expression.MakeMemberAccess(Expression.Convert(component, type), found);

        // The member's type must match one of these exactly, or the result is null. Blending can
        // leave fractions: an int rounds halves to even, so 2.5 becomes 2, and a flag is true from
        // 0.5.
        return As<float>(1, v => new(v), v => v.X)
            ?? As<int>(1, v => new(v), v => (int)MathF.Round(v.X))
            ?? As<bool>(1, v => new(v ? 1 : 0), v => v.X >= 0.5f)
            ?? As<Vector2>(2, v => new(v, 0, 0), v => v.AsVector2())
            ?? As<Vector3>(3, v => new(v, 0), v => v.AsVector3())
            ?? As<Vector4>(4, v => v, v => v)
            ?? As<Color>(4, v => new(v.R, v.G, v.B, v.A), v => new(v.X, v.Y, v.Z, v.W));

        AnimatedMember? As<T>(int axes, Func<T, Vector4> pack, Func<Vector4, T> unpack)
        {
            if (member.Type != typeof(T))
                return null;
            var value = Expression.Parameter(typeof(T));
            // The cast inside means that the component passed in must be of the type looked up, or
            // derived from it.
            var get = Expression.Lambda<Func<Component, T>>(member, component).Compile();
            var set = Expression
                .Lambda<Action<Component, T>>(Expression.Assign(member, value), component, value)
                .Compile();
            return new AnimatedMember(
                typeof(T),
                axes,
                owner => pack(get(owner)),
                (owner, packed) => set(owner, unpack(packed))
            );
        }
    }

    // Properties come first, because their setters tell the component that it has changed.
    private static MemberInfo? Locate(Type type, string name)
    {
        const BindingFlags Own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var named = new List<MemberInfo>();
        // Reflection on a derived type omits its base types' private members, so each level is
        // asked for its own, the most derived first.
        for (var level = type; level is not null; level = level.BaseType)
            named.AddRange(
                level.GetMembers(Own).Where(member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            );
        return named.Find(member => member is PropertyInfo { CanRead: true, CanWrite: true })
            ?? named.Find(member => member is FieldInfo { IsInitOnly: false });
    }
}
