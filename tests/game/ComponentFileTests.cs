using Moravel.Booting;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>Each component lives in a file of its name, so that a template's component names its file.</summary>
public sealed class ComponentFileTests
{
    // Components that share a file, each with the reason.
    private static readonly string[] Exceptions = [];

    // Folders whose files are still being sorted, one by one; the list only shrinks.
    private static readonly string[] Unsorted =
    [
        "src/game/events/themedstory/",
        "src/game/events/tournaments/attempts/completed/AttemptsTournamentTokenAnimatorExtension.cs",
        "src/game/levelplay/main/completed/ThemedLevelCompletedStar.cs",
        "src/game/story/locationhub/buttons/ThemedStoryTeaser.cs",
    ];

    [Fact]
    public void EveryComponentLivesInAFileOfItsName()
    {
        var sources = new[] { typeof(Boot).Assembly, typeof(Component).Assembly }.SelectMany(TypeSources.Read).ToList();
        var components = sources.Where(pair => pair.Key.IsSubclassOf(typeof(Component))).ToList();

        List<string> faults = [];
        foreach (var (type, files) in components)
        {
            if (Exceptions.Contains(type.Name))
                continue;
            if (files.Count == 0)
                faults.Add($"{type.FullName} has no source file");
            foreach (
                var file in files
                    .Where(file => !TypeSources.NamedFor(type, file))
                    .Select(file => TypeSources.From("src", file))
            )
                if (!Unsorted.Any(folder => file.StartsWith(folder, StringComparison.Ordinal)))
                    faults.Add($"{file}: {type.FullName}");
        }

        Assert.True(
            faults.Count == 0,
            $"{faults.Count} components in files of other names:{Environment.NewLine}"
                + string.Join(Environment.NewLine, faults.Order())
        );
        // The symbols were read: every component has a file, and there are many.
        Assert.True(components.Count > 500, $"only {components.Count} components found");
        Assert.All(Exceptions, name => Assert.Contains(components, pair => pair.Key.Name == name));
    }
}
