using CorvaneModules.BriskUi;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.SeasonPass;

/// <summary>Testers' commands that open the season's introduction, which no step of the game opens by itself.</summary>
public sealed class SeasonPassConsoleCommands : BaseCommandHandler
{
    private static (
        ISeasonPassViewControllersFactory Factory,
        ISeasonPassAssetFactory Assets,
        ISeasonPassActivation Activation,
        IViewPresenter Presenter
    )? season;

    public static void Attach(
        ISeasonPassViewControllersFactory factory,
        ISeasonPassAssetFactory assets,
        ISeasonPassActivation activation,
        IViewPresenter presenter
    ) => season = (factory, assets, activation, presenter);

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
        FiberCtrl.Pool.Run(running.Factory.CreateIntroViewController(running.Presenter).ShowView());
    }
}
