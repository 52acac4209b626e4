using System.Collections;
using System.Reflection;
using Orvelind.Engine.Archives;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>One authored member of a component, an asset or a record inside either.</summary>
public sealed record AuthoredValue(EngineObject Holder, object Owner, AuthoredMember Member, Location At)
{
    public object? Value => Member.GetValue(Owner);

    /// <summary>The texts that are not empty in a member that holds one or a list of them.</summary>
    public IEnumerable<string> Texts =>
        (Value as IEnumerable<string?> ?? [Value as string]).OfType<string>().Where(text => text.Length > 0);
}

/// <summary>Walks every authored member of the content, for passes that look for a mark or a type.</summary>
public static class AuthoredValues
{
    public static IEnumerable<(AuthoredValue Found, TMark Mark)> Marked<TMark>(ContentBuild build)
        where TMark : Attribute =>
        from found in Of(build)
        where found.Member.Declaration.IsDefined(typeof(TMark))
        select (found, found.Member.Declaration.GetCustomAttribute<TMark>()!);

    public static IEnumerable<AuthoredValue> Of(ContentBuild build)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        return build.All<EngineObject>().SelectMany(holder => Walk(holder, holder, build.OriginOf(holder)));

        IEnumerable<AuthoredValue> Walk(EngineObject holder, object owner, Location around)
        {
            if (!seen.Add(owner))
                yield break;
            foreach (var member in AuthoredMembers.Of(owner.GetType()))
            {
                var at = build.OriginOf(owner, member.Name, otherwise: around);
                yield return new AuthoredValue(holder, owner, member, at);
                foreach (var nested in RecordsIn(member.GetValue(owner)).SelectMany(record => Walk(holder, record, at)))
                    yield return nested;
            }
        }
    }

    private static IEnumerable<object> RecordsIn(object? value) =>
        value switch
        {
            null or string or Enum or EngineObject or Transform => [],
            Array array when array.GetType().GetElementType()!.IsPrimitive => [],
            IDictionary table => RecordsIn(table.Values),
            IEnumerable items => items.Cast<object?>().SelectMany(RecordsIn),
            _ => StoredTypes.IsFramework(value.GetType()) ? [] : [value],
        };
}
