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
        Of(build, member => member.Declaration.IsDefined(typeof(TMark)))
            .Select(found => (found, found.Member.Declaration.GetCustomAttribute<TMark>()!));

    /// <param name="build">The finished content.</param>
    /// <param name="wanted">Picks the members to report, all unless given; it is asked once for each class's member.</param>
    public static List<AuthoredValue> Of(ContentBuild build, Func<AuthoredMember, bool>? wanted = null)
    {
        var found = new List<AuthoredValue>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var plans = new Dictionary<Type, (AuthoredMember[] Wanted, AuthoredMember[] Nested)>();
        var holders = build.All<EngineObject>().ToList();
        // An asset that is a resource is visited as one; an inline asset, through the member that holds it.
        seen.UnionWith(holders.OfType<Asset>());
        foreach (var holder in holders)
            Walk(holder, holder, around: null);
        return found;

        void Walk(EngineObject holder, object owner, Location? around)
        {
            if (!plans.TryGetValue(owner.GetType(), out var plan))
            {
                var members = AuthoredMembers.Of(owner.GetType());
                plans[owner.GetType()] = plan = (
                    [.. members.Where(wanted ?? (_ => true))],
                    [.. members.Where(member => MayHoldRecords(member.Type))]
                );
            }
            foreach (var member in plan.Wanted)
                found.Add(new AuthoredValue(holder, owner, member, build.OriginOf(owner, member.Name, around)));
            foreach (var member in plan.Nested)
            foreach (var record in RecordsIn(member.GetValue(owner)).Where(seen.Add))
                Walk(holder, record, build.OriginOf(owner, member.Name, around));
        }
    }

    private static bool MayHoldRecords(Type type) =>
        type != typeof(string)
        && !(
            type.IsValueType && !type.IsGenericType && AuthoredMembers.Of(type).All(member => member.Type.IsPrimitive)
        );

    private static IEnumerable<object> RecordsIn(object? value) =>
        value switch
        {
            Asset asset => [asset],
            null or string or Enum or EngineObject or Transform => [],
            Array array when array.GetType().GetElementType()!.IsPrimitive => [],
            IDictionary table => RecordsIn(table.Values),
            IEnumerable items => items.Cast<object?>().SelectMany(RecordsIn),
            _ => StoredTypes.IsFramework(value.GetType()) ? [] : [value],
        };
}
