using System.Reflection;
using CorvaneModules.Reflection;

namespace Orvelind.Core.Tests;

public sealed class AssembliesScannerTests
{
    private readonly AssembliesScanner scanner = new(null, new OnlyTheTests(), new AssembliesRetriever());

    [Theory]
    [InlineData("Assembly-Tarnel, Version=1", AssemblyFilter.Runtime, true)]
    [InlineData("Assembly-Tarnel-Editor, Version=1", AssemblyFilter.Runtime, false)]
    [InlineData("com.corvanegames.core, Version=1.0.0.0", AssemblyFilter.Production, true)]
    [InlineData("com.corvanegames.core.tests, V", AssemblyFilter.Production, false)]
    [InlineData("com.corvanegames.core.editor.tests, V", AssemblyFilter.Tests, true)]
    [InlineData("com.corvanegames.core.extras, V", AssemblyFilter.All, false)]
    [InlineData("System.Linq, V", AssemblyFilter.All, false)]
    public void AssembliesAreAdmittedByName(string name, AssemblyFilter filter, bool admitted) =>
        Assert.Equal(admitted, new AssemblyTypeDeterminer().MatchesMultiFilter(name, filter));

    [Fact]
    public void TypeQueriesApplyEveryRule()
    {
        Type[] marked = [typeof(MarkAttribute)];
        Assert.Equal("Child Tools", Names(new() { HasAttributes = marked }));
        Assert.Equal(
            "Child IThing Parent Tools",
            Names(
                new()
                {
                    HasAttributes = marked,
                    CanBeAbstract = true,
                    CanBeInterface = true,
                }
            )
        );
        Assert.Equal("Tools", Names(new() { HasAttributes = marked, BindingFlags = BindingFlags.Static }));
        Assert.Equal("", Names(new() { HasAttributes = marked, BindingFlags = BindingFlags.Public }));
        Assert.Equal("Child", Names(new() { InheritsFrom = typeof(Parent), CanBeAbstract = true }));
        Assert.Equal("", Names(new() { InheritsFrom = typeof(IThing) }));
        Assert.Equal("Child", Names(new() { ImplementsInterfaces = [typeof(IThing)] }));
    }

    [Fact]
    public void AFoundMethodThrowsItsOwnFailure()
    {
        var method = Assert.Single(scanner.GetMethods(new() { HasAttributes = [typeof(MarkAttribute)] }));
        Assert.Throws<FormatException>(() => method.Invoke(null, []));
    }

    private string Names(TypeQueryObject query) =>
        string.Join(" ", scanner.GetTypes(query).Select(type => type.Name).Order());

    private class MarkAttribute : Attribute;

    private sealed class SubMarkAttribute : MarkAttribute;

    [Mark]
    private interface IThing;

    [Mark]
    private abstract class Parent : IThing;

    private sealed class Child : Parent;

    [SubMark]
    private sealed class Stranger;

    [Mark]
    private static class Tools
    {
        [Mark]
        public static void Fail() => throw new FormatException();
    }

    private sealed class OnlyTheTests : IAssemblyTypeDeterminer
    {
        public IEnumerable<IAssembly> GetAssemblies(AssemblyFilter assemblyFilter, IEnumerable<IAssembly> assemblies) =>
            assemblies.Where(assembly => MatchesMultiFilter(assembly.Name, assemblyFilter));

        public bool MatchesMultiFilter(string? assemblyName, AssemblyFilter assemblyFilter) =>
            assemblyName == GetType().Assembly.FullName;

        public bool IsCorvanePackageAssembly(string assemblyName) => false;
    }
}
