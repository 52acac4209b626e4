/*
 * Checks that StaticState.ResetAll puts static holders back and that StaticSeams names those it
 * misses. The first test changes engine holders, resets, and looks at what they hold. The second
 * takes a snapshot of this assembly's statics and compares it with their state after a reset, with
 * Forgetful as the class that has no reset action and Registered as the one that has.
 */
using Orvelind.Engine.Audio;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class StaticStateTests : FreshStaticState
{
    [Fact]
    public void ResettingAllPutsEveryRegisteredHolderBackAsInANewProcess()
    {
        var (output, store) = (Mixer.Output, PreferenceStore.Current);
        Mixer.Output = new SilentOutput();
        PreferenceStore.Current = new PreferenceStore();
        Application.Shell = new HeadlessShell();
        var scene = new SceneObject("Left over");
        // Holders whose state is private, which no scan of the seams sees.
        Resources.Provide("Left/Over", new TextAsset("left over"));
        Shader.Globals.SetKeyword("LEFT_OVER", on: true);

        StaticState.ResetAll();

        Assert.NotSame(output, Mixer.Output);
        Assert.NotSame(store, PreferenceStore.Current);
        Assert.IsType<HeadlessShell>(Application.Shell);
        Assert.False(scene.IsAlive());
        Assert.Null(Resources.Load<TextAsset>("Left/Over"));
        Assert.True(Shader.Globals.IsEmpty);
    }

    [Fact]
    public void AHolderThatForgetsToRegisterIsNamedAndOneThatRegistersIsNot()
    {
        var before = StaticSeams.Take([typeof(StaticStateTests).Assembly]);
        (Forgetful.Current, Forgetful.count, Registered.Current) = ("changed", 3, "changed");

        StaticState.ResetAll();

        // Order sorts strings by culture, which puts count before Current; an ordinal sort would
        // put the capital first.
        Assert.Equal(["Forgetful.count", "Forgetful.Current"], StaticSeams.Forgotten(before).Order());
        Assert.Null(Registered.Current);
        (Forgetful.Current, Forgetful.count) = (null, 0);
        // No reset reaches Forgetful, so the test has put its values back itself, and the same
        // snapshot now shows no difference.
        Assert.Empty(StaticSeams.Forgotten(before));
    }

    private static class Forgetful
    {
        public static int count;

        public static string? Current { get; set; }
    }

    private static class Registered
    {
        /// <summary>
        /// Runs before the first use of a static member here, so setting Current registers the
        /// action in time for ResetAll.
        /// </summary>
        static Registered() => StaticState.Register(typeof(Registered), () => Current = null);

        public static string? Current { get; set; }
    }
}
