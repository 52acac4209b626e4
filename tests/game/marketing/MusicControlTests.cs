using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.GameCore.AdsForRureze;

namespace Orvelind.Game.Tests.Marketing;

/// <summary>An ad silences music and sounds and gives back the player's switches as they were when it began.</summary>
public sealed class MusicControlTests
{
    [Theory]
    // Music on and sound off come back as they were.
    [InlineData("pause resume", "music", "music")]
    // Without a pause the switches seen at construction come back.
    [InlineData("resume", "music sound", "music sound")]
    // A second pause remembers the silence of the first, so both stay off.
    [InlineData("pause pause resume", "music sound", "")]
    public void TheSwitchesComeBackAsTheLastPauseFoundThem(string calls, string before, string after)
    {
        var switches = new Switches { Music = before.Contains("music"), Sound = before.Contains("sound") };
        var control = new CrossPromotionMusicControlProvider(switches);
        foreach (var call in calls.Split(' '))
        {
            if (call == "pause")
            {
                control.PauseMusic();
                Assert.False(switches.Music || switches.Sound);
            }
            else
                control.ResumeMusic();
        }
        Assert.Equal((after.Contains("music"), after.Contains("sound")), (switches.Music, switches.Sound));
    }

    private sealed class Switches : IAudioToggle
    {
        public bool Sound { get; set; }
        public bool Music { get; set; }
    }
}
