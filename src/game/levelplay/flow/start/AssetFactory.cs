namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Makes the views that the play flow shows itself.</summary>
public interface IAssetFactory
{
    ILevelStartView CreateLevelStartView();
}

/// <inheritdoc/>
public sealed class AssetFactory : IAssetFactory
{
    public const string LevelStartViewPath = "LevelPlaying/LevelStartView";

    public ILevelStartView CreateLevelStartView() =>
        Template.Copy(Resources.Require<LevelStartView>(LevelStartViewPath));
}
