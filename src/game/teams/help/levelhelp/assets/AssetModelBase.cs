/*
 * Ties each view and widget of a level help to its path in the help bundle and leaves the loading
 * to GetAsset, which AssetModel implements over a loaded bundle. The Create methods return a new
 * copy at each call, while the Get methods return the template itself, which a caller should not
 * change or destroy. An asset is looked up only when its method is called, so a wrong path shows
 * up then and not at the start.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PlayLevel;

namespace CorvaneModules.LevelHelps.Assets;

/// <inheritdoc cref="IAssetModel"/>
public abstract class AssetModelBase : IAssetModel
{
    /// <summary>
    /// These paths go to GetAsset as they stand, so an asset that moves inside the bundle needs its
    /// constant changed with it.
    /// </summary>
    public const string DialogFramePath = "Frames/LevelHelpsDialogFrame.yaml";
    public const string AbandonLevelViewPath = "View/LevelHelpsAbandonLevelView.yaml";
    public const string OutOfMovesViewPath = "View/LevelHelpsOutOfMovesView.yaml";
    public const string LevelCompletedViewPath = "View/LevelHelpsLevelCompletedView.yaml";
    public const string AftermathViewPath = "View/LevelHelpsAftermathView.yaml";
    public const string LogoGameBoardPath = "AreaContent/LevelHelpsLogoGameBoard.yaml";
    public const string TopBannerGameBoardPath = "AreaContent/LevelHelpsTopBannerGameBoard.yaml";
    public const string LevelObjectiveViewPath = "View/LevelHelpsLevelObjectiveView.yaml";
    public const string LevelStartBadgePath = "Widgets/LevelHelpLevelStartBadge.yaml";

    /// <summary>
    /// The frame is searched for in the copy, so the caller gets a component of the new object and
    /// not of the template. Null means that the copy has no such component; an absent asset already
    /// throws in AssetModel.
    /// </summary>
    public ILevelDialogFrame? CreateLevelHelpsDialogFrame() =>
        Template.Copy(GetAsset<SceneObject>(DialogFramePath)).GetInChildren<ILevelDialogFrame>();

    public AbandonLevelView CreateLevelHelpsAbandonLevelView() =>
        Template.Copy(GetAsset<AbandonLevelView>(AbandonLevelViewPath));

    public OutOfMovesView CreateLevelHelpsOutOfMovesView() =>
        Template.Copy(GetAsset<OutOfMovesView>(OutOfMovesViewPath));

    public ILevelHelpLevelCompletedView? CreateLevelHelpsLevelCompletedView() =>
        Template.Copy(GetAsset<SceneObject>(LevelCompletedViewPath)).GetInChildren<ILevelHelpLevelCompletedView>();

    public AftermathView CreateLevelHelpsAftermathView() => Template.Copy(GetAsset<AftermathView>(AftermathViewPath));

    public AreaContentTemplate GetLevelHelpsLogoGameBoard() => GetAsset<AreaContentTemplate>(LogoGameBoardPath);

    public AreaContentTemplate GetLevelHelpsTopBannerGameBoard() =>
        GetAsset<AreaContentTemplate>(TopBannerGameBoardPath);

    public LevelObjectiveView CreateLevelHelpsLevelObjectiveView() =>
        Template.Copy(GetAsset<LevelObjectiveView>(LevelObjectiveViewPath));

    public ButtonAreaButton GetLevelHelpLevelStartBadge() => GetAsset<ButtonAreaButton>(LevelStartBadgePath);

    /// <summary>
    /// Must return the asset or throw, since the callers copy or return the result without a null
    /// check.
    /// </summary>
    protected abstract T GetAsset<T>(string subPath)
        where T : class;
}
