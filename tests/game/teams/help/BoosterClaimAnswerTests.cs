using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.TeamBoostersForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// A booster claim whose answer never reached the game (killed while it was on its way, the answer lost, or its wait
/// given up) is asked for again at the next rest under the id it was written down with, and what the service counted
/// claimed is given once and shown coming in; a claim that the service refuses is let go with nothing given.
/// </summary>
public sealed class BoosterClaimAnswerTests : FreshStaticState
{
    private const string RequestId = "r1";

    private readonly Record stored = new();
    private readonly Service service = new();
    private readonly List<string> given = [];
    private int shown;

    [Theory]
    [InlineData("killed while on its way")]
    [InlineData("answer lost")]
    public void AClaimWhoseAnswerNeverCameIsGivenOnceAtTheNextStart(string how)
    {
        service.Answering = how == "answer lost" ? Answering.Lost : Answering.Never;
        var claiming = new Fiber(Claimer(new PendingBoosterClaims(stored)).TryClaimRequest(new()));
        for (var i = 0; i < 5; i++)
            claiming.Step();
        // The kill: whatever the routine had not done yet is never done.
        claiming.Terminate();
        Assert.Equal([RequestId], stored.Stored.Claims.Select(claim => claim.RequestId));
        Assert.NotNull(service.ClaimedBy);
        Assert.Empty(given);

        service.Answering = Answering.Alike;
        StartAgain();
        Assert.Equal(
            ["BoosterRocket_Unlimited 900 UnclaimedTeamDonation", "BoosterBomb_Unlimited 900 UnclaimedTeamDonation"],
            given
        );
        // Never shown in a present, they are shown coming in.
        Assert.Equal(1, shown);
        Assert.Empty(stored.Stored.Claims);
        // The first claim and the one sent again went under one id, so the service answered both.
        Assert.Equal([service.ClaimedBy, service.ClaimedBy], service.Ids);

        StartAgain();
        Assert.Equal(2, given.Count);
        Assert.Equal(2, service.Ids.Count);
    }

    [Fact]
    public void AClaimThatTheServiceRefusesWhenSentAgainIsLetGoWithNothingGiven()
    {
        stored.Stored.Claims.Add(new PendingBoosterClaim { ClaimId = "mine", RequestId = RequestId });
        service.ClaimedBy = "another";
        StartAgain();
        Assert.Empty(given);
        Assert.Equal(0, shown);
        Assert.Empty(stored.Stored.Claims);
        StartAgain();
        Assert.Equal(["mine"], service.Ids);
    }

    [Fact]
    public void AClaimPressedAgainAfterItsAnswerWasLostGoesUnderItsFirstId()
    {
        service.Answering = Answering.Lost;
        var pending = new PendingBoosterClaims(stored);
        var first = new EnumeratorResult<bool>();
        new Fiber(Claimer(pending).TryClaimRequest(first)).StepUntilTerminated();
        var again = new EnumeratorResult<bool>();
        new Fiber(Claimer(pending).TryClaimRequest(again)).StepUntilTerminated();
        Assert.False(first.value || again.value);
        Assert.Equal([service.ClaimedBy, service.ClaimedBy], service.Ids);
        Assert.Single(stored.Stored.Claims);
    }

    [Theory]
    [InlineData("answer lost")]
    [InlineData("wait given up")]
    public void AClaimOfThisRunLeftUnansweredIsSentAgainAtTheNextRestButNotWhileItIsOnItsWay(string how)
    {
        service.Answering = how == "answer lost" ? Answering.Lost : Answering.Never;
        var pending = new PendingBoosterClaims(stored);
        var claiming = new Fiber(Claimer(pending).TryClaimRequest(new()));
        for (var i = 0; i < 5; i++)
            claiming.Step();
        if (how == "wait given up")
        {
            // A rest while the claim waits for its answer leaves it to the claim.
            Rest(pending);
            Assert.Single(service.Ids);
            // The team screen closed under the wait: nothing waits on the answer now.
            claiming.Terminate();
        }
        Assert.True(claiming.IsTerminated);
        Assert.Empty(given);

        service.Answering = Answering.Alike;
        Rest(pending);
        Assert.Equal(
            ["BoosterRocket_Unlimited 900 UnclaimedTeamDonation", "BoosterBomb_Unlimited 900 UnclaimedTeamDonation"],
            given
        );
        Assert.Equal(1, shown);
        Rest(pending);
        Assert.Equal(2, given.Count);
        Assert.Equal(2, service.Ids.Count);
    }

    private void StartAgain() => Rest(new PendingBoosterClaims(stored));

    private void Rest(PendingBoosterClaims pending)
    {
        var cloud = Fake<ITeamCloud>.Of(
            new()
            {
                ["ClaimBoosters"] = args =>
                    service.Claim(
                        (string)args[0]!,
                        (EnumeratorResult<IClaimBoostersRequestResult>)args[1]!,
                        (string?)args[2]
                    ),
            }
        );
        new Fiber(
            new UnansweredBoosterClaims(
                pending,
                cloud,
                new GivenItemsLog(given, ""),
                new Flows(() => shown++)
            ).AskAgain()
        ).StepUntilTerminated();
    }

    private BoostersRequestClaimer Claimer(PendingBoosterClaims pending)
    {
        var operations = Fake<ITeamOperations>.Of(
            new()
            {
                ["ClaimBoosters"] = args =>
                    service.Claim(
                        (string)args[0]!,
                        (EnumeratorResult<IClaimBoostersRequestResult>)args[1]!,
                        (string?)args[2]
                    ),
            }
        );
        var message = Fake<IBoostersRequestChatMessage>.Of(
            new() { ["Id"] = _ => RequestId, ["HasReceivedMinimumHelps"] = _ => true }
        );
        // The present is never reached here: every claim of these tests ends before the answer is given.
        return new BoostersRequestClaimer(
            message,
            operations,
            new ViewControllersFactory(null!, null!, null!),
            Fake<IUnclaimedItemsReclaimer>.Of(),
            Fake<IDialogDisplayer>.Of(),
            pending
        );
    }

    private enum Answering
    {
        Alike,
        Lost,
        Never,
    }

    /// <summary>The service's rule for one request: claimed once, and the same claim id answered alike.</summary>
    private sealed class Service
    {
        public string? ClaimedBy { get; set; }

        public Answering Answering { get; set; }

        public List<string?> Ids { get; } = [];

        public IEnumerator Claim(
            string requestId,
            EnumeratorResult<IClaimBoostersRequestResult> result,
            string? claimId
        )
        {
            Assert.Equal(RequestId, requestId);
            Ids.Add(claimId);
            var refused = ClaimedBy is not null && ClaimedBy != claimId;
            ClaimedBy ??= claimId;
            yield return null;
            if (Answering == Answering.Never)
                while (true)
                    yield return null;
            result.value = (Answering, refused) switch
            {
                (Answering.Lost, _) => Reply(ReturnCode.ClientConnectionError, ""),
                (_, true) => Reply(ReturnCode.NotAllowedOperation, "Inventory item request already claimed"),
                _ => Reply(ReturnCode.NoError, ""),
            };
        }

        private static ClaimBoostersRequestResult<ClaimTierBoostersInTeamResult> Reply(ReturnCode code, string error) =>
            new(
                ["BoosterRocket_Unlimited", "BoosterBomb_Unlimited"],
                code == ReturnCode.NoError ? 3 : 0,
                [new() { Helps = 2, UnlimitedDuration = 15 }, new() { Helps = 4, UnlimitedDuration = 30 }],
                Fake<ICloudResponseGeneric<ClaimTierBoostersInTeamResult>>.Of(
                    new() { ["GetReturnCode"] = _ => code, ["GetErrorInfo"] = _ => error }
                )
            );
    }

    private sealed class Flows(Action started) : IRewardFlowFactory
    {
        public IRewardFlow CreateRewardFlow(IRewardData rewardData) => new Flow(started);

        private sealed class Flow(Action started) : IRewardFlow
        {
            public IEnumerator Run()
            {
                started();
                yield break;
            }

            public void OnExit() { }
        }
    }

    private sealed class Record : ILocalStorageObject<StoredPendingBoosterClaims>
    {
        public StoredPendingBoosterClaims Stored { get; private set; } = new();

        // A copy, as the disk keeps it: a start reads what was written, not the object that wrote it.
        public void Save(StoredPendingBoosterClaims? data) =>
            Stored = new() { Claims = [.. (data?.Claims ?? []).Select(claim => claim)] };

        public bool Exists() => Stored.Claims.Count > 0;

        public StoredPendingBoosterClaims Load() => new() { Claims = [.. Stored.Claims] };

        public void Delete() => Stored = new();
    }
}
