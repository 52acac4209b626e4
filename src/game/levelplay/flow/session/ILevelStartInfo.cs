namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>What the player chose on the level start view.</summary>
public interface ILevelStartInfo
{
    List<BoosterInfo> SelectedRegularPregameBoosters { get; }

    List<BoosterInfo> SelectedUnlimitedPregameBoosters { get; }

    /// <summary>The booster counts once the selected ones are paid for.</summary>
    List<BoosterAmount> BoosterInventory { get; }

    bool DidStart { get; set; }

    /// <summary>In seconds.</summary>
    int UnlimitedLivesTimeLeft { get; set; }
}
