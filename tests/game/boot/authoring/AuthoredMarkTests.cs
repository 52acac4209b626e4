using System.Reflection;
using Moravel.Booting;

namespace Orvelind.Game.Tests;

/// <summary>
/// Content sets a component's members only where they say so: a public field that content could set without a mark is
/// easy to miss in review and easy to turn into run-time state by accident.
/// </summary>
public sealed class AuthoredMarkTests
{
    [Fact]
    public void EveryPublicMutableComponentFieldSaysWhetherContentSetsIt()
    {
        var unmarked = ComponentTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsInitOnly && !field.FieldType.IsAssignableTo(typeof(Delegate)))
            .Where(field =>
                !field.IsDefined(typeof(AuthoredAttribute)) && !field.IsDefined(typeof(NotAuthoredAttribute))
            )
            .Select(field => $"{field.DeclaringType!.FullName}.{field.Name}")
            .Order()
            .ToList();

        Assert.True(
            unmarked.Count == 0,
            $"{unmarked.Count} unmarked:{Environment.NewLine}{string.Join(Environment.NewLine, unmarked)}"
        );
    }

    [Fact]
    public void TheScanSeesMarkedFieldsOfBothKinds()
    {
        var fields = ComponentTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            .ToList();
        Assert.Contains(fields, field => field.IsDefined(typeof(AuthoredAttribute)));
        Assert.Contains(fields, field => field.IsDefined(typeof(NotAuthoredAttribute)));
    }

    private static IEnumerable<Type> ComponentTypes() =>
        new[] { typeof(Boot).Assembly, typeof(Component).Assembly }
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(Component)));
}
