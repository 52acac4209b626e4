/*
 * Maps target group classes to stored ids and back, which lets Attacker write its groups as text
 * and rebuild them.
 */
using System.Reflection;

namespace Match3.Logic;

/// <summary>Gives a target group class the id that it is stored under.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AttackTargetGroupSerializedAttribute(string id) : Attribute
{
    /// <summary>
    /// Built on the first lookup by scanning one assembly; two classes with the same id make
    /// ToDictionary throw, so ids must be unique.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Type>> typesByName = new(() =>
        typeof(AttackTargetGroup)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(AttackTargetGroup)) && GetNameFromType(type) is not null)
            .ToDictionary(type => GetNameFromType(type)!)
    );

    public string Id => id;

    public static Type? GetTypeFromName(string? id) => id is null ? null : typesByName.Value.GetValueOrDefault(id);

    public static string? GetNameFromType(Type type) =>
        type.GetCustomAttribute<AttackTargetGroupSerializedAttribute>()?.Id;
}
