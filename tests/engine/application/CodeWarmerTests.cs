using System.Reflection;
using System.Runtime;

namespace Orvelind.Engine.Tests;

public sealed class CodeWarmerTests
{
    [Fact]
    public void FirstCallsCompileNothingOnceTheirTypesAreWarmed()
    {
        CodeWarmer.Warm(typeof(Sample));
        foreach (var routine in typeof(Sample).GetNestedTypes(BindingFlags.NonPublic))
            CodeWarmer.Warm(routine);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var sample = new Sample();
        IWalker walker = sample;
        var steps = sample.Plain(1) + walker.Walk(2) + sample.Virtual(3);
        var routineSteps = sample.Routine();
        routineSteps.MoveNext();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(0, compiled);
        Assert.Equal(12, steps + (int)routineSteps.Current);
    }

    private interface IWalker
    {
        int Walk(int steps);
    }

    private class Sample : IWalker
    {
        public int Plain(int steps) => steps + 1;

        // An interface's method and a routine's MoveNext have no entry point of their own until something asks.
        public int Walk(int steps) => steps * 2;

        public virtual int Virtual(int steps) => steps - 1;

        public System.Collections.IEnumerator Routine()
        {
            yield return 4;
        }
    }
}
