using Moravel.Booting;
using Orvelind.Platform.Billing;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// Each component lives in a file of its name (or the parts of a partial one in <c>Name.Part.cs</c>), so that the
/// name a template gives a component finds its code; a nested component lives with the type around it.
/// </summary>
public sealed class ComponentFileTests
{
    // Components that share a file of another name, each with the reason.
    private static readonly string[] Exceptions = [];

    [Fact]
    public void EveryComponentLivesInAFileOfItsName()
    {
        // The game, the engine, the core kit and the platform layer: every assembly of ours that holds components.
        var sources = new[]
        {
            typeof(Boot).Assembly,
            typeof(Component).Assembly,
            typeof(FiberCtrl).Assembly,
            typeof(LocalBilling).Assembly,
        }
            .SelectMany(TypeSources.Read)
            .ToList();
        var components = sources.Where(pair => pair.Key.IsSubclassOf(typeof(Component))).ToList();

        List<string> faults = [];
        foreach (var (type, files) in components.Where(pair => !Exceptions.Contains(pair.Key.Name)))
        foreach (var file in files.Where(file => !TypeSources.NamedFor(type, file)))
            faults.Add($"{TypeSources.From("src", file)}: {type.FullName}");

        Assert.True(
            faults.Count == 0,
            $"{faults.Count} components in files of other names:{Environment.NewLine}"
                + string.Join(Environment.NewLine, faults.Order())
        );
        // The symbols were read: the engine's own components and the game's are among them.
        Assert.Contains(components, pair => pair.Key == typeof(Boot));
        Assert.Contains(components, pair => pair.Key == typeof(FiberCtrl));
        Assert.True(components.Count > 500, $"only {components.Count} components found");
        Assert.All(Exceptions, name => Assert.Contains(components, pair => pair.Key.Name == name));
    }
}
