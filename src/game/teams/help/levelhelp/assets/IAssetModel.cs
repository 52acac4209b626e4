using Corvane.GameCore.ButtonArea;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PlayLevel;

namespace CorvaneModules.LevelHelps.Assets;

/// <summary>Every view and widget of a help, out of the help bundle.</summary>
public interface IAssetModel
{
    ILevelDialogFrame? CreateLevelHelpsDialogFrame();

    AbandonLevelView CreateLevelHelpsAbandonLevelView();

    OutOfMovesView CreateLevelHelpsOutOfMovesView();

    ILevelHelpLevelCompletedView? CreateLevelHelpsLevelCompletedView();

    AftermathView CreateLevelHelpsAftermathView();

    /// <summary>The template itself: the board's content area makes the instance.</summary>
    AreaContentTemplate GetLevelHelpsLogoGameBoard();

    AreaContentTemplate GetLevelHelpsTopBannerGameBoard();

    LevelObjectiveView CreateLevelHelpsLevelObjectiveView();

    /// <summary>The template itself: the button area makes the instances.</summary>
    ButtonAreaButton GetLevelHelpLevelStartBadge();
}
