using CorvaneModules.BriskUi;

namespace Code.GameUI;

/// <summary>Arranges the booster buttons before their bar moves.</summary>
public sealed class BoosterBarGameBoardAnimatorPivot : Component, IGameBoardAnimatorPivotExtension
{
    [Authored, Required]
    private UIGridLayout gridLayout = null!;

    public void Initialize() => gridLayout.Layout();

    public void PreAnimation() => gridLayout.Layout();
}
