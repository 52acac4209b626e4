/*
 * Changes the running local store's behaviour by writing three settings into Options: whether it
 * is reachable, how long it takes and whether it refuses purchases. Options must be set first, and
 * the callback registered with StaticState empties it again.
 */
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;
using Orvelind.Platform.Billing;

namespace CorvaneModules.InAppPurchase.LocalStore;

/// <summary>Console commands that make the local store answer as a real one may: not at all, late, or with a refusal.</summary>
public sealed class LocalStoreCommandHandler : BaseCommandHandler
{
    static LocalStoreCommandHandler() =>
        StaticState.Register(typeof(LocalStoreCommandHandler), () => Options = default);

    internal static LocalBillingOptions? Options { get; set; }

    [CommandHandler(Name = "Store.Mode", Description = "How the local store answers: online, offline, late or fail")]
    public static void Mode(string mode)
    {
        // Without options there is nothing to change, so the command ends before the switch.
        if (Options is not { } options)
        {
            Log("The local store is not running.");
            return;
        }
        (options.Reachable, options.AnswerDelay, options.FailPurchases) = mode switch
        {
            "online" => (true, 0.3f, false),
            "offline" => (false, 0.3f, false),
            "late" => (true, 6f, false),
            "fail" => (true, 0.3f, true),
            _ => (options.Reachable, options.AnswerDelay, options.FailPurchases),
        };
        // Logged for an unknown mode too, which keeps the three settings. Matching is
        // case-sensitive, so "Late" only shows the present state.
        Log($"Store reachable={options.Reachable} delay={options.AnswerDelay}s refusing={options.FailPurchases}");
    }
}
