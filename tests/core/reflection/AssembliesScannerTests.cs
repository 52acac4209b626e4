/*
 * Tests finding types and methods by attribute, base class or interface across assemblies, and the
 * index that narrows the types to look at. The private types nested in the class are the data
 * being searched: their attributes, modifiers and bases decide the expected names, so changing one
 * changes several tests. Fake assemblies, retrievers and determiners control which assemblies
 * exist and which are admitted. An assembly whose GetTypes throws shows whether the scanner read
 * it or skipped it.
 */
using System.Reflection;
using CorvaneModules.Reflection;

namespace Orvelind.Core.Tests;

public sealed class AssembliesScannerTests
{
    /// <summary>
    /// Although the retriever may offer many assemblies, the determiner admits only this one, so
    /// queries see just the types declared here and in the other tests.
    /// </summary>
    private readonly AssembliesScanner scanner = new(null, new OnlyTheTests(), new AssembliesRetriever());

    /// <summary>
    /// Production covers runtime and editor assemblies but no tests; Tests covers both kinds of
    /// tests, while EditorTests leaves out the runtime ones. A package name with an unknown ending,
    /// such as "extras", is refused even by All.
    /// </summary>
    [Theory]
    [InlineData("Assembly-Tarnel, Version=1", AssemblyFilter.Runtime, true)]
    [InlineData("Assembly-Tarnel-Editor, Version=1", AssemblyFilter.Runtime, false)]
    [InlineData("com.corvanegames.core, Version=1.0.0.0", AssemblyFilter.Production, true)]
    [InlineData("com.corvanegames.core.tests, V", AssemblyFilter.Production, false)]
    [InlineData("com.corvanegames.core.editor.tests, V", AssemblyFilter.Tests, true)]
    [InlineData("com.corvanegames.core.extras, V", AssemblyFilter.All, false)]
    [InlineData("System.Linq, V", AssemblyFilter.All, false)]
    [InlineData("Assembly-Tarnel-Editor, Version=1", AssemblyFilter.Production, true)]
    [InlineData("Assembly-Tarnel, Version=1", AssemblyFilter.Tests, false)]
    [InlineData("com.corvanegames.core.editor, V", AssemblyFilter.Editor, true)]
    [InlineData("com.corvanegames.core.editor, V", AssemblyFilter.All, true)]
    [InlineData("com.corvanegames.core.tests, V", AssemblyFilter.Tests, true)]
    [InlineData("com.corvanegames.core.tests, V", AssemblyFilter.EditorTests, false)]
    public void AssembliesAreAdmittedByName(string name, AssemblyFilter filter, bool admitted) =>
        Assert.Equal(admitted, new AssemblyTypeDeterminer().MatchesMultiFilter(name, filter));

    [Fact]
    public void FiltersThatNameNoKindOfAssemblyAreRefused()
    {
        var determiner = new AssemblyTypeDeterminer();
        var outOfRange = Assert.Throws<ArgumentOutOfRangeException>(() =>
            determiner.MatchesMultiFilter("Assembly-Tarnel, V", (AssemblyFilter)7)
        );
        Assert.Equal("assemblyFilter", outOfRange.ParamName);
        Assert.Equal((AssemblyFilter)7, outOfRange.ActualValue);
        // The one-kind rule takes no combined filter, which the multi-kind test expands before asking it.
        foreach (var combined in new[] { AssemblyFilter.Production, AssemblyFilter.Tests, AssemblyFilter.All })
            Assert.StartsWith(
                "Only Editor, Runtime, EditorTests or RuntimeTests are valid",
                Assert
                    .Throws<ArgumentException>(() =>
                        AssemblyTypeDeterminer.MatchesFilter("com.corvanegames.core, V", combined)
                    )
                    .Message
            );
        // A package name with too many parts is an error rather than a mere mismatch, whichever
        // filter is asked.
        foreach (var filter in new[] { AssemblyFilter.Runtime, AssemblyFilter.All })
            Assert.Equal(
                "Wrong number of components for assembly com.corvanegames.a.b.c.d, V",
                Assert
                    .Throws<InvalidOperationException>(() =>
                        determiner.MatchesMultiFilter("com.corvanegames.a.b.c.d, V", filter)
                    )
                    .Message
            );
    }

    [Fact]
    public void TypeQueriesApplyEveryRule()
    {
        Type[] marked = [typeof(MarkAttribute)];
        // Child has no mark of its own but inherits Parent's. Tools is found although a static
        // class is abstract to reflection. Stranger is missing, as its SubMark only derives from
        // the attribute asked for.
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
        // Static keeps static classes alone.
        Assert.Equal("Tools", Names(new() { HasAttributes = marked, BindingFlags = BindingFlags.Static }));
        // Every marked type here is a private nested one, so Public leaves none.
        Assert.Equal("", Names(new() { HasAttributes = marked, BindingFlags = BindingFlags.Public }));
        // Parent itself is not in the answer although abstract types are allowed: a type does not
        // inherit from itself.
        Assert.Equal("Child", Names(new() { InheritsFrom = typeof(Parent), CanBeAbstract = true }));
        // An interface is not a base class; it has to be asked for through ImplementsInterfaces,
        // as in the next query. Parent is missing there because it is abstract.
        Assert.Equal("", Names(new() { InheritsFrom = typeof(IThing) }));
        Assert.Equal("Child", Names(new() { ImplementsInterfaces = [typeof(IThing)] }));
    }

    [Fact]
    public void AFoundMethodThrowsItsOwnFailure()
    {
        var method = Assert.Single(scanner.GetMethods(new() { HasAttributes = [typeof(MarkAttribute)] }));
        // Throws accepts only the exact type, so a TargetInvocationException, in which plain
        // reflection wraps such failures, would not pass.
        Assert.Throws<FormatException>(() => method.Invoke(null, []));
    }

    [Fact]
    public void OnlyAssembliesThatReachWhatAQueryNamesAreRead()
    {
        // Neither of them can be read; the framework's library is signed, an absent one of the game's is not.
        var framework = typeof(object).Assembly.GetName();
        var stranger = new UnreadableAssembly("Stranger", framework);
        var near = new UnreadableAssembly("Near", new AssemblyName("Absent"));
        Type[] marked = [typeof(MarkAttribute)];

        // Stranger refers only to the framework, so it cannot use MarkAttribute and is skipped;
        // had it been read, its GetTypes would have thrown.
        Assert.Equal("Child Tools", Names(new() { HasAttributes = marked }, stranger));
        // The framework's class can be derived from in any assembly, and one that may reach the game's is read.
        Assert.Throws<UnreadableException>(() => Names(new() { InheritsFrom = typeof(Attribute) }, stranger));
        // Near refers to an unsigned assembly that cannot be found and might lead to this one, so
        // it has to be read.
        Assert.Throws<UnreadableException>(() => Names(new() { HasAttributes = marked }, near));
    }

    [Fact]
    public void AQueryOnAnotherThreadWhileTheReferencesAreWalkedGetsTheSameAnswer()
    {
        // Far reaches this assembly through Middle, whose references the first walk waits for until the second query,
        // on this thread, has its answer: both find Far's type beside this assembly's own.
        using var entered = new ManualResetEventSlim();
        using var answered = new ManualResetEventSlim();
        var held = 0;
        var middle = new FakeAssembly(
            "Middle",
            typeof(MarkAttribute).Assembly.GetName(),
            () =>
            {
                // Only the first caller is held; a later walk that asks for the same references
                // passes straight through. The time limit keeps a failure from hanging the run.
                if (Interlocked.Exchange(ref held, 1) == 0)
                {
                    entered.Set();
                    answered.Wait(TimeSpan.FromSeconds(10));
                }
            }
        );
        var far = new FakeAssembly("Far", new AssemblyName("Middle"));
        // Middle is offered but not admitted: the walk may follow its references, but its types
        // are not part of the answer.
        var scanner = new AssembliesScanner(null, new Admitted(far), new Retriever(far, middle));
        string Names() =>
            string.Join(
                " ",
                scanner.GetTypes(new() { HasAttributes = [typeof(MarkAttribute)] }).Select(type => type.Name).Order()
            );

        var first = Task.Run(Names);
        // The second query must start only once the first walk is inside Middle's references, or
        // the two would not overlap.
        Assert.True(entered.Wait(TimeSpan.FromSeconds(10)));
        var second = Names();
        answered.Set();
        // Child comes up twice because Far also hands out this assembly's Child as its own type.
        Assert.Equal("Child Child Tools", second);
        Assert.Equal("Child Child Tools", first.GetAwaiter().GetResult());
    }

    [Fact]
    public void TheIndexFindsEveryTypeThatTheWalkFinds()
    {
        // This assembly's odd shapes and the core's real types: every attribute that a type carries, asked of the
        // index and of the walk over every type, with the scanner's own tests on top. The index may name more, or
        // leave an attribute that lives in the flags to the walk; what matches must be the same types in the same order.
        System.Reflection.Assembly[] assemblies = [typeof(Parent).Assembly, typeof(TypeIndex).Assembly];
        var all = assemblies.SelectMany(assembly => assembly.GetTypes()).ToList();
        var attributes = all.SelectMany(type => type.GetCustomAttributes(inherit: true))
            .Select(found => found.GetType());
        foreach (var attribute in attributes.Distinct())
        {
            // GetCustomAttributes also returns attributes derived from the one asked for, so the
            // exact type is compared; a SubMark must not count as a Mark.
            bool Carries(Type type) =>
                type.GetCustomAttributes(attribute, inherit: true).Any(a => a.GetType() == attribute);
            // Null means that the index cannot answer for this attribute, and every type is then a
            // candidate. Filtering both sides by Carries lets the index name too many types, but a
            // missing or misplaced one fails.
            Assert.Equal(all.Where(Carries), (TypeIndex.MayCarry(assemblies, attribute) ?? all).Where(Carries));
        }
        // The loop above could pass on a null answer; these three types inherit Kind through
        // generic or nested bases and must be named by the index itself.
        var kinds = TypeIndex.MayCarry(assemblies, typeof(KindAttribute))!;
        foreach (
            var inherited in new[] { typeof(ChildOfGeneric), typeof(GenericParent<>.Nested), typeof(ChildOfNested) }
        )
            Assert.Contains(inherited, kinds);
    }

    [Fact]
    public void TheIndexNamesTheTypesOutsideOthersByTheirNameInAnyNamespace()
    {
        System.Reflection.Assembly[] assemblies = [typeof(Parent).Assembly, typeof(TypeIndex).Assembly];
        // The names include ones shared with nested types, such as Parent, which must be left out,
        // and the empty name, which no type has.
        foreach (var assembly in assemblies)
        foreach (var name in new[] { nameof(AssembliesScannerTests), "Parent", "TypeIndex", "Type", "Reflection", "" })
            Assert.Equal(
                assembly.GetTypes().Where(type => type.Name == name && !type.IsNested),
                TypeIndex.Named(assembly, name)
            );
        Assert.Equal(
            [typeof(CorvaneModules.Reflection.Wrappers.Type)],
            TypeIndex.Named(typeof(TypeIndex).Assembly, "Type")
        );
    }

    /// <summary>
    /// Builds a new scanner for each call, with the extra assembly admitted beside this one. Names
    /// are sorted, so the result does not depend on the order of the assemblies.
    /// </summary>
    private static string Names(TypeQueryObject query, UnreadableAssembly extra) =>
        string.Join(
            " ",
            new AssembliesScanner(null, new Admitted(extra), new Retriever(extra))
                .GetTypes(query)
                .Select(type => type.Name)
                .Order()
        );

    private string Names(TypeQueryObject query) =>
        string.Join(" ", scanner.GetTypes(query).Select(type => type.Name).Order());

    private class MarkAttribute : Attribute;

    private sealed class SubMarkAttribute : MarkAttribute;

    /// <summary>
    /// A class does not inherit attributes from an interface, so Child owes its mark to Parent
    /// alone.
    /// </summary>
    [Mark]
    private interface IThing;

    [Mark]
    private abstract class Parent : IThing;

    private sealed class Child : Parent;

    /// <summary>
    /// Carries only the derived attribute, to show that queries for Mark match the exact attribute
    /// type.
    /// </summary>
    [SubMark]
    private sealed class Stranger;

    [Mark]
    private static class Tools
    {
        [Mark]
        public static void Fail() => throw new FormatException();
    }

    // Carried down a generic base and a nested one, which the index reads by their definitions' names.
    [AttributeUsage(AttributeTargets.Class, Inherited = true)]
    private sealed class KindAttribute : Attribute;

    [Kind]
    private class GenericParent<T>
    {
        [Kind]
        public class Nested;
    }

    private sealed class ChildOfGeneric : GenericParent<int>;

    private sealed class ChildOfNested : GenericParent<string>.Nested;

    private sealed class UnreadableException : Exception;

    private sealed class UnreadableAssembly(string name, AssemblyName reference) : Assembly
    {
        public override string FullName => name;

        // Loaded from bytes, as such an assembly has no file.
        public override string Location => "";

        public override AssemblyName GetName() => new(name);

        public override AssemblyName[] GetReferencedAssemblies() => [reference];

        /// <summary>
        /// Turns any attempt to read the types into a failure that a test can see.
        /// </summary>
        public override Type[] GetTypes() => throw new UnreadableException();
    }

    // Loaded from bytes too, with one of this assembly's types; its references are asked for as the walk asks.
    private sealed class FakeAssembly(string name, AssemblyName reference, Action? asked = null) : Assembly
    {
        public override string FullName => name;

        public override string Location => "";

        public override AssemblyName GetName() => new(name);

        public override AssemblyName[] GetReferencedAssemblies()
        {
            // Runs before the references are returned, so a test can hold a walk at this point.
            asked?.Invoke();
            return [reference];
        }

        public override Type[] GetTypes() => [typeof(Child)];
    }

    /// <summary>
    /// Always offers the core library and this assembly, so that references to them can be
    /// resolved.
    /// </summary>
    private sealed class Retriever(params Assembly[] extra) : IAssembliesRetriever
    {
        public IEnumerable<Assembly> GetAllAssemblies() =>
            [typeof(object).Assembly, typeof(Retriever).Assembly, .. extra];
    }

    /// <summary>
    /// Ignores the filter and admits this assembly and the extra one by full name, so these tests
    /// do not depend on the naming rules.
    /// </summary>
    private sealed class Admitted(Assembly extra) : IAssemblyTypeDeterminer
    {
        public IEnumerable<IAssembly> GetAssemblies(AssemblyFilter assemblyFilter, IEnumerable<IAssembly> assemblies) =>
            assemblies.Where(assembly => MatchesMultiFilter(assembly.Name, assemblyFilter));

        public bool MatchesMultiFilter(string? assemblyName, AssemblyFilter assemblyFilter) =>
            assemblyName == typeof(Admitted).Assembly.FullName || assemblyName == extra.FullName;

        public bool IsCorvanePackageAssembly(string assemblyName) => false;
    }

    private sealed class OnlyTheTests : IAssemblyTypeDeterminer
    {
        public IEnumerable<IAssembly> GetAssemblies(AssemblyFilter assemblyFilter, IEnumerable<IAssembly> assemblies) =>
            assemblies.Where(assembly => MatchesMultiFilter(assembly.Name, assemblyFilter));

        /// <summary>
        /// The class is nested here, so its own assembly is the test assembly.
        /// </summary>
        public bool MatchesMultiFilter(string? assemblyName, AssemblyFilter assemblyFilter) =>
            assemblyName == GetType().Assembly.FullName;

        public bool IsCorvanePackageAssembly(string assemblyName) => false;
    }
}
