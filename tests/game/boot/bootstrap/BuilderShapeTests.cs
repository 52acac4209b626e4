using CorvaneModules.Foundation;
using Moravel.Booting;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>Every module's builder keeps the one shape that a new module copies, whoever builds it.</summary>
public sealed class BuilderShapeTests
{
    [Fact]
    public void EveryBuilderIsASystemBuilderInAFileOfItsNameOverARecord()
    {
        var files = Directory
            .GetFiles(Path.Combine(ContentOptions.Repository.Root, "src", "game"), "*.cs", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension)
            .ToHashSet();
        var named = typeof(Boot)
            .Assembly.GetTypes()
            // A static class is abstract too, but it is a builder of another shape, not a base.
            // A builder named otherwise is found by its base.
            .Where(type =>
                (type.Name.EndsWith("SystemBuilder", StringComparison.Ordinal) || IsSystemBuilder(type))
                && (!type.IsAbstract || type.IsSealed)
            )
            .ToList();

        List<string> faults = [];
        foreach (var builder in named)
        {
            if (!IsSystemBuilder(builder))
                faults.Add($"{builder.FullName} is not a SystemBuilder<T>");
            else if (builder.BaseType!.GetGenericArguments()[0] is var system && system.GetMethod("<Clone>$") is null)
                faults.Add($"{builder.FullName} builds {system.Name}, which is not a record");
            if (!files.Contains(builder.Name))
                faults.Add($"{builder.FullName} has no file of its name");
            if (builder.GetConstructors().Length != 1)
                faults.Add($"{builder.FullName} has {builder.GetConstructors().Length} public constructors");
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
        // The boot's own list is among them, so that the scan cannot pass by finding nothing.
        Assert.Superset(
            SystemBuilders.All.Where(type => type.Assembly == typeof(Boot).Assembly).ToHashSet(),
            named.ToHashSet()
        );
    }

    private static bool IsSystemBuilder(Type type) =>
        type.BaseType is { IsGenericType: true } parent && parent.GetGenericTypeDefinition() == typeof(SystemBuilder<>);
}
