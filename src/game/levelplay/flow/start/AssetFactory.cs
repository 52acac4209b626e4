using CorvaneModules.GameCore.PlayLevel;
using ECS;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Makes the views that the play flow shows itself.</summary>
public interface IAssetFactory
{
    ILevelStartView CreateLevelStartView();

    /// <summary>Whether a copy of the start view waits already, made ahead while the garden rested.</summary>
    bool IsLevelStartViewCopied { get; }

    /// <summary>Reads what the start view of the level shows: the level's file, and the pieces its goals are drawn from.</summary>
    void LoadLevelStartViewContent(ILevelProxy level);

    /// <summary>Copies the start view now, inactive, for the next <see cref="CreateLevelStartView"/>.</summary>
    void CopyLevelStartView();
}

/// <inheritdoc/>
public sealed class AssetFactory : IAssetFactory
{
    public const string LevelStartViewPath = "LevelPlaying/LevelStartView";

    private static LevelStartView ViewTemplate => Resources.Require<LevelStartView>(LevelStartViewPath);

    public ILevelStartView CreateLevelStartView() => Template.Copy(ViewTemplate);

    public bool IsLevelStartViewCopied => Template.HasPreparedCopy(ViewTemplate.SceneObject);

    public void LoadLevelStartViewContent(ILevelProxy level)
    {
        _ = level.LevelAsset;
        Resources.Load<EntityTemplateDatabase>(EntityTemplateDatabase.ResourcePath);
    }

    public void CopyLevelStartView() => Template.PrepareCopy(ViewTemplate.SceneObject);
}
