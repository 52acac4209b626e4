using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Makes the event's info view and hands its button template to the button area.</summary>
public interface IAssetModelRureze
{
    LevelRushInfoView CreateLevelRushInfoView();

    /// <summary>The template itself: the button area makes the copy.</summary>
    ButtonAreaButton GetLevelRushInfoButton();
}

/// <inheritdoc/>
/// <param name="infoView">The resource of the info view, which a level rush of another kind gives as its own.</param>
/// <param name="infoButton">The resource of the button's template.</param>
public sealed class AssetModelRureze(
    string infoView = "LevelRushRureze/LevelRushInfoView",
    string infoButton = "LevelRushRureze/LevelRushInfoButton"
) : IAssetModelRureze
{
    public LevelRushInfoView CreateLevelRushInfoView() => Template.Copy(Resources.Require<LevelRushInfoView>(infoView));

    public ButtonAreaButton GetLevelRushInfoButton() => Resources.Require<ButtonAreaButton>(infoButton);
}
