/*
 * Asks the built play button which transition leads from one kind of level to another and in which
 * idle animation it then rests. Each row names the new difficulty and type first and the old ones
 * after them, so the first row is a move from a normal Bonus level to a hard Default one. The
 * content is mounted before the template is required, because the button comes out of it.
 */
using CorvaneModules.GameCore.PlayLevel;
using Orvelind.Tools.Content;
using static Code.GameUI.PlayButton.TransitionAnimation;
using static CorvaneModules.GameCore.PlayLevel.LevelDifficulty;

namespace Code.GameUI.PlayButton.Tests;

public sealed class PlayLevelButtonAnimationsTests
{
    /// <summary>
    /// Unspecified counts as Normal on either side, and a change from Default to Themed counts as
    /// none. With None the idle is Idle even for Hard to Hard.
    /// </summary>
    [Theory]
    [InlineData(Hard, "Default", Normal, "Bonus", BonusToHard, IdleAnimation.IdleHard)]
    [InlineData(Unspecified, "Default", Normal, "Bonus", BonusToNormal, IdleAnimation.Idle)]
    [InlineData(Normal, "Bonus", Hard, "Default", HardToBonus, IdleAnimation.IdleBonus)]
    [InlineData(Normal, "Default", Hard, "Default", HardToNormal, IdleAnimation.Idle)]
    [InlineData(Normal, "Bonus", Normal, "Default", NormalToBonus, IdleAnimation.IdleBonus)]
    [InlineData(Hard, "Default", Normal, "Default", NormalToHard, IdleAnimation.IdleHard)]
    [InlineData(Normal, "Default", Unspecified, "Default", NormalToNormal, IdleAnimation.Idle)]
    [InlineData(Hard, "Default", Hard, "Default", None, IdleAnimation.Idle)]
    [InlineData(Normal, "Bonus", Normal, "Bonus", None, IdleAnimation.Idle)]
    [InlineData(Normal, "Themed", Normal, "Default", None, IdleAnimation.Idle)]
    public void EachChangeOfKindPlaysItsOwnTransitionOnTheButtonAndRestsInTheNewLook(
        LevelDifficulty newDifficulty,
        string newType,
        LevelDifficulty oldDifficulty,
        string oldType,
        TransitionAnimation expected,
        IdleAnimation resting
    )
    {
        BuiltContent.Mount();
        var button = Resources.Require<PlayLevelButtonAnimations>("MainLevels/PlayButton");

        // Both difficulties go first here, then both types, unlike the rows; swapped arguments of
        // one type would still compile.
        var definition = button.GetTransitionAnimation(newDifficulty, oldDifficulty, newType, oldType);

        Assert.Equal((expected, resting), (definition.transitionAnimation, definition.toIdleAnimation));
    }
}
