/*
 * Reports authored strings that name something their skeleton's data does not hold. The pass walks
 * the authored values, finds the one player that each marked value's holder leads to, and compares
 * the value with the names that the mark lists for that player's data.
 */
using Orvelind.Engine.Animation;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>A member marked with a <see cref="SkeletonNameAttribute"/> names something that its skeleton has.</summary>
public sealed class SkeletonNamesPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        foreach (var found in AuthoredValues.Of(build))
        {
            // A value is passed over, with no report, when its member has no mark, its holder is
            // no component, or no single player with data is found for it.
            if (
                Attribute.GetCustomAttribute(found.Member.Declaration, typeof(SkeletonNameAttribute))
                    is not SkeletonNameAttribute mark
                || found.Holder is not Component holder
                || PlayerOf(holder)?.Data is not { } data
            )
                continue;

            var known = mark.NamesIn(data).ToList();
            // A list of strings gives each of its items and a lone string gives itself; anything
            // else, null included, becomes one empty string, which the filter below drops.
            var names = found.Value as IEnumerable<string> ?? [found.Value as string ?? ""];
            foreach (var name in names.Where(name => !string.IsNullOrEmpty(name) && !known.Contains(name)))
                build.Report(found.At.Unknown($"{data.Name} {mark.Kind}", name, known));
        }
    }

    // With several players it cannot be told which one a name is for.
    private static SkeletonPlayer? PlayerOf(Component holder) =>
        AuthoredMembers
            .Of(holder.GetType())
            .Select(member => member.GetValue(holder))
            .OfType<SkeletonPlayer>()
            .Distinct()
            .ToList() switch
        {
            [] => holder as SkeletonPlayer ?? holder.GetInParent<SkeletonPlayer>(),
            [var only] => only,
            _ => null,
        };
}
