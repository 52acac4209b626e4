/*
 * Carries one session's start choices; the lists start empty and have no setters, so they are
 * filled and cleared in place.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.GameCore.PlayLevel;

/// <inheritdoc/>
public sealed class LevelStartInfo : ILevelStartInfo
{
    public List<BoosterInfo> SelectedRegularPregameBoosters { get; } = [];
    public List<BoosterInfo> SelectedUnlimitedPregameBoosters { get; } = [];
    public List<BoosterAmount> BoosterInventory { get; } = [];
    public bool DidStart { get; set; }
    public int UnlimitedLivesTimeLeft { get; set; }
}
