using System.Collections;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Pending;

/// <summary>Stands where the map will: a garden picture over which the next main level keeps being offered.</summary>
public sealed class PendingMapFlow(IMainLevelsManager mainLevels, IUIController uiController) : IFlow
{
    public IEnumerator Run()
    {
        uiController.ShowView(Resources.Require<UIView>("PendingMapView"));
        while (!mainLevels.AllLevelsCompleted())
        {
            // The level is pushed above this flow, which goes on when it has ended.
            mainLevels.StartNextLevel();
            yield return FiberHelper.Wait(0.5f);
        }
    }

    public void OnExit() { }
}
