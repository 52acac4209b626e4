using System.Reflection;
using System.Runtime;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class CodeWarmerTests : FreshStaticState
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

    [Fact]
    public void InheritedCallsIntoABaseMadeForAStructCompileNothingOnceTheTypeIsWarmed()
    {
        CodeWarmer.Warm(typeof(Tally));
        CodeWarmer.Warm(typeof(Mark));

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var tally = new Tally();
        tally.Add(new Mark(5));
        tally.Add(new Mark(7));
        var total = tally.Total();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(0, compiled);
        Assert.Equal(14, total);
    }

    [Fact]
    public void FillingAndWalkingAFieldsCollectionOfStructsCompilesNothingOnceTheTypeIsWarmed()
    {
        CodeWarmer.Warm(typeof(Shelf));
        CodeWarmer.Warm(typeof(Stamp));

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var shelf = new Shelf();
        shelf.stamps.Put(new Stamp(3));
        shelf.stamps.Put(new Stamp(4));
        var total = 0;
        foreach (var stamp in shelf.stamps.Items())
            total += stamp.Value;
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(0, compiled);
        Assert.Equal(7, total);
    }

    [Fact]
    public void KeyingAFieldsDictionaryByAnEnumAndWalkingItsValuesCompilesNothingOnceTheTypeIsWarmed()
    {
        CodeWarmer.Warm(typeof(Beds));

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var beds = new Beds();
        beds.byBloom[Bloom.Early] = "crocus";
        beds.byBloom[Bloom.Late] = "aster";
        var found = beds.byBloom.TryGetValue(Bloom.Late, out var late) ? late : "";
        var letters = 0;
        foreach (var flower in beds.byBloom.Values)
            letters += flower.Length;
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(0, compiled);
        Assert.Equal(("aster", 11), (found, letters));
    }

    [Fact]
    public void CopyingATemplateOfAWarmedComponentCompilesNothing()
    {
        // A first copy of another component compiles the engine's own copying.
        var other = SceneObject.CreateTemplate("other");
        other.Add<Other>().count = 1;
        Template.Copy(other).DestroyNow();
        // As the game's warming goes through every type: the records' own constructors are compiled with theirs.
        foreach (var type in new[] { typeof(Holder), typeof(Bed), typeof(Flower) })
            CodeWarmer.Warm(type);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var template = SceneObject.CreateTemplate("holder");
        template.Add<Holder>().bed = new Bed { flowers = [new Flower { petals = 5 }] };
        var copy = Template.Copy(template);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal(0, compiled);
        var bed = copy.Get<Holder>()!.bed!;
        Assert.Equal(5, bed.flowers[0].petals);
        Assert.NotSame(template.Get<Holder>()!.bed, bed);
        copy.DestroyNow();
    }

    [Fact]
    public void WhatAModuleAsksToBeWarmedSeesEachWarmedTypeOnceThoughAskedTwiceAndAFaultInItStopsNothing()
    {
        List<Type> seen = [];
        CodeWarmer.AlsoWarm(_ => throw new InvalidOperationException());
        CodeWarmer.AlsoWarm(seen.Add);
        CodeWarmer.AlsoWarm(seen.Add);

        CodeWarmer.Warm(typeof(Sample));
        CodeWarmer.Warm(typeof(Mark));

        Assert.Equal([typeof(Sample), typeof(Mark)], seen);
    }

    // Once the player sees the frames, a long one has the runtime's locks to itself: the warmers wait until it ends,
    // and then finish their work. The engine's own methods take the warmers far longer than a frame's share.
    [Fact]
    public void WarmersWaitOutALongFrameOnceTheFramesAreShownAndThenFinish()
    {
        CodeWarmer.FramesShown();
        CodeWarmer.Start([typeof(SceneLoop).Assembly]);
        CodeWarmer.FrameStarting();
        Thread.Sleep(1500);
        var idleInTheFrame = CodeWarmer.IsIdle;
        CodeWarmer.FrameEnded();
        var idleAfterIt = SpinWait.SpinUntil(() => CodeWarmer.IsIdle, TimeSpan.FromMinutes(1));

        Assert.Equal((false, true), (idleInTheFrame, idleAfterIt));
    }

    // A repeatable run's long frame that asks waits until they have finished instead, and lets them go on meanwhile.
    [Fact]
    public void ARepeatableRunsLongFrameWaitsForTheWarmersToFinish()
    {
        CodeWarmer.FramesShown();
        CodeWarmer.Start([typeof(SceneLoop).Assembly]);
        CodeWarmer.FrameStarting();
        Thread.Sleep(100);
        Application.Repeatable = true;
        try
        {
            var asking = Task.Run(() => CodeWarmer.IsIdle);
            Assert.True(asking.Wait(TimeSpan.FromMinutes(1)) && asking.Result);
            Application.Repeatable = false;
            Assert.True(CodeWarmer.IsIdle);
        }
        finally
        {
            Application.Repeatable = false;
            CodeWarmer.FrameEnded();
        }
    }

    // The start's own work may hold every thread of the pool for a while, as on a machine of few cores; the warmers
    // go on without one.
    [Fact]
    public void WarmersFinishWhileEveryThreadOfThePoolIsBusy()
    {
        // Not disposed: items that have not begun yet wait on it once it is set.
        var busy = new ManualResetEventSlim();
        try
        {
            ThreadPool.GetMinThreads(out var threads, out _);
            for (var i = 0; i < threads + 100; i++)
                ThreadPool.UnsafeQueueUserWorkItem(static busy => busy.Wait(), busy, preferLocal: false);
            CodeWarmer.Start([]);

            Assert.True(SpinWait.SpinUntil(() => CodeWarmer.IsIdle, TimeSpan.FromSeconds(5)));
        }
        finally
        {
            busy.Set();
        }
    }

    // The file of a loaded assembly may have changed under it since, as an update in place leaves it, here into one
    // without metadata: its types are warmed as reflection gives them.
    [Fact]
    public void ATypeWhoseAssemblysFileNoLongerHoldsMetadataIsWarmedAllTheSame()
    {
        var folder = Directory.CreateTempSubdirectory();
        var copy = Path.Combine(folder.FullName, "Warmed.dll");
        var image = File.ReadAllBytes(typeof(CodeWarmerTests).Assembly.Location);
        File.WriteAllBytes(copy, image);
        var context = new System.Runtime.Loader.AssemblyLoadContext("warmed", isCollectible: true);
        try
        {
            var type = context.LoadFromAssemblyPath(copy).GetType(typeof(Sample).FullName!)!;
            // The runtime-header entry of the image's data directories, the 15th, emptied.
            var header = BitConverter.ToInt32(image, 0x3C) + 24;
            var directories = header + (BitConverter.ToUInt16(image, header) == 0x20B ? 112 : 96);
            Array.Clear(image, directories + 14 * 8, 8);
            File.Delete(copy);
            File.WriteAllBytes(copy, image);

            CodeWarmer.Warm(type);
        }
        finally
        {
            context.Unload();
            folder.Delete(recursive: true);
        }
    }

    private readonly record struct Mark(int Value);

    private class Ledger<T>
        where T : struct
    {
        private T latest;
        private int count;

        public void Add(T entry)
        {
            latest = entry;
            count++;
        }

        protected T Read(out int times)
        {
            times = count;
            return latest;
        }
    }

    private sealed class Tally : Ledger<Mark>
    {
        public int Total()
        {
            var latest = Read(out var times);
            return latest.Value * times;
        }
    }

    private readonly record struct Stamp(int Value);

    private sealed class Pile<T>
    {
        private readonly T[] items = new T[4];
        private int count;

        public void Put(T item) => items[count++] = item;

        public IEnumerable<T> Items()
        {
            for (var i = 0; i < count; i++)
                yield return items[i];
        }
    }

    private sealed class Shelf
    {
        public readonly Pile<Stamp> stamps = new();
    }

    private enum Bloom
    {
        Early,
        Late,
    }

    private sealed class Beds
    {
        public readonly Dictionary<Bloom, string> byBloom = [];
    }

    private sealed class Other : Component
    {
        [Authored]
        public int count;
    }

    private sealed class Holder : Component
    {
        [Authored]
        public Bed? bed;
    }

    private sealed class Bed
    {
        [Authored]
        public List<Flower> flowers = [];
    }

    private sealed class Flower
    {
        [Authored]
        public int petals;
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
