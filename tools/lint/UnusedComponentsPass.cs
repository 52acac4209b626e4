/*
 * Compares the concrete component types with what the content carries and what the sources add,
 * and reports those left over. Types become plain names early on, because the sources are searched
 * as text with two patterns: one finds the calls that add a component, the other the class
 * declaration to report at.
 */
using System.Text.RegularExpressions;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>In a strict build, every concrete component is carried by a template, added by code, or listed as unused.</summary>
public sealed partial class UnusedComponentsPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        if (!build.Options.Strict)
            return;
        var sources = SourceCode.Of(build);
        var components = build.Binder.Types.Concrete(typeof(Component)).ToList();
        // Only the last part of a qualified name is kept: Add<Ui.Panel> gives Panel, which is
        // compared with Type.Name below.
        var added = sources
            .SelectMany(code => Addition().Matches(code.Text))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();
        var used = build
            .All<Component>()
            .Select(component => component.GetType())
            .Union(components.Where(type => added.Contains(type.Name)))
            .ToList();
        // A type also counts as used when a type derived from it is used, so a concrete base class
        // needs no template of its own.
        var unused = components
            .Where(type => !used.Exists(type.IsAssignableFrom))
            .Select(type => type.Name)
            .ToHashSet();

        var exempt = Exemptions.Of(build, "unusedComponents");
        // This must run before the listed names are taken out of the unused ones, or each entry of
        // the list would look out of date.
        foreach (var (name, at) in exempt.Where(listed => !unused.Contains(listed.Key)))
            build.Report(at, $"'{name}' is not an unused component; take it off the list");
        unused.ExceptWith(exempt.Keys);
        // Remove succeeds once for a name, so a class declared in several parts is reported only
        // at the first match.
        foreach (var code in sources)
        foreach (Match declaration in Declaration().Matches(code.Text))
            if (unused.Remove(declaration.Groups[1].Value))
                build.Report(code.At(declaration), $"no template carries {declaration.Groups[1]}, and no code adds it");
    }

    [GeneratedRegex(@"\b(?:Add|GetOrAdd)(?:<|\(typeof\()(?:\w+\.)*(\w+)[>)]")]
    private static partial Regex Addition();

    /// <summary>
    /// A colon or an opening parenthesis has to follow the name, so a part of a class that states
    /// neither is passed over.
    /// </summary>
    [GeneratedRegex(@"\bclass (\w+)\s*[:(]")]
    private static partial Regex Declaration();
}
