using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Audio;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.Audio;

/// <summary>What the audio module offers the rest of the game.</summary>
public sealed record AudioSystem(
    IMusicTrackStack MusicTrackStack,
    IAudioStateListener AudioStateListener,
    MusicListener MusicListener,
    SoundEffectListener SoundEffectListener,
    AudioDatabaseInjector AudioDatabaseInjector
) : ISystem;

/// <summary>Builds the music stack, the listeners that feed it and the two switches.</summary>
public sealed class AudioSystemBuilder(
    IFullScreenManager fullScreenManager,
    IUIController uiController,
    IVisualInventory visualInventory
) : SystemBuilder<AudioSystem>
{
    public override AudioSystem Build()
    {
        var assets = new AudioAssetsModel();
        var musicTrackStack = new MusicTrackStack();
        var musicListener = new MusicListener(musicTrackStack, assets, uiController, fullScreenManager);
        var soundEffectListener = new SoundEffectListener(assets, uiController, visualInventory);
        var audioStateListener = new AudioStateListener(musicTrackStack, musicListener);
        var injector = new AudioDatabaseInjector(assets);
        if (!audioStateListener.MusicActive)
        {
            musicTrackStack.TurnMusicOff();
            musicListener.Muted = true;
        }
        PlayTitleMusic(musicTrackStack, assets.GetAudioDatabase());
        return new(musicTrackStack, audioStateListener, musicListener, soundEffectListener, injector);
    }

    // Ends itself as soon as a screen's music covers it; a stack whose music is off ignores it.
    private static void PlayTitleMusic(IMusicTrackStack musicTrackStack, AudioDatabase database)
    {
        if (database.titleMusic is not { SoundDefinition.sound.Clip: not null } title)
            return;
        title.musicTrackData.exitOnDone = true;
        musicTrackStack.Push(new MusicTrack(title.SoundDefinition, title.Data));
    }
}
