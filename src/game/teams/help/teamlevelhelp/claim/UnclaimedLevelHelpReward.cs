using CorvaneModules.CorvanePrefs;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// The stars and the next level of a won help on their way from the service's claim to the player. The claim is on the
/// disk before it leaves, and the reward as the service's answer comes; the record leaves in the same step as the
/// grant. The service closes a request once, and answers the device whose claim closed it alike when it asks again:
/// a claim whose answer never came, an earlier run's or one lost in this run, is sent again at the garden's rest and
/// granted once; one that the service refuses, as another device claimed the request, is let go, and a claim of the
/// same level sent before it and still unanswered is sent again in its place. A game ended between
/// the answer and the grant is granted at the garden's next rest, where the play button moves on to the next level as
/// after a claim. What is granted here, away from the claim's own view, owes that view to the garden's rest.
/// </summary>
/// <param name="views">Where a grant made here owes its claim view; none in tests that only count the grants.</param>
public sealed class UnclaimedLevelHelpReward(
    ILocalStorageObject<StoredLevelHelpReward> storage,
    IInventoryManager inventoryManager,
    ILevelProgressState levelProgressState,
    ITeamLevelHelpEvents events,
    ITeamCloud teamCloud,
    OwedLevelHelpClaimViews? views = null
)
{
    public const string LogCategory = "TeamLevelHelps";

    private bool asking;

    /// <summary>
    /// Writes the claim of a help that a teammate won to the disk at once, before the claim is sent. A claim sent
    /// earlier whose answer has not come either, of a level still to pass, stays behind it: the player asked again on
    /// the same level once the service had closed the first request, and should the service refuse this claim, the
    /// earlier one is sent again in its place.
    /// </summary>
    /// <param name="helper">The teammate who beat the level, whom the claim's view names should it show later.</param>
    public void Send(string requestId, int levelIndex, int stars, string helper = "")
    {
        List<EarlierLevelHelpClaim> earlier = [];
        if (Stored() is { Unanswered: true } before)
            earlier = [EarlierLevelHelpClaim.Of(before), .. before.Earlier];
        storage.Save(
            new StoredLevelHelpReward
            {
                RequestId = requestId,
                LevelIndex = levelIndex,
                Stars = stars,
                Helper = helper,
                Unanswered = true,
                Earlier =
                [
                    .. earlier.Where(claim =>
                        claim.RequestId != requestId && !levelProgressState.HasPassedProgress(claim.LevelIndex)
                    ),
                ],
            }
        );
        CorvanePlayerPrefs.SaveNow();
    }

    /// <summary>Writes the reward of a help just claimed at the service to the disk at once.</summary>
    public void Keep(int levelIndex, int stars, string helper = "")
    {
        storage.Save(
            new StoredLevelHelpReward
            {
                LevelIndex = levelIndex,
                Stars = stars,
                Helper = helper,
            }
        );
        CorvanePlayerPrefs.SaveNow();
    }

    /// <summary>
    /// Lets go of the claim of the request that the service refused, or that gives nothing here; an earlier claim kept
    /// behind it, of a level still to pass, takes its place.
    /// </summary>
    public void LetGo(string requestId)
    {
        if (Stored() is not { Unanswered: true } stored || stored.RequestId != requestId)
            return;
        var left = stored.Earlier.FindAll(claim => !levelProgressState.HasPassedProgress(claim.LevelIndex));
        if (left is [var next, .. var behind])
            storage.Save(
                new StoredLevelHelpReward
                {
                    RequestId = next.RequestId,
                    LevelIndex = next.LevelIndex,
                    Stars = next.Stars,
                    Helper = next.Helper,
                    Unanswered = true,
                    Earlier = behind,
                }
            );
        else
            storage.Delete();
        CorvanePlayerPrefs.SaveNow();
    }

    /// <summary>
    /// Grants the stars and the level past the help's; the record goes with the same save as they. False where the
    /// player passed the level meanwhile, which grants nothing.
    /// </summary>
    public bool Grant(int levelIndex, int stars)
    {
        storage.Delete();
        if (levelProgressState.HasPassedProgress(levelIndex))
            return false;
        inventoryManager.Add(InventoryItem.Star, stars, LevelHelpRequestClaimer.InventoryCause);
        levelProgressState.SetProgress(levelIndex + 1);
        return true;
    }

    /// <summary>Grants a claim just answered whose view cannot open now, and owes that view in the same save.</summary>
    public void GrantOwingView(int levelIndex, int stars, string helper)
    {
        if (Grant(levelIndex, stars))
            views?.Owe(levelIndex, stars, helper);
    }

    /// <summary>
    /// Grants what was kept and never granted, and sends again a claim whose answer never came, unless it is the
    /// request that <paramref name="claimedNext"/> names, which its own claim is about to send; a claim refused for good
    /// gives way to the one kept behind it, which is sent again in turn.
    /// </summary>
    /// <param name="asked">Set when a claim was sent again, so that frames passed, in which the player could act.</param>
    public IEnumerator GiveStored(string? claimedNext = null, EnumeratorResult<bool>? asked = null)
    {
        if (asking || Stored() is not { } stored)
            yield break;
        if (stored.Unanswered)
        {
            asking = true;
            yield return new Fiber.OnExit(() => asking = false);
            while (true)
            {
                if (stored.RequestId.Length == 0 || stored.RequestId == claimedNext)
                    yield break;
                Log.Info(
                    LogCategory,
                    () =>
                        $"Claiming again level {stored.LevelIndex + 1}'s help {stored.RequestId}, whose answer never came"
                );
                var reply = new EnumeratorResult<IClaimLevelHelpsRequestResult>();
                asked?.value = true;
                yield return teamCloud.ClaimLevelHelp(stored.RequestId, reply);
                if (reply.value is not { } answer)
                    yield break;
                if (answer.DidCompleteWithoutErrors())
                    break;
                // Claimed by another device, which was granted it there, or gone: nothing comes of it here.
                if (!answer.IsRefusedForGood())
                    yield break;
                Log.Warning(
                    LogCategory,
                    () =>
                        $"The service refused the claim of help {stored.RequestId} sent again ({answer.ReturnCode}: {answer.ErrorInfo}); it is let go"
                );
                LetGo(stored.RequestId);
                if (Stored() is not { Unanswered: true } behind)
                    yield break;
                stored = behind;
            }
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.LevelHelpClaimAnswered);
            // Settled meanwhile by the player's own claim of the same request.
            if (Stored() is not { Unanswered: true } still || still.RequestId != stored.RequestId)
                yield break;
        }
        Log.Info(
            LogCategory,
            () =>
                $"Granting the {stored.Stars} star(s) of level {stored.LevelIndex + 1}'s help that the service closed earlier"
        );
        // The view that the claim shows as it grants, owed in the same save as the grant, for the garden's rest.
        if (Grant(stored.LevelIndex, stored.Stars))
            views?.Owe(stored.LevelIndex, stored.Stars, stored.Helper);
        // As after a claim: the request buttons look again at the level the player is on now.
        events.OnLevelHelpClaimed();
    }

    private StoredLevelHelpReward? Stored() =>
        storage.Exists() && storage.Load() is { LevelIndex: >= 0 } stored ? stored : null;
}

/// <summary>The stored form of <see cref="UnclaimedLevelHelpReward"/>.</summary>
public sealed class StoredLevelHelpReward : WonLevelHelp
{
    /// <summary>The request whose claim was sent; kept only while its answer has not come.</summary>
    [JsonSerializable("requestId")]
    public string RequestId { get; set; } = "";

    /// <summary>Sent, and not yet answered; a record kept before claims were written down is the answered reward.</summary>
    [JsonSerializable("unanswered")]
    public bool Unanswered { get; set; }

    /// <summary>Claims sent before this one and not answered either, the latest first, of the level this one is for.</summary>
    [JsonSerializable("earlier")]
    public List<EarlierLevelHelpClaim> Earlier { get; set; } = [];
}

/// <summary>A claim sent, and not answered, before the claim that <see cref="StoredLevelHelpReward"/> holds.</summary>
public sealed class EarlierLevelHelpClaim : WonLevelHelp
{
    [JsonSerializable("requestId")]
    public string RequestId { get; set; } = "";

    public static EarlierLevelHelpClaim Of(StoredLevelHelpReward claim) =>
        new()
        {
            RequestId = claim.RequestId,
            LevelIndex = claim.LevelIndex,
            Stars = claim.Stars,
            Helper = claim.Helper,
        };
}
