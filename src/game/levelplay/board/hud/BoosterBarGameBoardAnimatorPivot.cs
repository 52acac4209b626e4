using CorvaneModules.BriskUi;

namespace Code.GameUI;

/// <summary>Arranges the booster buttons before their bar moves.</summary>
[Authored]
public sealed class BoosterBarGameBoardAnimatorPivot : Component, IGameBoardAnimatorPivotExtension
{
    private UIGridLayout gridLayout = null!;

    public void Initialize() => gridLayout.Layout();

    public void PreAnimation() => gridLayout.Layout();
}
