/*
 * Filters the authored values of required members down to the empty ones and reports each with its
 * owner's type, its holder and the member's key.
 */
using System.Collections;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>A required member (<see cref="AuthoredMember.IsRequired"/>) holds something.</summary>
public sealed class RequiredMembersPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        foreach (
            var found in AuthoredValues.Of(build, member => member.IsRequired).Where(found => IsEmpty(found.Value))
        )
        {
            var holder = (found.Holder as Component)?.SceneObject.Path ?? found.Holder.Name;
            build.Report(
                found.At,
                $"{found.Owner.GetType().Name} of '{holder}' needs '{Members.KeyOf(found.Member.Field)}'"
            );
        }
    }

    /// <summary>
    /// DefaultIfEmpty turns an empty sequence into a single null, so [] and [a, null] both count as
    /// empty and [a] does not; a string is a sequence too, so "" is empty.
    /// </summary>
    private static bool IsEmpty(object? value) =>
        value is null || (value is IEnumerable items && items.Cast<object?>().DefaultIfEmpty().Contains(null));
}
