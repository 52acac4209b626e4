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
public sealed class AssetModelRureze : IAssetModelRureze
{
    public LevelRushInfoView CreateLevelRushInfoView() =>
        Template.Copy(Resources.Require<LevelRushInfoView>("LevelRushRureze/LevelRushInfoView"));

    public ButtonAreaButton GetLevelRushInfoButton() =>
        Resources.Require<ButtonAreaButton>("LevelRushRureze/LevelRushInfoButton");
}
