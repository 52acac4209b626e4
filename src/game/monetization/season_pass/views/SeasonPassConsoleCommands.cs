/*
 * Lets testers add season points and open the introduction from the runtime console. The commands
 * are static, so they reach the game's services through one static field that Attach fills; until
 * then they answer that no season runs. Each command checks its conditions first and logs the
 * reason when it stops early.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// Testers' commands: the season's introduction, which no step of the game opens by itself, and season points without
/// playing for them.
/// </summary>
public sealed class SeasonPassConsoleCommands : BaseCommandHandler
{
    /// <summary>
    /// Null until Attach is called. The services are kept as one tuple so that a single null check
    /// covers them together, and a later Attach replaces the whole set.
    /// </summary>
    private static (
        ISeasonPassViewControllersFactory Factory,
        ISeasonPassAssetFactory Assets,
        ISeasonPassActivation Activation,
        ISeasonPassProgression Progression,
        IViewPresenter Presenter
    )? season;

    public static void Attach(
        ISeasonPassViewControllersFactory factory,
        ISeasonPassAssetFactory assets,
        ISeasonPassActivation activation,
        ISeasonPassProgression progression,
        IViewPresenter presenter
    ) => season = (factory, assets, activation, progression, presenter);

    [CommandHandler(
        Name = "SeasonPass.AddPoints",
        Description = "Adds season points to the running season, as a won level does"
    )]
    public static void AddPoints(int points)
    {
        if (season is not { } running || !running.Activation.HasActiveFeature())
        {
            Log("No season runs.");
            return;
        }
        // Zero and negative counts are turned away, so the command cannot lower the score.
        if (points <= 0)
        {
            Log("Give a number of points above 0.");
            return;
        }
        running.Progression.OnPointsAdded(points);
        // Read after the points were added, so the line shows the new total and stage.
        Log($"The season has {running.Progression.GetPoints()} points, at position {running.Progression.GetStage()}.");
    }

    [CommandHandler(Name = "SeasonPass.ShowIntro", Description = "Opens the running season's introduction")]
    public static void ShowIntro()
    {
        if (season is not { } running || !running.Activation.HasActiveFeature())
        {
            Log("No season runs.");
            return;
        }
        if (!running.Assets.AreAssetsReady)
        {
            Log("The season's views are not downloaded yet.");
            return;
        }
        // The pool runs the view's coroutine, so the command returns while the introduction is
        // still open.
        FiberCtrl.Pool.Run(running.Factory.CreateIntroViewController(running.Presenter).ShowView());
    }
}
