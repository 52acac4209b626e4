using CorvaneModules.Audio;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeActions;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>The music and the sound effects, which the audio toggle switches, and the story's hold on the music.</summary>
    private StoryAudio LoadAudio()
    {
        var audio = new AudioSystemBuilder(
            Result<IFullScreenManager>(),
            Result<IUIController>(),
            Result<IVisualInventory>()
        ).Build();
        shared.AudioToggle.InjectAudioListener(audio.AudioStateListener);
        return new StoryAudio(audio.MusicTrackStack);
    }
}
