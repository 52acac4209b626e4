/*
 * Lets a tester drive the rewarded video presenter from the console, using fixed parameters in
 * place of a feature's own.
 */
using CorvaneModules.Ads.Analytics;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.Ads.RewardedVideo;

/// <summary>Console commands that load and show a rewarded video outside any feature.</summary>
public sealed class RewardedVideoCommandHandler : AdCommandHandler<IRewardedVideoPresenter>
{
    /// <summary>
    /// The debug context and the "commandHandler" reward type set these plays apart from those of
    /// real features, and the amount of 0 states that nothing is given.
    /// </summary>
    private static readonly RewardedVideoParameters Debug = new(AdGroupContext.DEBUG, "commandHandler", 0);

    [ConsoleCommand("Ads", "RequestRewardedVideo", "Starts loading a rewarded video from every enabled provider.")]
    [CommandHandler(
        Name = "Ads.RequestRewardedVideo",
        Description = "Loads a rewarded video from every enabled provider"
    )]
    public static void RequestRewardedVideo() => Request(presenter => presenter.RequestVideo());

    /// <summary>
    /// The callback discards the result, so even a video watched to the end grants nothing here.
    /// </summary>
    [ConsoleCommand("Ads", "ShowRewardedVideo", "Shows a rewarded video in the debug context; nothing is rewarded.")]
    [CommandHandler(Name = "Ads.ShowRewardedVideo", Description = "Shows a rewarded video; nothing is rewarded")]
    public static void ShowRewardedVideo() => Show(presenter => presenter.ShowRewardedVideo(Debug, static _ => { }));
}
