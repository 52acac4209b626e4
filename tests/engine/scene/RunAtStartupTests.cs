namespace Orvelind.Engine.Tests;

public sealed class RunAtStartupTests
{
    private static readonly List<string> Ran = [];

    [Fact]
    public void TheMarkedStaticMethodsRunInTheOrderOfTheirDeclaration()
    {
        Ran.Clear();
        RunAtStartupAttribute.RunAll(typeof(RunAtStartupTests).Assembly);
        // An instance method that carries the mark, and a static one that does not, are left alone.
        Assert.Equal(["first", "second", "nested"], Ran);
    }

    private sealed class Hooks
    {
        // Found only by its mark, which the compiler cannot see.
#pragma warning disable IDE0051
        [RunAtStartup]
        private static void First() => Ran.Add("first");
#pragma warning restore IDE0051

        [RunAtStartup]
        public static void Second() => Ran.Add("second");

        public static void Unmarked() => Ran.Add("unmarked");

        [RunAtStartup]
        public void Instance() => Ran.Add("instance");

        private static class Nested
        {
            [RunAtStartup]
            internal static void Later() => Ran.Add("nested");
        }
    }
}
