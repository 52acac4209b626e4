/*
 * Takes gifts sent by user support from their arrival to their grant. AttachmentsListener keeps
 * received gifts and asked claims in the settings, AttachmentClaimer splits gifts by kind among
 * the claimers in AttachmentClaimerRegistry, and UnansweredSupportClaims asks the service again
 * for claims without an answer. The first tests check this path, where a new listener over the
 * same settings acts as a new start of the game; the others run single claimers directly against
 * fakes. The routines are iterators, so their work is done as Run or the fiber pool steps them.
 */
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.Gacha;
using CorvaneModules.MainLevels;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.Inventory;
using CorvaneModules.PiggyBankRureze;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.UserSupport;
using Moravel.UserSupportAttachments;
using Orvelind.Game.Tests.Events.Tournaments;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Support;

public sealed class SupportClaimerTests : FreshStaticState
{
    private sealed class FakeClaimer(Action? granting = null) : IAttachmentClaimer
    {
        public List<List<string>> Claims { get; } = [];

        public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
        {
            // The callback runs before the claim is recorded and before the routine ends, so a
            // test can look at the stored state in the middle of a grant.
            granting?.Invoke();
            Claims.Add([.. attachments.Select(attachment => attachment.ToString())]);
            yield break;
        }
    }

    private sealed class FakeRewardGiver : IAttachmentRewardGiver
    {
        public List<string> Given { get; } = [];

        public IEnumerator GiveRewards(List<ItemAmount> rewards)
        {
            Given.AddRange(rewards.Select(reward => reward.ToString()));
            yield break;
        }
    }

    /// <summary>
    /// Setting Progress raises ProgressChanged on every assignment, also when the value stays the
    /// same. The empty delegate lets it be raised with no subscriber.
    /// </summary>
    private sealed class Progression : IMainProgressionModelWriter
    {
        public event Action ProgressChanged = delegate { };

        public int Progress
        {
            get;
            set
            {
                field = value;
                ProgressChanged();
            }
        }
    }

    [Fact]
    public void AClaimRunsTheClaimersInTheirOrderEachWithItsOwnKindsAndDropsTheUnknown()
    {
        var (items, levels) = (new FakeClaimer(), new FakeClaimer());
        var registry = new AttachmentClaimerRegistry();
        registry.RegisterClaimer(items, new InventoryItemAttachments());
        registry.RegisterClaimer(levels, new LevelProgressAttachments());
        // One claimer instance can be registered only once, even when the second registration
        // brings other kinds.
        Assert.Throws<ArgumentException>(() => registry.RegisterClaimer(items, new PetAttachments()));

        Run(
            new AttachmentClaimer(registry).ClaimAttachments([
                new("level_progression", 40),
                new("Coin", 500),
                new("NoSuchGift", 1),
                new("Coin", 20),
                new("coin", 3),
            ])
        );

        // The two Coin gifts arrive as separate entries in the order they were given, 500 and then
        // 20, and are not summed to 520. The lower-case coin shows that names are matched by case,
        // and it is dropped like NoSuchGift.
        Assert.Equal(
            [
                ["500 Coin", "20 Coin"],
            ],
            items.Claims
        );
        Assert.Equal(
            [
                ["40 level_progression"],
            ],
            levels.Claims
        );
        Assert.Empty(registry.AssignAttachmentsToClaimers([new("NoSuchGift", 1)]));
    }

    [Fact]
    public void AGiftHandedOverStaysOwedUntilTheSaveThatHoldsItsGrantAndAStartAfterAKillGrantsItOnce()
    {
        var settings = new MemorySettings();
        // What the disk would hold if the game were ended now: the owed record as the store has it.
        List<int> owedAtGrant = [];
        var items = new FakeClaimer(() => owedAtGrant.Add(OwedNow()));
        // Both claimers note the owed count during their own share, so the list shows whether the
        // first grant already took something off the stored record.
        var levels = new FakeClaimer(() => owedAtGrant.Add(OwedNow()));
        var registry = new AttachmentClaimerRegistry();
        registry.RegisterClaimer(items, new InventoryItemAttachments());
        registry.RegisterClaimer(levels, new LevelProgressAttachments());
        var claimer = new AttachmentClaimer(registry);

        // Handed over by the service, then the game ends before the box opens.
        var first = new AttachmentsListener(claimer, settings, new OwedSupportGifts(settings));
        // The returned receipt is left unused on purpose: without a call to AttachmentClaimed the
        // gifts stay owed, as if the game had stopped here.
        first.AttachmentsReceived([new("Coin", 100), new("level_progression", 12), new("NoSuchGift", 1)]);
        // The listener that received the gifts does not count them as coming from an earlier
        // start, though all three are already stored.
        Assert.False(first.HasOwedFromEarlierStarts());
        Assert.Equal(3, OwedNow());

        // The next start grants it at the map's rest; each share stays on the disk as owed until a save.
        var second = new AttachmentsListener(claimer, settings, new OwedSupportGifts(settings));
        Assert.True(second.HasOwedFromEarlierStarts());
        Run(second.GrantOwedFromEarlierStarts());
        // Both claimers see the full three items, the unknown one included, because the record is
        // cleared only after the whole grant. Clearing each share at once would give a smaller
        // second number.
        Assert.Equal([3, 3], owedAtGrant);
        // NoSuchGift has no claimer, yet it leaves the record with the others and is not offered
        // again at each later start.
        Assert.Equal(0, OwedNow());
        Assert.False(second.HasOwedFromEarlierStarts());

        var third = new AttachmentsListener(claimer, settings, new OwedSupportGifts(settings));
        Assert.False(third.HasOwedFromEarlierStarts());
        Run(third.GrantOwedFromEarlierStarts());
        Assert.Equal(
            [
                ["100 Coin"],
            ],
            items.Claims
        );
        Assert.Equal(
            [
                ["12 level_progression"],
            ],
            levels.Claims
        );

        // A claim of this start is granted by its own receipt, once.
        var receipt = third.AttachmentsReceived([new("Coin", 7)]);
        var done = 0;
        // This only starts the grant; the pool has to be stepped before the claimer runs and the
        // callback raises done.
        third.AttachmentClaimed(receipt, () => done++);
        for (var i = 0; i < 10; i++)
            FiberCtrl.Pool.Step();
        // Run after the receipt's grant to show that the 7 Coin are not granted a second time by
        // this route.
        Run(third.GrantOwedFromEarlierStarts());
        Assert.Equal((1, 0), (done, OwedNow()));
        Assert.Equal(
            [
                ["100 Coin"],
                ["7 Coin"],
            ],
            items.Claims
        );

        // Reads through a new MemorySettings and a new record at each call, so the count comes
        // from what was stored and not from a listener's memory. It counts items and not gifts:
        // the first delivery is one receipt with three items, hence 3.
        static int OwedNow() => new OwedSupportGifts(new MemorySettings()).Gifts.Sum(gift => gift.Items.Count);
    }

    [Fact]
    public void AClaimSentByAStartThatEndedIsAskedAgainUnderItsIdUntilAnsweredAndItsGiftsAreOwedOnce()
    {
        const string Prefix = "/game/v1/user-support-conversations/";
        var settings = new MemorySettings();
        var items = new FakeClaimer();
        var registry = new AttachmentClaimerRegistry();
        registry.RegisterClaimer(items, new InventoryItemAttachments());
        var claimer = new AttachmentClaimer(registry);
        var runner = new ScriptedRunner();
        // Each call is one start of the game: a new listener with a new record, over the settings
        // that all starts in this test share.
        AttachmentsListener Start() => new(claimer, settings, new OwedSupportGifts(settings));
        UnansweredSupportClaims Claims(AttachmentsListener listener) =>
            new(
                listener,
                new RequestFactory(runner),
                new Conversations(listener, new DefaultSupportedAttachments(new SupportedAttachments())),
                new UnreadMessages()
            );

        // Written down before they are sent; a start does not ask again for its own, whose answers are on their way.
        var first = Start();
        // An empty message id with no names is the claim for everything, which is asked again at
        // claim-all-attachments; the claim for m1 goes to claim-attachments. The returned ids are
        // kept to compare with the ones sent later.
        var all = first.ClaimAsked("", []);
        var coins = first.ClaimAsked("m1", ["Coin"]);
        // The same listener that wrote the claims down sees none to ask again. A repeat by it
        // would overlap the requests it has under way.
        Assert.False(Claims(first).Any());

        // The next start finds both unanswered: the service answers the first again, the second gets no answer.
        runner.Replies[Prefix + "claim-all-attachments"] = """
            {"returnCode":0,"claimedAttachments":[{"name":"Coin","amount":300,"claimed":true}]}
            """;
        runner.Replies[Prefix + "claim-attachments"] = """{"returnCode":-10000,"errorInfo":"Request timed out..."}""";
        var second = Start();
        // Claims are asked in the order they were written and under their old ids. The shared id
        // is what lets a late or repeated answer be matched to its claim.
        new Fiber(Claims(second).AskAgain()).StepUntilTerminated();
        // The new messages are read again, as the gifts that came are claimed now.
        Assert.Equal(
            [
                (Prefix + "claim-all-attachments", all),
                (Prefix + "claim-attachments", coins),
                (Prefix + "check-unread", null),
            ],
            runner.Sent.Select(sent => (sent.Endpoint, ClaimId(sent.Body)))
        );
        Assert.True(second.HasOwedFromEarlierStarts());
        Run(second.GrantOwedFromEarlierStarts());
        Assert.Equal(
            [
                ["300 Coin"],
            ],
            items.Claims
        );

        // An answer that comes once more under an answered id owes nothing again.
        Assert.Equal("", second.AttachmentsReceived([new("Coin", 300)], [all]));
        Assert.False(Start().HasOwedFromEarlierStarts());

        // The one that got no answer is asked again at the next start, where it is not sent; a refusal ends it.
        runner.Replies[Prefix + "claim-attachments"] = """{"returnCode":-10000,"errorInfo":"No internet connection"}""";
        // Two different starts are used here, one to ask and one to look. The claim for m1 is
        // still there for the second, so a request that failed with -10000 does not end it.
        new Fiber(Claims(Start()).AskAgain()).StepUntilTerminated();
        Assert.True(Claims(Start()).Any());
        // Both failures before this carry -10000 and left the claim open. With -404 the service
        // did answer, so the claim is closed and the start after it finds none.
        runner.Replies[Prefix + "claim-attachments"] = """{"returnCode":-404,"errorInfo":"No such message"}""";
        var third = Start();
        Assert.True(Claims(third).Any());
        new Fiber(Claims(third).AskAgain()).StepUntilTerminated();
        Assert.False(Claims(Start()).Any());
        // The Coin claim for m1 ended in a refusal, so the 300 from the claim for everything
        // remain the only grant.
        Assert.Equal(
            [
                ["300 Coin"],
            ],
            items.Claims
        );

        // Gives null for a body without a claim id, which is what the check-unread entry in the
        // expected list stands for.
        static string? ClaimId(ICloudDto body) =>
            body switch
            {
                UserSupportConversationsClaimAllAttachmentsParameters claimAll => claimAll.ClaimId,
                UserSupportConversationsClaimAttachmentsParameters claim => claim.ClaimId,
                _ => null,
            };
    }

    /// <summary>
    /// The amount names a level and the progress ends one below it, so 40 from 10 gives 39 and 39 -
    /// 10 = 29 stars. With 99 levels the progress stops at 100, so 1000 from 10 gives 90 stars. A
    /// target at or below the present progress, such as 1 from 0 or 20 from 50, changes nothing and
    /// gives no star.
    /// </summary>
    [Theory]
    [InlineData(10, 40, 39, "29 star")]
    [InlineData(10, 1000, 100, "90 star")]
    [InlineData(0, 1, 0, null)]
    [InlineData(50, 20, 50, null)]
    public void LevelProgressMovesOnlyForwardWithinTheLevelsThereAreAndGivesAStarALevel(
        int progress,
        int amount,
        int expected,
        string? stars
    )
    {
        var giver = new FakeRewardGiver();
        var model = new Progression { Progress = progress };
        var levels = Fake<IMainLevelsManager>.Of(new() { ["MaxAvailableLevel"] = _ => 99 });

        Run(new LevelProgressClaimer(giver, levels, model).ClaimAttachments([new("level_progression", amount)]));

        Assert.Equal(expected, model.Progress);
        // No stars means that GiveRewards adds nothing at all, not an entry with an amount of
        // zero.
        Assert.Equal(stars == null ? [] : [stars], giver.Given);
    }

    [Fact]
    public void GachaTokensCountTheLastGiftOfEachKindAndNothingWhileTheGachaIsOff()
    {
        List<string> calls = [];
        var progression = Fake<IGachaSystemProgression>.Of(
            new()
            {
                ["OnGachaTokensAdded"] = args => Note(calls, $"tokens {args[0]}"),
                ["OnDuplicateTokensAdded"] = args => Note(calls, $"duplicates {args[0]}"),
            }
        );
        List<ItemAmount> gifts = [new("GachaToken", 5), new("GachaDuplicateToken", 2), new("GachaToken", 7)];

        var off = Fake<IGachaSystemFeatureDataProvider>.Of(new() { ["IsActive"] = _ => false });
        Run(new GachaSystemAttachmentClaimer(off, progression).ClaimAttachments(gifts));
        // The check comes before the second run because both runs write into the same list.
        Assert.Empty(calls);

        var on = Fake<IGachaSystemFeatureDataProvider>.Of(new() { ["IsActive"] = _ => true });
        Run(new GachaSystemAttachmentClaimer(on, progression).ClaimAttachments(gifts));
        // Of the GachaToken gifts 5 and 7 only the last counts, so the call gets 7 and not 12. The
        // duplicate tokens are a kind of their own and keep their 2.
        Assert.Equal(["tokens 7", "duplicates 2"], calls);
    }

    [Fact]
    public void AStoryDayInThePastChangesNothingAndClosesNothing()
    {
        List<string> calls = [];
        var story = Fake<IStorylineProgression>.Of(
            new() { ["CurrentChapter"] = _ => 4, ["GotoChapter"] = args => Note(calls, $"goto {args[0]}") }
        );
        var settings = new MemorySettings();

        Run(new StoryDayClaimer(story, settings).ClaimAttachments([new("story_day", 3), new("story_day", 9)]));

        // With the story at chapter 4, neither the day 3 behind it nor the day 9 listed after that
        // leads to a GotoChapter call, and nothing is saved.
        Assert.Empty(calls);
        Assert.Equal(0, settings.Saves);
    }

    private sealed class FakeMessagePresenter : IAttachmentMessagePresenter
    {
        public List<string> Shown { get; } = [];

        public IEnumerator ShowMessage(string localizedTitle, string localizedMessageText)
        {
            Shown.Add($"{localizedTitle}: {localizedMessageText}");
            yield break;
        }
    }

    [Fact]
    public void TheDialogsOfAClaimNameTheAreasAndTheVaultsCoinsAndAnOwnedPetGetsNone()
    {
        // Built before any claimer runs, as the titles and texts handed to the presenter are
        // localized.
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        List<string> calls = [];
        var presenter = new FakeMessagePresenter();
        var completion = Fake<IThemedStorylineCompletionModel>.Of(
            new() { ["SetThemedStorylineComplete"] = args => Note(calls, $"complete {args[0]}") }
        );
        var festival = Fake<IThemedStoryFeatureSetup>.Of(
            new() { ["GetLocalizedFeatureTitle"] = _ => "Pumpkin Festival" }
        );
        // Only Pumpkin has a setup. Frost gets null, and the dialog then shows its id in place of
        // a title.
        var setups = Fake<IThemedStoryFeatureSetupCollection>.Of(
            new() { ["GetFeatureSetupForStorylineId"] = args => (string)args[0]! == "Pumpkin" ? festival : null }
        );
        Run(
            new ThemedStoryClaimer(presenter, completion, setups).ClaimAttachments([
                new("Pumpkin-Complete", 1),
                new("Pumpkin", 1),
                new("Frost-Started", 1),
                new("Frost-Complete-2", 1),
            ])
        );
        // Four gifts name two storylines. The suffixes are cut off to find the id, and each
        // storyline is completed once and named once in a single dialog.
        Assert.Equal(["complete Pumpkin", "complete Frost"], calls);

        // The vault is off: the dialog still names the coins asked for.
        var piggyBank = Fake<IPiggyBank>.Of(new() { ["AddCoins"] = args => Note(calls, $"vault {args[0]}") });
        // This claim has to get by without the three services passed as null, using only the piggy
        // bank and the presenter.
        Run(
            new PiggyBankAttachmentClaimer(piggyBank, null!, null!, null!, presenter).ClaimAttachments([
                new("PiggyBankCoins", 100),
            ])
        );

        var pets = Fake<IPetInventory>.Of(
            new()
            {
                ["IsPetUnlocked"] = args => (string)args[0]! == "fox",
                ["Add"] = args => Note(calls, $"pet {args[0]} from {args[1]}"),
            }
        );
        // The fox is already unlocked, so it causes neither an Add call nor a dialog, while the
        // owl and the hedgehog cause one of each. That is why the presenter shows two pet entries
        // for three gifts.
        Run(
            new PetClaimer(pets, Fake<IPetDatabase>.Of(), presenter).ClaimAttachments([
                new("fox", 1),
                new("owl", 1),
                new("hedgehog", 1),
            ])
        );

        Assert.Equal(
            [
                "Unlocked areas: The following areas have been unlocked: Pumpkin Festival, Frost. ",
                "You received: 100 coins have been added to your Piggy Bank vault",
                "You received: ",
                "You received: ",
            ],
            presenter.Shown
        );
        // The first two calls are the storyline completions checked above, so the slice starts at
        // the vault.
        Assert.Equal(["vault 100", "pet owl from UserSupport", "pet hedgehog from UserSupport"], calls[2..]);
    }

    /// <summary>
    /// Returns null so that it can serve as the whole body of a fake's handler, which must give
    /// back an object.
    /// </summary>
    private static object? Note(List<string> calls, string call)
    {
        calls.Add(call);
        return null;
    }

    /// <summary>
    /// Steps a fiber by hand, at most 100 times, so a routine that never ends fails the assertion
    /// and does not hang the test run.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(routine);
        for (var i = 0; i < 100 && !fiber.IsTerminated; i++)
            fiber.Step();
        Assert.True(fiber.IsTerminated);
    }
}
