/*
 * Forwards two console commands to the interstitial presenter through the Request and Show helpers
 * of the base class.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.Ads.Interstitials;

/// <summary>Console commands that load and show an interstitial, past the game's own rules only where they allow it.</summary>
public sealed class InterstitialCommandHandler : AdCommandHandler<IInterstitialPresenter>
{
    [ConsoleCommand("Ads", "RequestInterstitial", "Starts loading an interstitial from every provider.")]
    [CommandHandler(
        Name = "Ads.RequestInterstitial",
        Description = "Starts loading an interstitial from every provider"
    )]
    public static void RequestInterstitial() => Request(presenter => presenter.RequestInterstitial());

    /// <summary>
    /// The presenter checks its requirements itself, so the command cannot force an ad: while
    /// InterstitialLevelRequirement is registered, it only logs a warning and ends.
    /// </summary>
    [ConsoleCommand("Ads", "ShowInterstitial", "Shows an interstitial if the requirements allow one.")]
    [CommandHandler(Name = "Ads.ShowInterstitial", Description = "Shows an interstitial if the requirements allow one")]
    public static void ShowInterstitial() => Show(presenter => presenter.ShowInterstitial());
}
