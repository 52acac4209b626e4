using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.Ads.RewardedVideo;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>Silences the game's music and sound effects while an ad plays, and gives the player's switches back after.</summary>
public sealed class CrossPromotionMusicControlProvider : IMusicControlProvider
{
    private readonly IAudioToggle audioToggle;
    private bool soundState;
    private bool musicState;

    public CrossPromotionMusicControlProvider(IAudioToggle audioToggle)
    {
        this.audioToggle = audioToggle;
        (soundState, musicState) = (audioToggle.Sound, audioToggle.Music);
    }

    public void PauseMusic()
    {
        (soundState, musicState) = (audioToggle.Sound, audioToggle.Music);
        (audioToggle.Sound, audioToggle.Music) = (false, false);
    }

    public void ResumeMusic() => (audioToggle.Sound, audioToggle.Music) = (soundState, musicState);
}
