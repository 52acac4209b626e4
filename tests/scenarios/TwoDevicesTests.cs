using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Orvelind.Tools.Content;

namespace Orvelind.Scenarios;

/// <summary>
/// Two profiles connected to one account play against one service in a process of its own, as two devices would: each
/// buys a different tier of a chain whose tiers are all open, at the same time, and both end up keeping both tiers;
/// and the second restores the garden that the first saved, which support offers it.
/// Each test is a class of its own, on a service of its own, so that the tests play beside each other.
/// </summary>
public static partial class TwoDevicesTests
{
    public sealed class Trail : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        [Fact]
        public async Task TwoDevicesThatEachBuyATierOfAnOpenChainBothKeepBothTiers()
        {
            await service.Serve("unschedule", "--events");
            await service.Serve("put", "offer-schedule.json", "tests/scenarios/fixtures/offers-open-trail.json");
            // Without the invented neighbours: support's one welcome of a connected account would come to whichever
            // device asks first, and its box would stand over the trail that this test buys.
            service.Start(neighbours: false);
            await service.Drive("first", "sign-in");
            await service.Drive("second", "sign-in");
            // At once, each buying only once both have opened the trail, so that each device's save meets the other's
            // newer one at the service.
            await service.DriveAtOnce(("first", "buy-first"), ("second", "buy-second"));
            // Then by turns, as a save overtaken twice by the other device's waits for the next synchronisation: each
            // of these starts ends its drive once its own save is accepted. The first device's carries its tier there,
            // the second's takes that in beside its own, and the first's next start takes in the second's.
            await service.Drive("first", "trail-first");
            string[] ends =
            [
                await service.Drive("second", "trail-second"),
                await service.Drive("first", "trail-first"),
            ];

            foreach (var end in ends)
            {
                var shown = end[end.LastIndexOf("Treasure Trail", StringComparison.Ordinal)..];
                Assert.True(Purchased().Count(shown) == 2, $"Not both tiers are bought on this device:\n{shown}");
                Assert.Contains("€4.99", shown, StringComparison.Ordinal);
            }
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    public sealed class TrailPet : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        [Fact]
        public async Task TwoDevicesThatFinishATwoStepChainBetweenThemCelebrateItsPetOnceOnOneOfThem()
        {
            await service.Serve("unschedule", "--events");
            await service.Serve("put", "offer-schedule.json", "tests/scenarios/fixtures/offers-two-step-trail.json");
            // The pet's celebration comes at a start's rest, which the offers' cooldown would keep for later.
            await service.Serve("publish", "SpecialOffersConfig.GlobalCooldown=0");
            service.Start(neighbours: false);
            await service.Drive("first", "sign-in");
            await service.Drive("second", "sign-in");
            // Each buys the tier still open on it, at once, once both have met the trail: neither purchase carries the
            // pet, and the device that finds the other's tier at once sees the chain finished without celebrating a pet
            // that nobody gave yet.
            string[] finishes = await service.DriveAtOnce(("first", "finish-first"), ("second", "finish-second"));
            // Each start overwrites its profile's log, so the chain's and the synchronisation's lines of every start are
            // kept as it ends: a failure then shows which start claimed, gave and celebrated the pet.
            List<string> story = [];
            void Keep(string device, string script)
            {
                story.Add($"{device} ({script}):");
                story.AddRange(
                    service
                        .Log(device)
                        .Split('\n')
                        .Where(line =>
                            line.Contains("ConsecutiveOffers", StringComparison.Ordinal)
                            || line.Contains("cloud settings", StringComparison.Ordinal)
                            || line.Contains("Owned pets", StringComparison.Ordinal)
                        )
                        .Select(line => "  " + line.Trim())
                );
            }
            Keep("first", "finish-first");
            Keep("second", "finish-second");
            List<string> celebrated =
            [
                .. new[] { "first", "second" }.Where(
                    (_, index) => finishes[index].Contains(Celebration, StringComparison.Ordinal)
                ),
            ];
            // Then by turns: the saves meet, one device claims the pet, and once the service holds its claim it gives
            // the pet and celebrates it; the other device never does.
            for (var turn = 0; turn < 6; turn++)
            {
                var device = turn % 2 == 0 ? "first" : "second";
                var end = await service.Drive(device, "prize-" + device);
                Keep(device, "prize-" + device);
                if (end.Contains(Celebration, StringComparison.Ordinal))
                    celebrated.Add(device);
            }
            Assert.True(
                celebrated.Count == 1,
                $"Celebrated {celebrated.Count} times ({string.Join(", ", celebrated)}):\n" + string.Join("\n", story)
            );
            // Both have synchronised since: each owns that one pet of the trail's list, the same one. A prize given on
            // both would be one pet in the end, as both saves hold it under the same id, but a second prize would be
            // another.
            var owned = new[] { "first", "second" }.Select(device => TrailPetsOwned(service.Log(device))).ToList();
            Assert.True(
                owned[0].Count == 1 && owned[0].SequenceEqual(owned[1]),
                $"The trail's pets owned: first {string.Join(", ", owned[0])}; second {string.Join(", ", owned[1])}\n"
                    + string.Join("\n", story)
            );
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    /// <summary>What a drive prints as its rest closes the celebration of the trail's prize, which is shown once.</summary>
    private const string Celebration = "Closed 'ConsecutiveOffersFinalPrizeView(Clone)/Great'.";

    /// <summary>The pets that the trail's "pet_list" prize may be, as the console's last list of a start names them.</summary>
    private static List<string> TrailPetsOwned(string log)
    {
        const string Owned = "Owned pets: ";
        var line = log.Split('\n').Last(line => line.Contains(Owned, StringComparison.Ordinal));
        return
        [
            .. line[(line.IndexOf(Owned, StringComparison.Ordinal) + Owned.Length)..]
                .Split(", ", StringSplitOptions.RemoveEmptyEntries)
                .Select(pet => pet.Split(' ')[^1].Trim())
                .Where(type => type is "Hedgehog" or "Tabby" or "Duckling")
                .Order(StringComparer.Ordinal),
        ];
    }

    public sealed class Backup : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        [Fact]
        public async Task ASecondInstallationRestoresTheGardenThatSupportFoundSavedByTheFirst()
        {
            await service.Serve("unschedule", "--events");
            await service.Serve(
                "publish",
                "BackupConfiguration.LevelRequired=1",
                "BackupConfiguration.BackupInterval=0"
            );
            service.Start();
            await service.Drive("first", "backup-first");
            await service.Drive("second", "backup-second");
            // The helpers' answer becomes visible a minute or two after the question, on the service's own clock.
            await service.Serve("clock", "+3m");
            await service.Drive("second", "backup-restore");
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    public sealed class Tournament : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        [Fact]
        public async Task TheSecondDeviceOfAnAccountFindsTheTournamentsRewardClaimedOnTheFirst()
        {
            await service.ServeSharedWeek();
            service.Start();
            await service.Drive("first", "tournament-first");
            await service.Drive("second", "tournament-second");
            await service.Serve("clock", "+4d");
            await service.Drive("first", "tournament-first-claim");
            await service.Drive("second", "tournament-second-claimed");
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    public sealed class TournamentOutcome : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        /// <summary>
        /// The first device is killed while its week's move up a tier shows; the second, told that the reward was
        /// claimed on the other, ends the week and saves that to the account as the next week runs. The first's
        /// next start takes that in, which drops the week it still owed the move of, and shows the move there once.
        /// </summary>
        [Fact]
        public async Task ATierOutcomeOwedOnTheFirstDeviceShowsThereOnceAfterTheSecondEndedItsWeek()
        {
            await service.ServeSharedWeek();
            await service.ScheduleNextSharedWeek();
            // Alone in the bucket, the player ends first and is promoted, which the first device then owes to show.
            service.Start(neighbours: false);
            await service.Drive("first", "tournament-first");
            await service.Drive("second", "tournament-second");
            await service.Serve("clock", "+4d");
            await service.Drive("first", "tournament-first-owed");
            await service.Drive("second", "tournament-second-next-week");
            await service.Drive("first", "tournament-first-owed-shown");
            var again = await service.Drive("first", "tournament-first-shown-once");

            Assert.DoesNotContain("Promoted!", again, StringComparison.Ordinal);
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    public sealed class TournamentUnclaimed : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        /// <summary>
        /// The first device joins the week and is killed before its save of the join reaches the account; the second,
        /// which never joined it, ends the week and saves the next one to the account. The first's next start takes that
        /// in, which drops the week it joined and never claimed: its rest still gives the rank's reward, once, and shows
        /// the move up a tier; the service counts the reward as given once, as it presented it once.
        /// </summary>
        [Fact]
        public async Task AWeekJoinedOnTheFirstDeviceAndEndedOnTheSecondStillGivesItsRewardOnTheFirst()
        {
            await service.ServeSharedWeek();
            await service.ScheduleNextSharedWeek();
            // Alone in the bucket, the player ends first and is promoted.
            service.Start(neighbours: false);
            await service.Drive("first", "unclaimed-first-join");
            await service.Drive("second", "tournament-second");
            await service.Serve("clock", "+4d");
            await service.Drive("second", "unclaimed-second-next-week");
            await service.Drive("first", "unclaimed-first-claims");
            var again = await service.Drive("first", "tournament-first-shown-once");

            Assert.DoesNotContain("Enjoy your rewards!", again, StringComparison.Ordinal);
            Assert.DoesNotContain("Promoted!", again, StringComparison.Ordinal);
            await service.Serve("grants");
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    public sealed class Calendar : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        [Fact]
        public async Task TheSecondDeviceOfAnAccountGetsTheCalendarGiftThatTheFirstLeftWaiting()
        {
            await service.Serve("unschedule", "--all");
            await service.Schedule("level-calendar", "shared-calendar", "-1d", "+13d", 3, FortnightOfHearts());
            await service.Serve(
                "publish",
                "LevelCalendar.Enabled=true",
                "SpecialOffersConfig.MinimumLevel=99",
                "PiggyBankConfig.Enabled=false"
            );
            service.Start(neighbours: false);
            await service.Drive("first", "calendar-first");
            await service.Drive("second", "calendar-second");
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    public sealed class CalendarOnce : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        /// <summary>
        /// Both devices open the same day's heart, one of them with its network gone: the heart's coins and bomb come
        /// once across the two, from the device that gave it, and the other's next win gives only the next day's.
        /// </summary>
        [Fact]
        public async Task TwoDevicesThatOpenTheSameCalendarDayGiveItsGiftOnce()
        {
            await service.Serve("unschedule", "--all");
            await service.Schedule(
                "level-calendar",
                "shared-calendar",
                "-1d",
                "+13d",
                3,
                FortnightOfHearts(booster: "BoosterBomb")
            );
            await service.Serve(
                "publish",
                "LevelCalendar.Enabled=true",
                "SpecialOffersConfig.MinimumLevel=99",
                "PiggyBankConfig.Enabled=false"
            );
            service.Start(neighbours: false);
            await service.Drive("first", "calendar-once-first");
            await service.Drive("second", "calendar-once-second");
            await service.Drive("first", "calendar-once-first-win");
            await service.Drive("second", "calendar-once-second-again");

            // The heart of each day is reported by the tag of its day, on whichever device gave it.
            List<string> given =
            [
                .. (await service.Read("collected", "coinsReceived", "--containing", "Valentines_")).Select(report =>
                    $"{report["s_param7"]} coins"
                ),
                .. (await service.Read("collected", "itemsReceived", "--containing", "Valentines_")).Select(report =>
                    $"{report["s_param8"]} {report["s_param5"]}"
                ),
            ];
            Assert.Equal(
                ["Valentines_1 BoosterBomb", "Valentines_1 coins", "Valentines_2 BoosterBomb", "Valentines_2 coins"],
                given.Order()
            );
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    public sealed class RushEndedElsewhere : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        /// <summary>
        /// A level rush gift that a win reached on one device, offline and killed before the gift showed, while the
        /// other device, which reached no gift, ends the rush as its time runs out: the first device's next start gives
        /// the gift once, though the merge drops the rush that the other device ended, and the rush's button goes with
        /// it; also when the first device started once more in between.
        /// </summary>
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public async Task AGiftReachedHereIsGivenOnceThoughAnotherDeviceEndedTheRush(bool startedAgain)
        {
            await service.Serve("unschedule", "--all");
            await service.Serve(
                "publish",
                "LevelRushConfig.LevelRequired=1",
                "SpecialOffersConfig.MinimumLevel=99",
                "PiggyBankConfig.Enabled=false"
            );
            await service.Schedule(
                "level-rush",
                "shared-rush",
                "-1h",
                "+2d",
                2,
                """{"MinimumLevelsRemaining":0,"Rewards":[{"LevelIndex":1,"CanDoubleUp":false,"Items":[{"Type":"Coin","Amount":30},{"Type":"BoosterBomb","Amount":1}]},{"LevelIndex":3,"CanDoubleUp":false,"Items":[{"Type":"Coin","Amount":60}]}]}"""
            );
            service.Start(neighbours: false);
            await service.Drive("first", "rush-first");
            if (startedAgain)
                await service.Drive("first", "rush-first-start");
            await service.Drive("second", "rush-second");
            await service.Serve("clock", "+3d");
            await service.Drive("second", "rush-second-ended");
            await service.Drive("first", "rush-first-again");
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    public sealed class Season : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        [Fact]
        public async Task TwoDevicesOfAnAccountMergeTheirSeasonKeepingTheMostPointsEveryClaimAndThePass()
        {
            await service.ServeOnlyThisEvent(
                "season-pass",
                "shared-season",
                7,
                File.ReadAllText(
                    Path.Combine(
                        ContentOptions.Repository.Root,
                        "tests",
                        "scenarios",
                        "fixtures",
                        "season-pass-six-stages.json"
                    )
                )
            );
            service.Start(neighbours: false);
            await service.Drive("first", "season-first");
            var second = await service.Drive("second", "season-second");
            var first = await service.Drive("first", "season-first-again");

            // Both show the pass and 250 points (the scripts wait for them); stage 1's gift, claimed on the first
            // device only, has no Claim left on either: stages 2 and 3 on both rows, and the preview card counts as
            // claimed.
            foreach (var end in new[] { second, first })
            {
                var shown = end[end.LastIndexOf("  Springtide\n", StringComparison.Ordinal)..];
                Assert.True(Claim().Count(shown) == 4, $"Not the merged claims on this device:\n{shown}");
            }
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    public sealed class LuckyTree : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        [Fact]
        public async Task TwoDevicesOfAnAccountMergeTheirLuckyTreeKeepingTheTokensThatNeitherSpentAndEveryCard()
        {
            await StartWithSharedTree(service);
            var first = SetCounts(await service.Drive("first", "gacha-first"));
            var second = SetCounts(await service.Drive("second", "gacha-second"));
            var firstAgain = SetCounts(await service.Drive("first", "gacha-first-again"));

            // Each device's own sets, then (the second device's) the merged ones after its restart: the scripts wait
            // for the second device's 200 tokens less the first's pull (190) and for the coin machine's countdown on
            // both. The lucky machine deals commons only and the coin machine its rare card only, so no card is on both
            // devices and the union counts every card of each.
            Assert.Equal(4, second.Length);
            Assert.True(
                first.Sum() > 0 && second[..2].Sum() > 0,
                $"A device pulled nothing: {string.Join(" ", first)}"
            );
            int[] union = [first[0] + second[0], first[1] + second[1]];
            Assert.Equal(union, second[2..]);
            Assert.Equal(union, firstAgain);
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    /// <summary>The service with one lucky tree of two sets of three from level 1, and nothing else on the way to it.</summary>
    private static async Task StartWithSharedTree(SharedService service)
    {
        await service.ServeOnlyThisEvent("gacha-system", "shared-tree", 1, TwoSetsOfThree());
        await service.Serve(
            "publish",
            "GachaSystemConfig.LevelRequiredToUnlock=1",
            "BeginnersLuck.Enabled=false",
            "PiggyBankConfig.Enabled=false"
        );
        service.Start(neighbours: false);
    }

    public sealed class LuckyTreeTwins : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        /// <summary>
        /// Two devices under one device identifier, as a profile copied to another machine has, each pull the lucky
        /// machine once from the same 200 tokens: both pulls stay spent once the two trees merge (the second script
        /// waits for 180), where spends counted by device passed for one.
        /// </summary>
        [Fact]
        public async Task EachPullOfTwoDevicesUnderOneIdentifierStaysSpent()
        {
            await StartWithSharedTree(service);
            await service.Drive("first", "gacha-twin-first");
            await service.Drive("second", "gacha-twin-second");
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    public sealed class LuckyTreeSwitch : IDisposable
    {
        private readonly SharedService service = new("two-devices");

        /// <summary>
        /// A pull killed between the hand-out of its cards and their reveal, then another account's garden chosen on
        /// the device: that garden shows nothing of the pull, and the first account's garden chosen again reveals its
        /// cards once.
        /// </summary>
        [Fact]
        public async Task APullsRevealFollowsTheGardenItWasGivenToAcrossASwitchOfAccounts()
        {
            await StartWithSharedTree(service);
            await service.Drive("other", "switch-other");
            await service.Drive("first", "switch-first");
            await service.Drive("first", "switch-away");
            await service.Drive("first", "switch-back");
            await service.AssertGrants();
        }

        public void Dispose() => service.Dispose();
    }

    /// <summary>
    /// Fourteen hearts from the instance's first day, one win each, open from the first level; each gives coins, and
    /// one of the <paramref name="booster"/> where one is named.
    /// </summary>
    private static string FortnightOfHearts(string? booster = null)
    {
        var days = new JsonArray();
        for (var day = 0; day < 14; day++)
            days.Add(
                new JsonObject
                {
                    ["DayOffset"] = day,
                    ["requiredCompletedLevels"] = 1,
                    ["dayRewards"] = new JsonObject
                    {
                        ["specialItemId"] = "",
                        ["Rewards"] = new JsonArray([
                            new JsonObject { ["Type"] = "Coin", ["Amount"] = 10 * (day + 1) },
                            .. booster is null
                                ? Array.Empty<JsonNode>()
                                : [new JsonObject { ["Type"] = booster, ["Amount"] = 1 }],
                        ]),
                    },
                }
            );
        return new JsonObject
        {
            ["Id"] = "Valentines",
            ["LevelRequired"] = 1,
            ["ShowInfoPopupFirst"] = false,
            ["Days"] = days,
        }.ToJsonString();
    }

    /// <summary>
    /// Two sets of three cards, from the first level: the lucky machine's pack deals three commons, the coin machine's
    /// one rare card, with its four hours' cooldown.
    /// </summary>
    private static string TwoSetsOfThree()
    {
        static JsonObject Card(int common, int rare) =>
            new()
            {
                ["weightCommon"] = common,
                ["weightRare"] = rare,
                ["weightSuperRare"] = 0,
            };
        static JsonObject Pack(string name, params JsonObject[] cards) =>
            new()
            {
                ["name"] = name,
                ["cards"] = new JsonArray(cards),
                ["inventoryItems"] = new JsonObject
                {
                    ["consumables"] = new JsonArray(),
                    ["specialRewards"] = new JsonArray(),
                },
            };
        static JsonObject Machine(int currency, int amount, string cooldown, string iap, string pack) =>
            new()
            {
                ["currency"] = currency,
                ["amount"] = amount,
                ["contentType"] = 1,
                ["cooldown"] = cooldown,
                ["iapId"] = iap,
                ["contents"] = new JsonArray(pack),
            };
        static JsonObject Set(string name, int frame, params string[] cards) =>
            new()
            {
                ["name"] = name,
                ["imageUrl"] = "",
                ["imageChest"] = "",
                ["frameType"] = frame,
                ["cards"] = new JsonArray([
                    .. cards.Select(
                        (card, index) =>
                            (JsonNode)
                                new JsonObject
                                {
                                    ["displayId"] = card,
                                    ["id"] = $"card_{name.ToLowerInvariant()}_{card.ToLowerInvariant()}",
                                    ["rarity"] = index < 2 ? 1 : 2,
                                }
                    ),
                ]),
                ["rewards"] = new JsonObject
                {
                    ["consumables"] = new JsonArray(new JsonObject { ["Type"] = "Coin", ["Amount"] = 300 }),
                    ["specialRewards"] = new JsonArray(),
                },
            };
        return new JsonObject
        {
            ["packList"] = new JsonObject
            {
                ["packs"] = new JsonArray(
                    Pack("Commons", Card(1, 0), Card(1, 0), Card(1, 0)),
                    Pack("Rare", Card(0, 1))
                ),
                ["packExceptions"] = new JsonArray(),
            },
            ["duplicates"] = new JsonObject
            {
                ["contributionCommon"] = 5,
                ["contributionRare"] = 15,
                ["contributionSuperRare"] = 40,
            },
            ["startingCurrency"] = new JsonObject
            {
                ["grantToAllPlayers"] = false,
                ["startGachaTokens"] = 200,
                ["startDuplicateTokens"] = 0,
            },
            ["machineList"] = new JsonObject
            {
                ["machines"] = new JsonArray(
                    Machine(4, 10, "", "", "Commons"),
                    Machine(1, 100, "", "", "Commons"),
                    Machine(2, 1500, "4h", "", "Rare"),
                    Machine(3, 0, "", "gacha_pull", "Commons")
                ),
            },
            ["setList"] = new JsonObject
            {
                ["sets"] = new JsonArray(
                    Set("Blossoms", 1, "Tulip", "Daisy", "Peony"),
                    Set("Critters", 2, "Snail", "Ladybird", "Frog")
                ),
                ["completionReward"] = new JsonObject
                {
                    ["consumables"] = new JsonArray(new JsonObject { ["Type"] = "Coin", ["Amount"] = 2000 }),
                    ["specialRewards"] = new JsonArray("Wardrobe.Barnaby.Starry"),
                },
                ["completionRewardName"] = "Barnaby's Starry Cloak",
                ["completionRewardChest"] = "4",
                ["completionRewardUrl"] = "",
                ["promotedRewardId"] = "Wardrobe.Barnaby.Starry",
            },
        }.ToJsonString();
    }

    /// <summary>The cards owned in each set, as the set pages that a drive opened counted them, in order.</summary>
    private static int[] SetCounts(string output) =>
        [.. SetCount().Matches(output).Select(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture))];

    [GeneratedRegex(@"^\s*\d+\s+\d+\s+Purchased$", RegexOptions.Multiline)]
    private static partial Regex Purchased();

    [GeneratedRegex(@"^\s*\d+\s+\d+\s+Claim$", RegexOptions.Multiline)]
    private static partial Regex Claim();

    [GeneratedRegex(@"^\s*\d+\s+\d+\s+(?:Blossoms|Critters)\n\s*\d+\s+\d+\s+(\d)/3$", RegexOptions.Multiline)]
    private static partial Regex SetCount();
}
