using CorvaneModules.BriskUi;
using Corvane.GameCore.Settings.Toggles;

namespace Code.GameUI;

/// <summary>Ties a view's two toggles to the sound and music switches.</summary>
public sealed class AudioSwitches : Component
{
    private readonly AudioToggle audio = new(); // >> the boot's audio toggle, or the settings' buttons in button areas

    [Authored, Required]
    private ButtonToggle sound = null!;

    [Authored, Required]
    private ButtonToggle music = null!;

    protected override void OnStart()
    {
        sound.IsOn = audio.Sound;
        music.IsOn = audio.Music;
        sound.Require<UIButton>().Clicked += _ => sound.IsOn = audio.Sound = !audio.Sound;
        music.Require<UIButton>().Clicked += _ => music.IsOn = audio.Music = !audio.Music;
    }
}
