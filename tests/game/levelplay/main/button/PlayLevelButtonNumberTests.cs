/*
 * Checks when the play button's number is visible: no owner may cover it, and the level must have
 * one. Covers are told apart by owner object, so one owner's release leaves another's cover in
 * place. A second test looks for the component in the built button template.
 */
using Orvelind.Testing;

namespace Code.GameUI.PlayButton.Tests;

public sealed class PlayLevelButtonNumberTests : FreshStaticState
{
    [Fact]
    public void TheNumberShowsOnlyOnceNoBadgeCoversItAndTheLevelHasOne()
    {
        var number = PlayLevelButtonNumber.Of(new SceneObject("Number"));
        object endgame = new(),
            tournament = new();

        number.SetCovered(endgame, true);
        // The other tournament's badge, not wanted, says so after the endgame's took the button.
        number.SetCovered(tournament, false);
        // The button's animations set the number for a main level.
        number.SetHiddenForLevel(false);
        Assert.False(number.SceneObject.ActiveSelf);

        // The tournament covers before the endgame lets go, so the number must stay hidden through
        // the handover.
        number.SetCovered(tournament, true);
        number.SetCovered(endgame, false);
        Assert.False(number.SceneObject.ActiveSelf);

        number.SetCovered(tournament, false);
        Assert.True(number.SceneObject.ActiveSelf);

        number.SetHiddenForLevel(true);
        Assert.False(number.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheTemplateCarriesTheOwnerOnThePlayButtonsNumber()
    {
        Orvelind.Tools.Content.BuiltContent.Mount();
        var button = Resources.Require<PlayLevelButtonAnimations>("MainLevels/PlayButton");

        // Inactive children are searched too, so a number hidden in the template is still found,
        // and a second one would fail.
        var number = Assert.Single(button.SceneObject.GetAllInChildren<PlayLevelButtonNumber>(includeInactive: true));
        Assert.Equal("Number", number.SceneObject.Name);
    }
}
