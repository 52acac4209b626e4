using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.Audio;
using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace Code.GameUI;

/// <summary>Ties a view's two toggles to the sound and music switches.</summary>
[Authored]
public sealed class AudioSwitches : Component
{
    private ButtonToggle sound = null!;

    private ButtonToggle music = null!;

    public void Bind(IAudioToggle audio)
    {
        sound.IsOn = audio.Sound;
        music.IsOn = audio.Music;
        var soundButton = sound.Require<UIButton>();
        soundButton.Clicked += _ => SoundClicked(audio, soundButton);
        music.Require<UIButton>().Clicked += _ => audio.Music = music.IsOn;
    }

    // The switches are bound as the view is made, so the view's own click answers after the switch has flipped: it is
    // heard when the sound comes back on, but switching it off would be silent. So the switch clicks before it goes quiet.
    private void SoundClicked(IAudioToggle audio, UIButton button)
    {
        if (!sound.IsOn && audio.Sound)
            button.SceneObject.Get<OverrideButtonClickedSound>()?.soundDefinition.Play();
        audio.Sound = sound.IsOn;
    }
}

/// <summary>Binds each pair of toggles as its view is created.</summary>
public sealed class AudioSwitchesHandler(IAudioToggle audio) : ComponentLifecycleHandler<AudioSwitches>
{
    protected override void InitializeComponent(AudioSwitches switches) => switches.Bind(audio);
}
