/*
 * Hands the level asset to the objective grid, if there is one; an asset of another type becomes
 * null in the cast.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using Match3.Visuals.UI;

namespace Code.GameUI;

/// <summary>Fills the objective view with the level's goals.</summary>
[Authored]
public sealed class LevelObjectiveViewExtension : Component, ILevelObjectiveViewExtension
{
    private UIInstantiator objectiveGrid = null!;

    public void Initialize(ILevelProxy level) =>
        objectiveGrid.GetInstance<ObjectiveGrid>()?.Initialize(level.LevelAsset as Match3.Logic.Level, null);
}
