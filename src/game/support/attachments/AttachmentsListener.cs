using CorvaneModules.UserSettings;
using CorvaneModules.UserSupport;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// Hands support's claimed gifts to the claimers, on a fiber of their own, and calls back once they are granted and
/// celebrated. The service counts a gift claimed as it hands it over, so the game writes it down as owed at once and
/// crosses each share off as its claimer grants it; what a game ended in between still owes, the next start grants
/// (<see cref="GrantOwedFromEarlierStarts"/>). An ads-off gift makes the player a paying one, which the ads read.
/// </summary>
public sealed class AttachmentsListener(AttachmentClaimer claimer, IUserSettings userSettings, OwedSupportGifts owed)
    : IAttachmentsListener
{
    // Receipts of this start: they are granted by the claim that wrote them, not by the next rest of the map.
    private readonly HashSet<string> receiptsOfThisStart = [];

    // Claims sent by this start: their answers are on their way to the flow that sent them.
    private readonly HashSet<string> claimsOfThisStart = [];

    public string ClaimAsked(string messageId, List<string> attachmentNames)
    {
        var claimId = owed.Ask(messageId, attachmentNames);
        claimsOfThisStart.Add(claimId);
        return claimId;
    }

    /// <summary>The claims that an earlier start sent and was ended before their answers came.</summary>
    public IReadOnlyList<AskedSupportClaim> UnansweredFromEarlierStarts() =>
        [.. owed.Asked.Where(ask => !claimsOfThisStart.Contains(ask.ClaimId))];

    /// <summary>
    /// Writes down what the late answers to an earlier start's claims handed over, as owed from an earlier start: the
    /// next <see cref="GrantOwedFromEarlierStarts"/> grants it.
    /// </summary>
    public void AnsweredLate(List<ItemAmount> attachments, IReadOnlyCollection<string> answeredClaims)
    {
        if (answeredClaims.Count == 0)
            return;
        owed.Owe(attachments, answeredClaims);
        if (attachments.Count > 0)
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.SupportGiftClaimed);
    }

    public string AttachmentsReceived(List<ItemAmount> attachments, IReadOnlyCollection<string>? answeredClaims = null)
    {
        var receipt = owed.Owe(attachments, answeredClaims);
        receiptsOfThisStart.Add(receipt);
        if (attachments.Count > 0)
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.SupportGiftClaimed);
        return receipt;
    }

    public void AttachmentClaimed(string receipt, Action claimedCelebrationCompleteCallback)
    {
        ArgumentNullException.ThrowIfNull(claimedCelebrationCompleteCallback);
        FiberCtrl.Pool.Run(Claim(receipt, claimedCelebrationCompleteCallback), stepOneTime: false);
    }

    public void AdsOffClaimed() => new CorvaneModules.InAppPurchase.Data.User(userSettings).MarkAsPayingUser();

    /// <summary>Whether an earlier start left gifts that the service handed over and the game never granted.</summary>
    public bool HasOwedFromEarlierStarts() => owed.Gifts.Any(gift => !receiptsOfThisStart.Contains(gift.Receipt));

    /// <summary>Grants, one claim after another, the gifts that earlier starts were handed and never granted.</summary>
    public IEnumerator GrantOwedFromEarlierStarts()
    {
        foreach (var gift in owed.Gifts.Where(gift => !receiptsOfThisStart.Contains(gift.Receipt)).ToList())
        {
            receiptsOfThisStart.Add(gift.Receipt);
            Log.Info(
                "UserSupport",
                () => $"Granting support's gifts that an earlier start was handed: {string.Join(", ", gift.Items)}."
            );
            yield return Grant(gift.Receipt);
        }
    }

    private IEnumerator Claim(string receipt, Action done)
    {
        try
        {
            yield return Grant(receipt);
        }
        finally
        {
            done();
        }
    }

    private IEnumerator Grant(string receipt)
    {
        yield return claimer.ClaimAttachments(owed.Owed(receipt), share => owed.Granted(receipt, share));
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.SupportGiftGiven);
        owed.Close(receipt);
        userSettings.SaveLocalSettings();
    }
}
