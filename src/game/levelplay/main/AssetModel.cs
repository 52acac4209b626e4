using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.MainLevels;

/// <summary>The templates of the main levels.</summary>
public interface IAssetModel
{
    LevelCompletedView CreateLevelCompletedView();

    /// <summary>Whether a copy of the level-completed view waits already.</summary>
    bool IsLevelCompletedViewCopied { get; }

    /// <summary>Copies the level-completed view now, inactive, for the next <see cref="CreateLevelCompletedView"/>.</summary>
    void CopyLevelCompletedView();

    ButtonAreaButton GetPlayButton();

    ButtonAreaButton GetStarButton();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public const string LevelCompletedViewPath = "MainLevels/LevelCompletedView";

    private static LevelCompletedView LevelCompletedViewTemplate =>
        Resources.Require<LevelCompletedView>(LevelCompletedViewPath);

    public LevelCompletedView CreateLevelCompletedView() => Template.Copy(LevelCompletedViewTemplate);

    public bool IsLevelCompletedViewCopied => Template.HasPreparedCopy(LevelCompletedViewTemplate.SceneObject);

    public void CopyLevelCompletedView() => Template.PrepareCopy(LevelCompletedViewTemplate.SceneObject);

    public ButtonAreaButton GetPlayButton() => Resources.Require<ButtonAreaButton>("MainLevels/PlayButton");

    public ButtonAreaButton GetStarButton() => Resources.Require<ButtonAreaButton>("MainLevels/StarButton");
}
