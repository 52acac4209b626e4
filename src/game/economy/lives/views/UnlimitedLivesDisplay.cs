using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.Lives;

/// <summary>Switches between the heart with a number and the endless one.</summary>
public sealed class UnlimitedLivesDisplay : BaseLivesDisplay
{
    [Authored, Required]
    private Transform unlimitedPivot = null!;

    [Authored, Required]
    private Transform normalPivot = null!;

    protected override void Refresh(ILivesManager lives)
    {
        var unlimited = lives.HasUnlimitedLives();
        unlimitedPivot.SceneObject.SetActive(unlimited);
        normalPivot.SceneObject.SetActive(!unlimited);
    }
}
