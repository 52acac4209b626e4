using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.Lives;

/// <summary>Switches between the heart with a number and the endless one.</summary>
[Authored]
public sealed class UnlimitedLivesDisplay : BaseLivesDisplay
{
    private Transform unlimitedPivot = null!;

    private Transform normalPivot = null!;

    protected override void Refresh(ILivesManager lives)
    {
        var unlimited = lives.HasUnlimitedLives();
        unlimitedPivot.SceneObject.SetActive(unlimited);
        normalPivot.SceneObject.SetActive(!unlimited);
    }
}
