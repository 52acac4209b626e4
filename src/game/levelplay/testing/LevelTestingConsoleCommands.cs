/*
 * Gives testers two console commands: one puts the booster panel on the level in play, the other
 * runs the level list flow. Opening the list depends on Attach having stored the flow's maker; the
 * booster command needs only an open GameView.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MainLevels;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.PuzzleGame.LevelTesting;

/// <summary>Testers' way into the level list.</summary>
public sealed class LevelTestingConsoleCommands : BaseCommandHandler
{
    private const string BoosterTesterPath = "LevelTesting/PreGameBoosterTester";

    /// <summary>
    /// Null until Attach runs, and returns null itself if there is no main database. The database
    /// is looked up on each call, so Open sees its state at that moment.
    /// </summary>
    private static Func<IFiberRunnable?>? createFlow;

    /// <summary>Called once the main levels exist.</summary>
    public static void Attach(
        IUIController uiController,
        ILevelDatabaseCollection databases,
        IMainProgressionModelWriter progression,
        IMainLevelsManager mainLevels
    ) =>
        createFlow = () =>
            databases.GetLevelDatabase<LevelDatabase>(MapIdentifier.Main) is { } main
                ? new LevelTestingFlow(uiController, main, progression, mainLevels)
                : null;

    [CommandHandler(
        Name = "LevelTesting.Boosters",
        Description = "Puts a panel on the level being played that tries the pre-game boosters on its board"
    )]
    public static void Boosters()
    {
        if (UIViewManager.Instance.FindView<GameView>() is not { } gameView)
        {
            Log("No level is being played.");
            return;
        }
        // Inactive panels are searched too, so a hidden one is switched on again and no second
        // copy is stacked on the view.
        if (gameView.GetInChildren<LevelEditorPreGameBoosterTester>(includeInactive: true) is { } shown)
        {
            shown.SceneObject.SetActive(true);
            return;
        }
        var panel = Template.Copy(Resources.Require<SceneObject>(BoosterTesterPath), gameView.Transform);
        // Puts the panel and its children on the game view's layer, whatever layer the prefab was
        // saved with.
        panel.SetLayerRecursively(gameView.SceneObject.Layer);
    }

    [CommandHandler(
        Name = "LevelTesting.Open",
        Description = "Lists the main levels with their kind and stars; tapping one plays it next"
    )]
    public static void Open()
    {
        if (createFlow?.Invoke() is { } flow)
            FiberCtrl.Pool.Run(flow);
        else
            Log("There are no main levels yet.");
    }
}
