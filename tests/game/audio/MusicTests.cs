/*
 * Checks the music stack, the listener that picks music for each screen, the stored sound
 * switches, and the music clips themselves. Tracks are pushed on a MusicTrackStack and ViewRig
 * moves time on, so volumes are read only after a wait has let changes settle. MusicListener looks
 * up a screen owner's type name in the AudioDatabase and drives the same stack, while
 * AudioStateListener turns it on and off. A track's Volume is null when it holds no source, which
 * is different from a volume of 0.
 */
using System.Runtime.CompilerServices;
using CorvaneModules.Audio;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Audio;
using CorvaneModules.PuzzleGames.GameCore;
using Orvelind.Engine.Audio;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

public sealed class MusicTests : IDisposable
{
    private readonly ViewRig screen = new();
    private readonly MusicTrackStack stack = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void ANewerTrackCoversTheOlderOneUntilItEnds()
    {
        var (below, above) = (Track(volume: 0.8f), Track(volume: 0.5f));
        var listener = new MusicTrackListener();
        above.RegisterMusicTrackListener(listener);
        stack.Push(below);
        screen.Wait();
        Assert.Equal(0.8f, below.Volume!.Value, 3);

        stack.Push(above);
        screen.Wait();
        Assert.Equal((MusicTrack.State.Paused, false), (below.CurrentState, below.IsPlaying));
        // The covered track is paused at volume 0 but keeps its source, so it can go on later.
        Assert.Equal(0f, below.Volume!.Value, 3);
        Assert.Equal(0.5f, above.Volume!.Value, 3);

        // Ending the upper track through its listener takes it off the stack and lets the lower
        // one run again at its own volume.
        listener.ExitMusicTrack();
        screen.Wait();
        Assert.Null(above.Volume);
        Assert.Equal((MusicTrack.State.Running, true), (below.CurrentState, below.IsPlaying));
        Assert.Equal(0.8f, below.Volume!.Value, 3);
        Assert.Equal([below], stack.Tracks);
    }

    [Fact]
    public void PopLeavesNoSourceBehind()
    {
        var (below, above) = (Track(), Track());
        stack.Push(below);
        stack.Push(above);
        screen.Wait();
        // One Pop empties the whole stack, the covered track included; it does not return to the
        // track below as ending the upper one does. The second Pop further down shows that an
        // empty stack is accepted.
        stack.Pop();
        screen.Wait();
        Assert.Empty(stack.Tracks);
        Assert.Equal((null, null), (below.Volume, above.Volume));
        stack.Pop();
    }

    [Fact]
    public void MutedMusicStartsNothingAndKeepsTheVolumeAtZero()
    {
        stack.TurnMusicOff();
        var ignored = Track();
        // A track pushed while music is off is dropped, not queued, so turning music on again does
        // not start it.
        stack.Push(ignored);
        stack.TurnMusicOn();
        screen.Wait();
        Assert.Empty(stack.Tracks);
        Assert.Null(ignored.Volume);

        var track = Track(volume: 0.6f);
        stack.Push(track);
        screen.Step();
        // Switched off one step after the push, the track must stay at 0 through the wait.
        // Switching on restores 0.6 at once, with no wait before the check.
        stack.TurnMusicOff();
        screen.Wait();
        Assert.Equal(0f, track.Volume!.Value);
        stack.TurnMusicOn();
        Assert.Equal(0.6f, track.Volume!.Value);
    }

    [Fact]
    public void ARestartBeginsAtAnotherCuePoint()
    {
        var data = new MusicTrackData(loop: true, exitOnDone: false, 0.3f, 0.3f) { cuePoints = [12f] };
        var starts = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            // Each round makes a new track from the same data, so the turn between the cue point
            // and the beginning is remembered outside the track: 12, 0, then 12 again.
            var track = new MusicTrack(Definition(1f), data);
            stack.Push(track);
            starts.Add(MathF.Round(track.Position, 1));
            stack.Pop();
        }
        Assert.Equal([12f, 0f, 12f], starts);
    }

    [Fact]
    public void ScreenMusicFollowsTheOwnerAndAScreenWithoutMusicKeepsIt()
    {
        var database = new AudioDatabase
        {
            fullScreenMusic =
            [
                new() { type = nameof(MapOwner), soundDefinition = Definition(0.7f) },
                new() { type = nameof(LevelOwner), soundDefinition = Definition(0.6f) },
            ],
        };
        // The listener is not kept in a variable; it works through the screens it was given and
        // must exist before the first push.
        _ = new MusicListener(stack, new Assets(database), screen.Controller, screen.Screens);
        Run(screen.Screens.Push(new MapOwner()));
        var map = Assert.Single(stack.Tracks);

        Run(screen.Screens.Push(new LevelOwner()));
        var level = Assert.Single(stack.Tracks);
        Assert.NotSame(map, level);
        Assert.Null(map.Volume);
        Assert.Equal(0.6f, level.Volume!.Value, 3);

        Run(screen.Screens.Push(new QuietOwner()));
        // QuietOwner has no entry in the database, so the very same track object plays on.
        Assert.Same(level, Assert.Single(stack.Tracks));
    }

    [Fact]
    public void AScreenLeftForOneWhoseMusicPlaysOnIsLetGo()
    {
        var database = new AudioDatabase
        {
            fullScreenMusic = [new() { type = nameof(MapOwner), soundDefinition = Definition(0.7f) }],
        };
        _ = new MusicListener(stack, new Assets(database), screen.Controller, screen.Screens);
        Run(screen.Screens.Push(new MapOwner()));
        var map = Assert.Single(stack.Tracks);

        var left = VisitAQuietScreen();
        // The second collection frees what finalizers still held during the first. The weak
        // reference must then be empty although the map's music is still playing.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Same(map, Assert.Single(stack.Tracks));
        Assert.False(left.TryGetTarget(out _), "The screen that was left is still held after a collection.");
    }

    // Apart, so that no local of the test holds the screen.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<QuietOwner> VisitAQuietScreen()
    {
        var quiet = new QuietOwner();
        Run(screen.Screens.Push(quiet));
        Run(screen.Screens.Pop());
        return new(quiet);
    }

    [Fact]
    public void TheSwitchesAreStoredAndMusicComesBackWhenSwitchedOn()
    {
        var database = new AudioDatabase
        {
            fullScreenMusic = [new() { type = nameof(MapOwner), soundDefinition = Definition(0.7f) }],
        };
        var music = new MusicListener(stack, new Assets(database), screen.Controller, screen.Screens);
        // The switches are set to off and must be found so by the next listener, which is built
        // without them.
        _ = new AudioStateListener(stack, music) { MusicActive = false, SoundEffectsActive = false };
        Run(screen.Screens.Push(new MapOwner()));
        Assert.Empty(stack.Tracks);

        var again = new AudioStateListener(stack, music);
        Assert.Equal((false, false), (again.MusicActive, again.SoundEffectsActive));
        // With effects off, Play still returns an object, but one that does not play.
        Assert.False(Definition(1f).Play()!.IsPlaying);
        // The map was opened while music was off and its track was never stacked, so switching on
        // has to start the current screen's music anew.
        again.MusicActive = true;
        again.SoundEffectsActive = true;
        screen.Wait();
        Assert.Equal(0.7f, Assert.Single(stack.Tracks).Volume!.Value, 3);
        var stored = new AudioStateListener(stack, music);
        Assert.Equal((true, true), (stored.MusicActive, stored.SoundEffectsActive));
    }

    private static MusicTrack Track(float volume = 1f) => new(Definition(volume), new(true, false, 0.3f, 0.3f));

    /// <summary>
    /// Twenty seconds of silence at 44100 samples a second, long enough to hold the cue point at
    /// 12. The tests read volumes and positions, not sound.
    /// </summary>
    private static SoundDefinition Definition(float volume) =>
        new()
        {
            sound = new() { Clip = new SoundClip("tune", new short[44100 * 20], 1, 44100), Volume = volume },
        };

    private void Run(IEnumerator change)
    {
        FiberCtrl.Pool.Run(change);
        // Waits after the change so that tracks have finished giving way to each other before a
        // test looks.
        screen.Wait(2);
    }

    private sealed class Assets(AudioDatabase database) : IAudioAssetsModel
    {
        public AudioDatabase GetAudioDatabase() => database;
    }

    private class Owner : IFullScreenOwner
    {
        public IEnumerator ScreenAcquired()
        {
            yield break;
        }

        public void ScreenLost() { }

        public void ScreenReady() { }
    }

    /// <summary>
    /// The three owners differ only in type name, which is what the database entries are matched
    /// by.
    /// </summary>
    private sealed class MapOwner : Owner;

    private sealed class LevelOwner : Owner;

    private sealed class QuietOwner : Owner;
}

/// <summary>
/// Reads the built music clips sample by sample and checks length, peak, loudness and the loop
/// point of each.
/// </summary>
public sealed class MusicContentTests
{
    [Theory]
    [InlineData("Sounds/Music/Title")]
    [InlineData("Sounds/Music/Map")]
    [InlineData("Sounds/Music/Level")]
    public void EachLoopIsAudibleUnclippedAndSeamless(string path)
    {
        BuiltContent.Mount();
        var clip = Resources.Require<SoundClip>(path);
        var samples = clip.Samples;
        var (peak, sum, largestStep) = (0, 0.0, 0);
        for (var i = 0; i < samples.Length; i++)
        {
            // Widened to int first, because Math.Abs throws for the lowest short, -32768.
            peak = Math.Max(peak, Math.Abs((int)samples[i]));
            sum += (double)samples[i] * samples[i];
            // Samples of the channels alternate, so the previous sample of the same channel lies
            // Channels places back. The first frame has none.
            if (i >= clip.Channels)
                largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - clip.Channels]));
        }
        Assert.InRange(clip.Length, 8f, 60f);
        Assert.InRange(peak / 32768f, 0.2f, 0.9f);
        Assert.InRange(Math.Sqrt(sum / samples.Length) / 32768, 0.02, 0.3);
        // Wrapping from the last frame to the first jumps no further than the music itself does.
        for (var channel = 0; channel < clip.Channels; channel++)
        {
            // The last frame starts at Length minus Channels: with 1000 stereo samples, 0 is
            // compared with 998 and 1 with 999.
            var seam = Math.Abs(samples[channel] - samples[samples.Length - clip.Channels + channel]);
            // The limit is a quarter of the largest step within the clip, in whole numbers: a
            // largest step of 1003 allows a seam of 250.
            Assert.True(seam <= largestStep / 4, $"{path} jumps by {seam} at its loop point");
        }
    }
}
