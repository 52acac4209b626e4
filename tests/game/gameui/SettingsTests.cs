/*
 * Checks the music and sound toggles of the settings area and the text that names the level
 * database. The constructor mounts the built content and builds a button area model over an idle
 * controller. A toggle handler gets that model, an asset model and the fake switches; Push then
 * puts its template into an area, and Shows reads what the resulting button displays. A test can
 * so compare the button with the switch behind it. xUnit builds the class anew for each case, so a
 * flipped switch does not carry over.
 */
using Corvane.GameCore.ButtonArea;
using Corvane.GameCore.Settings;
using Corvane.GameCore.Settings.Toggles;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.SystemInformation;
using Orvelind.Engine.Audio;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

public sealed class SettingsTests : FreshStaticState
{
    private readonly IButtonAreaModel model;
    /// <summary>
    /// Music starts off and Sound on, so a toggle that read the other's switch would show the wrong
    /// state.
    /// </summary>
    private readonly Switches switches = new() { Music = false };

    public SettingsTests()
    {
        BuiltContent.Mount();
        var configuration = new ConfigurationSystemBuilder(new SystemInfo()).Build().ConfigurationManager;
        model = new ButtonAreaSystemBuilder(EconomyRig.Idle<IUIController>(), configuration).Build().Model;
    }

    [Fact]
    public void AToggleShowsItsSwitchAndAClickFlipsIt()
    {
        var assets = new SettingsAssetModel();
        // The handler is kept nowhere: constructing it has to be enough for the pushed button to
        // show and flip its switch.
        _ = new MusicToggleButtonHandler(model, assets, switches);
        _ = new SoundToggleButtonHandler(model, assets, switches);
        var music = Push(assets.GetMusicToggleButton());
        var sound = Push(assets.GetSoundToggleButton());
        Assert.Equal((false, true), (Shows(music), Shows(sound)));

        music.ButtonClicked(default);
        Assert.Equal((true, true), (switches.Music, Shows(music)));
        sound.ButtonClicked(default);
        Assert.Equal((false, false), (switches.Sound, Shows(sound)));
        // The click on the sound toggle must leave the music button as it was.
        Assert.True(Shows(music));
    }

    [Fact]
    public void TheSoundSwitchClicksWhenTheSoundComesBackOn()
    {
        var assets = new SettingsAssetModel();
        _ = new SoundToggleButtonHandler(model, assets, switches);
        // The function reads the switch at each call, so sound is allowed again as soon as the
        // click has set it.
        SoundDefinition.SetSoundDisablerFunction(() => !switches.Sound);
        switches.Sound = false;
        var sound = Push(assets.GetSoundToggleButton());

        sound.ButtonClicked(default);
        Assert.True(switches.Sound);
        Assert.Single(SceneLoop.FindAll<SoundSource>(), source => source.IsPlaying);

        // Switched off, the click that its press played is all.
        sound.ButtonClicked(default);
        Assert.False(switches.Sound);
        // Without a predicate this counts silent sources too, so switching off must not have added
        // one.
        Assert.Single(SceneLoop.FindAll<SoundSource>());
    }

    /// <summary>
    /// A revision is named only when the file ends in -android; a differing name in the URL is
    /// added in brackets; the external bundle loses its prefix and extension.
    /// </summary>
    [Theory]
    [InlineData("levels-rev_3", "https://cdn.example/bundles/levels-rev_3", "levels-rev_3")]
    [InlineData(
        "levels-rev_3-android",
        "https://cdn.example/b/levels-rev_3-android",
        "LevelDatabase 3 (levels-rev_3-android)"
    )]
    [InlineData("levels", "other.assetbundle", "levels (other)")]
    [InlineData(
        "ExternalAssets_Levels_Main-e4ab35aeb1.assetbundle",
        "https://files.example/files/moravel/ExternalAssets_Levels_Main-e4ab35aeb1.assetbundle",
        "Levels Main e4ab35aeb1"
    )]
    public void TheLevelsAreNamedByTheirBundle(string file, string url, string expected)
    {
        var packed = new MainLevelDatabase();
        Assert.DoesNotContain("(", SettingsFlow.MainLevelDatabaseText(packed));
        Assert.DoesNotContain(".assetbundle", SettingsFlow.MainLevelDatabaseText(packed));
        Assert.Equal("", SettingsFlow.MainLevelDatabaseText(null));
        var downloaded = new MainLevelDatabase
        {
            AssetBundleInfo = new() { Filename = file, Url = url },
        };
        Assert.Equal(expected, SettingsFlow.MainLevelDatabaseText(downloaded));
    }

    /// <summary>
    /// The template is set before the push, and exactly one button must then be found under the
    /// area, or the calling test fails.
    /// </summary>
    private ButtonAreaButton Push(ButtonAreaButton template)
    {
        var area = new SceneObject("Area").Add<ButtonArea>();
        area.Template = template.SceneObject;
        model.PushArea(area);
        return Assert.Single(area.GetAllInChildren<ButtonAreaButton>());
    }

    private static bool Shows(ButtonAreaButton button) => button.Require<ToggleButton>().onPivot!.ActiveSelf;

    private sealed class Switches : IAudioToggle
    {
        public bool Sound { get; set; } = true;
        public bool Music { get; set; } = true;
    }
}
