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
/// <param name="kind">The race whose looks it loads: the sprint, or a further race of its rules.</param>
public sealed class AssetModelRureze(LevelRushKind kind) : IAssetModelRureze
{
    // Level rush's own loading, over the race's resources.
    private readonly LevelRush.AssetModelRureze assets = new(kind.InfoView, kind.InfoButton);

    public AssetModelRureze()
        : this(LevelRushKind.Sprint) { }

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
