/*
 * Clicks the sound switch of the pause view three times and checks that each click flips the
 * setting and sets one more sound source playing, even the click that turns sound off. The
 * listener subscribes to the controller's event for created views, the test raises that event for
 * the pause view, and the clicks are then counted against the sources already playing.
 */
using System.Reflection;
using Code.GameUI;
using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.Audio;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using Orvelind.Engine.Audio;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

public sealed class PauseSwitchesTests : FreshStaticState
{
    private readonly Switches audio = new();

    [Fact]
    public void ThePauseViewsSoundSwitchClicksOnceEachWay()
    {
        BuiltContent.Mount();
        SoundDefinition.SetSoundDisablerFunction(() => !audio.Sound);
        // DispatchProxy derives the proxy from Views, so Views must stay unsealed with a
        // parameterless constructor; the one object can then be cast to either type.
        var controller = DispatchProxy.Create<IUIController, Views>();
        // The listener has to exist before the view is announced, since Created is null until
        // someone subscribes.
        _ = new SoundEffectListener(new AudioAssetsModel(), controller, EconomyRig.Idle<IVisualInventory>());
        var view = Template.Copy(Resources.Load<SceneObject>("LevelPlaying/LevelPauseView")!);
        view.Require<AudioSwitches>().Bind(audio);
        ((Views)(object)controller).Created!(view.Require<IUIView>());
        var sound = view.GetAllInChildren<UIButton>().Single(button => button.SceneObject.Name == "SoundSwitch");
        // Counted after the view is announced, so that sounds already playing aren't taken for
        // clicks.
        var opened = Playing();

        sound.OnClick();
        // No frame is stepped between clicks, so the expected counts add up: one, two, then three
        // above the start.
        Assert.Equal((false, opened + 1), (audio.Sound, Playing()));
        sound.OnClick();
        Assert.Equal((true, opened + 2), (audio.Sound, Playing()));
        sound.OnClick();
        Assert.Equal((false, opened + 3), (audio.Sound, Playing()));
    }

    private static int Playing() => SceneLoop.FindAll<SoundSource>().Count(source => source.IsPlaying);

    /// <summary>Hears who listens for shown views, and answers nothing else.</summary>
    public class Views : DispatchProxy
    {
        public Action<IUIView>? Created { get; private set; }

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            if (method?.Name == "add_ViewCreated")
                Created += (Action<IUIView>)args![0]!;
            // A call that returns bool needs a boxed false, because null can't be unboxed to a
            // value type.
            return method?.ReturnType == typeof(bool) ? false : null;
        }
    }

    private sealed class Switches : IAudioToggle
    {
        public bool Sound { get; set; } = true;
        public bool Music { get; set; } = true;
    }
}
