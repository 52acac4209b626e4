using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.Ads.RewardedVideo;

namespace CorvaneModules.GameCore.AdsForRureze;

/// <summary>Silences the game's music and sound effects while an ad plays, and gives the player's switches back after.</summary>
public sealed class CrossPromotionMusicControlProvider(IAudioToggle audioToggle) : IMusicControlProvider
{
    private readonly IAudioToggle audioToggle = audioToggle;
    private bool soundState = audioToggle.Sound;
    private bool musicState = audioToggle.Music;

    public void PauseMusic()
    {
        (soundState, musicState) = (audioToggle.Sound, audioToggle.Music);
        (audioToggle.Sound, audioToggle.Music) = (false, false);
    }

    public void ResumeMusic() => (audioToggle.Sound, audioToggle.Music) = (soundState, musicState);
}
