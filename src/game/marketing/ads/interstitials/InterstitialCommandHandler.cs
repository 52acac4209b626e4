using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.Ads.Interstitials;

/// <summary>Console commands that load and show an interstitial, past the game's own rules only where they allow it.</summary>
public static class InterstitialCommandHandler
{
    private const string Context = "Ads";

    private static IInterstitialPresenter? presenter;

    static InterstitialCommandHandler() =>
        StaticState.Register(typeof(InterstitialCommandHandler), static () => presenter = null);

    public static void InjectDependencies(IInterstitialPresenter interstitialPresenter) =>
        presenter = interstitialPresenter;

    [ConsoleCommand(Context, "RequestInterstitial", "Starts loading an interstitial from every provider.")]
    [CommandHandler(
        Name = "Ads.RequestInterstitial",
        Description = "Starts loading an interstitial from every provider"
    )]
    public static void RequestInterstitial() => presenter?.RequestInterstitial();

    [ConsoleCommand(Context, "ShowInterstitial", "Shows an interstitial if the requirements allow one.")]
    [CommandHandler(Name = "Ads.ShowInterstitial", Description = "Shows an interstitial if the requirements allow one")]
    public static void ShowInterstitial()
    {
        if (presenter != null)
            FiberCtrl.Pool.Run(presenter.ShowInterstitial());
    }
}
