using System.Text.RegularExpressions;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Tests;

/// <summary>
/// The pages that list the tools' plug-ins and the boot's stages whole. Nothing registers a plug-in, so a new lint
/// pass, driver verb or command is found by its interface and works at once, and its page would go on without it.
/// </summary>
public sealed class ReferencePagesTests
{
    [Fact]
    public void EveryLintPassDriverVerbCommandAndBootStageIsNamedOnItsPage()
    {
        var unnamed = Unnamed("content.md", Discovery.CreateAll<ILintPass>().Select(pass => pass.GetType().Name))
            .Concat(Unnamed("driver.md", Discovery.CreateAll<IDriverVerb>().Select(verb => verb.Usage.Split(' ')[0])))
            .Concat(Unnamed("developer-tools.md", Discovery.CreateAll<IDevCommand>().Select(c => c.Describe().Name)));
        var stages = typeof(Moravel.Booting.Boot)
            .Assembly.GetTypes()
            .Where(type => type.BaseType?.Name == "BootStage")
            .Select(type => type.Name);
        Assert.Empty(unnamed.Concat(Unnamed("architecture.md", stages)));
    }

    /// <summary>The names that the page never gives in code type, alone or at the start of a usage.</summary>
    private static IEnumerable<string> Unnamed(string page, IEnumerable<string> names)
    {
        var text = File.ReadAllText(Path.Combine(ContentOptions.Repository.Root, "docs", page));
        return names
            .Distinct()
            .Where(name => !Regex.IsMatch(text, $"`{Regex.Escape(name)}[` ]"))
            .Select(name => $"docs/{page}: {name}");
    }
}
