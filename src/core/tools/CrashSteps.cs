namespace Corvane;

/// <summary>
/// Named moments inside the work that must survive a crash whole: a purchase between payment and hand-out, a claim
/// between the service's answer and the player's inventory. The game only names them; a tool that crashes the game on
/// purpose listens and ends the process at the moment it aims at.
/// </summary>
public static class CrashSteps
{
    public const string PurchasePaid = "purchase paid";
    public const string PurchaseGiven = "purchase given";
    public const string PurchaseSettled = "purchase settled";
    public const string TournamentPresentAnswered = "tournament present answered";
    public const string TournamentRewardGiven = "tournament reward given";
    public const string TournamentRewardClaimed = "tournament reward claimed";
    public const string BoosterClaimSent = "booster claim sent";
    public const string BoosterClaimAnswered = "booster claim answered";
    public const string LevelHelpClaimAnswered = "level help claim answered";
    public const string HelpClaimed = "help claimed";
    public const string HelpGiven = "help given";
    public const string SupportClaimAnswered = "support claim answered";
    public const string SupportGiftClaimed = "support gift claimed";
    public const string SupportGiftGiven = "support gift given";
    public const string GachaPullDrawn = "gacha pull drawn";
    public const string GachaCardsGiven = "gacha cards given";
    public const string GachaPullRevealing = "gacha pull revealing";
    public const string GachaRewardClaimed = "gacha reward claimed";
    public const string GachaRewardGiven = "gacha reward given";
    public const string LevelRushRewardGiven = "level rush reward given";
    public const string InboxLivesGiven = "inbox lives given";
    public const string InboxItemUsed = "inbox item used";

    /// <summary>Every named moment, for a tool that picks one.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        PurchasePaid,
        PurchaseGiven,
        PurchaseSettled,
        TournamentPresentAnswered,
        TournamentRewardGiven,
        TournamentRewardClaimed,
        BoosterClaimSent,
        BoosterClaimAnswered,
        LevelHelpClaimAnswered,
        HelpClaimed,
        HelpGiven,
        SupportClaimAnswered,
        SupportGiftClaimed,
        SupportGiftGiven,
        GachaPullDrawn,
        GachaCardsGiven,
        GachaPullRevealing,
        GachaRewardClaimed,
        GachaRewardGiven,
        LevelRushRewardGiven,
        InboxLivesGiven,
        InboxItemUsed,
    ];

    /// <summary>Raised on the game's thread as the work passes a named moment.</summary>
    public static event Action<string>? Reached;

    /// <summary>
    /// While a hand-out's moment is reached, what it hands out, where the work names it: each item's type, id and
    /// amount. Empty at any other time.
    /// </summary>
    public static IReadOnlyList<(string Type, string Id, int Amount)> Giving => giving ?? [];

    // The thread's own, as tests of several hand-outs run side by side.
    [ThreadStatic]
    private static IReadOnlyList<(string Type, string Id, int Amount)>? giving;

    public static void Reach(string step) => Reached?.Invoke(step);

    /// <summary>Reaches the moment of a hand-out, and names what it hands out to whoever listens.</summary>
    public static void Reach(string step, IReadOnlyList<(string Type, string Id, int Amount)> giving)
    {
        if (Reached is null)
            return;
        CrashSteps.giving = giving;
        try
        {
            Reach(step);
        }
        finally
        {
            CrashSteps.giving = null;
        }
    }
}
