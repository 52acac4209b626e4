using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.MainLevels;

/// <summary>The templates of the main levels.</summary>
public interface IAssetModel
{
    LevelCompletedView CreateLevelCompletedView();

    ButtonAreaButton GetPlayButton();

    ButtonAreaButton GetStarButton();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public LevelCompletedView CreateLevelCompletedView() =>
        Template.Copy(Resources.Require<LevelCompletedView>("MainLevels/LevelCompletedView"));

    public ButtonAreaButton GetPlayButton() => Resources.Require<ButtonAreaButton>("MainLevels/PlayButton");

    public ButtonAreaButton GetStarButton() => Resources.Require<ButtonAreaButton>("MainLevels/StarButton");
}
