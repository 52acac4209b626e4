/*
 * Checks what a sound definition does with a request to play: whether a source results, at what
 * pitch and volume, and when it leaves the scene. The clip lasts one second, 8000 samples at 8000
 * a second.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Audio;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class SoundDefinitionTests : FreshStaticState
{
    private readonly SoundDefinition pop = new()
    {
        sound = new() { Clip = OneSecond(), Volume = 0.5f },
    };

    [Fact]
    public void ACooldownSkipsPlaysButNeverTheFirst()
    {
        pop.cooldownTime = 0.5f;
        Assert.NotNull(pop.Play());
        SceneLoop.Step(0.3f);
        Assert.Null(pop.Play());
        // Now 0.6 s after the first play, past the cooldown of 0.5; the skipped request at 0.3 s
        // did not start it anew.
        SceneLoop.Step(0.3f);
        Assert.NotNull(pop.Play());
    }

    [Fact]
    public void ASeriesRisesAndEachSourceLeavesWhenItsClipHasPlayed()
    {
        pop.sequentialPitch = 1;
        for (var i = 0; i < 3; i++)
            pop.PlaySequential();
        Assert.Equal([1, 2, 3], SceneLoop.FindAll<SoundSource>().Select(source => source.Pitch));

        // Pitch is speed too: at 2 and 3 the clip ends after 0.5 and 0.33 s, so at 0.6 s the first
        // alone remains.
        SceneLoop.Step(0.3f);
        SceneLoop.Step(0.3f);
        Assert.Equal(1, Assert.Single(SceneLoop.FindAll<SoundSource>()).Pitch);
    }

    [Fact]
    public void TheSharedPoolCutsOffTheSoundThatHasPlayedFurthest()
    {
        pop.sharedPool = true;
        var (first, second) = (pop.Play()!, pop.Play()!);
        second.Position = 0.5f;
        var third = pop.Play()!;
        SceneLoop.Step();

        Assert.Equal([first, third], SceneLoop.FindAll<SoundSource>());
    }

    [Fact]
    public void AMutedAlternativeIsSetUpAtBothVolumesButNotStarted()
    {
        // Probability 0 rules the main sound out, but its volume still counts: 0.5 times the
        // alternative's 0.5 gives 0.25.
        pop.sound!.Probability = 0;
        pop.Additional.Add(new() { Clip = OneSecond(), Volume = 0.5f });
        SoundDefinition.SetSoundDisablerFunction(() => true);

        Assert.True(pop.Play() is { Volume: 0.25f, IsPlaying: false });
    }

    private static SoundClip OneSecond() => new("Pop", new short[8000], 1, 8000);
}
