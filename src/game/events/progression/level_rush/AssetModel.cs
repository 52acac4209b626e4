namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Makes the view of the event's own claim flow.</summary>
public interface IAssetModel
{
    LevelRushRewardView CreateLevelRushRewardView();
}

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public LevelRushRewardView CreateLevelRushRewardView() =>
        Template.Copy(Resources.Require<LevelRushRewardView>("LevelRush/LevelRushRewardView"));
}
