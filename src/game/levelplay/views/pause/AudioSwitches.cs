using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace Code.GameUI;

/// <summary>Ties a view's two toggles to the sound and music switches.</summary>
public sealed class AudioSwitches : Component
{
    [Authored, Required]
    private ButtonToggle sound = null!;

    [Authored, Required]
    private ButtonToggle music = null!;

    public void Bind(IAudioToggle audio)
    {
        sound.IsOn = audio.Sound;
        music.IsOn = audio.Music;
        sound.Require<UIButton>().Clicked += _ => audio.Sound = sound.IsOn;
        music.Require<UIButton>().Clicked += _ => audio.Music = music.IsOn;
    }
}

/// <summary>Binds each pair of toggles as its view is created.</summary>
public sealed class AudioSwitchesHandler(IAudioToggle audio) : ComponentLifecycleHandler<AudioSwitches>
{
    protected override void InitializeComponent(AudioSwitches switches) => switches.Bind(audio);
}
