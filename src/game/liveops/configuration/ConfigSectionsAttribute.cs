using System.Reflection;

namespace CorvaneModules.LiveConfiguration;

/// <summary>
/// Declares a section record as the record of further sections too, one per further row of a kind that plays by its
/// rules, whose names a static member of the kind lists: each is a section of its own, read under its name alone, so
/// that each row has its own switch and defaults.
/// </summary>
/// <param name="holder">The type that lists the names.</param>
/// <param name="member">Its static property or field, a list of section names.</param>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class ConfigSectionsAttribute(Type holder, string member) : Attribute
{
    private const BindingFlags Static = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;

    public IEnumerable<string> Names =>
        (
            holder.GetProperty(member, Static)?.GetValue(null)
            ?? holder.GetField(member, Static)?.GetValue(null)
            ?? throw new InvalidOperationException($"{holder.Name} has no static {member} listing section names.")
        ) as IEnumerable<string>
        ?? throw new InvalidOperationException($"{holder.Name}.{member} is no list of section names.");

    /// <summary>Every section that a type is the record of: its own names first, then the further ones.</summary>
    public static IEnumerable<(string Name, bool Own)> Of(Type type) =>
        [
            .. type.GetCustomAttributes<ConfigProviderAttribute>(inherit: false).Select(own => (own.Name, true)),
            .. type.GetCustomAttribute<ConfigSectionsAttribute>(inherit: false)?.Names.Select(name => (name, false))
                ?? [],
        ];
}
