using Corvane.GameCore.ButtonArea;
using CorvaneModules.PuzzleGames.LevelRush;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>Makes the sprint's info view, a level rush info view of its own look, and hands over its button.</summary>
public interface IAssetModelRureze
{
    LevelRushInfoView CreateVuvizuSprintInfoView();

    ButtonAreaButton GetVuvizuSprintInfoButton();
}

/// <inheritdoc/>
public sealed class AssetModelRureze : IAssetModelRureze
{
    // Level rush's own loading, over the sprint's resources.
    private readonly LevelRush.AssetModelRureze assets = new(
        "VuvizuSprint/VuvizuSprintInfoView",
        "VuvizuSprint/VuvizuSprintInfoButton"
    );

    public LevelRushInfoView CreateVuvizuSprintInfoView() => assets.CreateLevelRushInfoView();

    public ButtonAreaButton GetVuvizuSprintInfoButton() => assets.GetLevelRushInfoButton();
}

/// <summary>The sprint's assets as level rush's info view controller and button ask for them.</summary>
public interface IVuvizuAssetFactory : LevelRush.IAssetModelRureze;

/// <inheritdoc/>
public sealed class VuvizuAssetFactory(IAssetModelRureze assetModel) : IVuvizuAssetFactory
{
    public LevelRushInfoView CreateLevelRushInfoView() => assetModel.CreateVuvizuSprintInfoView();

    public ButtonAreaButton GetLevelRushInfoButton() => assetModel.GetVuvizuSprintInfoButton();
}
