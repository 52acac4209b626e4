using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using Moravel.Map;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Code.GameUI.PlayButton.Tests;

/// <summary>The play button of a themed zone, made anew when the zone comes back from a won level.</summary>
public sealed class PlayLevelButtonZoneTests : FreshStaticState
{
    [Fact]
    public void TheZonesNewButtonMovesOnToTheNextLevelOnceItsScreenIsReady()
    {
        BuiltContent.Mount();
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        var levels = new TestLevels(mainLevels: 12);
        var invoker = new PlayLevelButtonAnimationsInvoker(
            Fake<IMainMapStateFactory>.Of(),
            Fake<IMainLevelsManager>.Of(
                new() { ["GetFarthestUnlockedHumanNumber"] = _ => 11, ["GetPreviousLevelProxy"] = _ => levels[9] }
            ),
            Fake<IInventoryManager>.Of(),
            Fake<INextLevelProxyProvider>.Of(new() { ["GetNextLevelProxy"] = _ => levels[10] })
        );
        Action ready = delegate { };
        invoker.HandleZoneStateCreated(
            Fake<IMapState>.Of(new() { ["add_FullScreenReady"] = args => ready += (Action)args[0]! })
        );

        // Level 10 is won while the level has the screen: the zone's button has gone with the zone's view.
        invoker.ProgressChangedHandler(11, false);
        var button = Template.Copy(Resources.Require<PlayLevelButtonAnimations>("MainLevels/PlayButton"));
        var number = button.GetAllInChildren<UILabel>(includeInactive: true).Single(label => label.text != "Play");
        SceneLoop.Step();
        Assert.Equal("10", number.text);

        ready();
        for (var frame = 0; frame < 3000 && number.text != "11"; frame++)
            SceneLoop.Step();
        Assert.Equal("11", number.text);
    }
}
