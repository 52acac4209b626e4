/*
 * Checks the rules that the tournaments share: how goal strings are read and pieces scored, which
 * levels pass the filters, what the texts and sprites are called, the order of the reward steps,
 * the rocket's stretch of animation and which league drives the board's badges. The tests stand
 * apart from one another and need no order among themselves. The private types at the end stand in
 * for the game's leagues, checkers and controllers. In the reward test, several of them write to
 * one shared list, so a single comparison proves the order of steps across objects. Reward flows
 * are iterators and do nothing until Drain steps them to their end.
 */
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Localization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using CorvaneModules.Tournaments;
using CorvaneModules.VisualTransactions;
using ECS;
using Match3.Logic;
using Match3.Visuals;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Tournaments;

/// <summary>The goals, filters, texts and reward flow that every tournament shares.</summary>
public sealed class TournamentCoreTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs before every one. The result is
    /// not kept: the text providers below are made without arguments and depend on what Build
    /// leaves behind.
    /// </summary>
    public TournamentCoreTests() => new LocalizationSystemBuilder(new StringFormattingOptions(' ')).Build();

    /// <summary>
    /// The parts are split at the dashes: category, kind, colour. A category that is not matched
    /// exactly, such as lower-case "collect", falls back to PowerPieces, and a fourth part such as
    /// "x" is ignored. "Orange" keeps its own name for display but maps to the piece colour Green,
    /// so name and colour may differ.
    /// </summary>
    [Theory]
    [InlineData("Collect", TournamentLevelGoalCategory.Collect, null, false, null, Colorable.ColorType.Red)]
    [InlineData("Collect-Cookie", TournamentLevelGoalCategory.Collect, "Cookie", false, null, Colorable.ColorType.Red)]
    [InlineData(
        "Collect-Cookie-Orange",
        TournamentLevelGoalCategory.Collect,
        "Cookie",
        true,
        "Orange",
        Colorable.ColorType.Green
    )]
    [InlineData(
        "Collect-Cookie-Green-x",
        TournamentLevelGoalCategory.Collect,
        "Cookie",
        true,
        "Green",
        Colorable.ColorType.Green
    )]
    [InlineData(
        "Collect-Cookie-Purple",
        TournamentLevelGoalCategory.Collect,
        "Cookie",
        true,
        "Purple",
        Colorable.ColorType.Purple
    )]
    [InlineData(
        "collect-Cookie",
        TournamentLevelGoalCategory.PowerPieces,
        "Cookie",
        false,
        null,
        Colorable.ColorType.Red
    )]
    [InlineData("PowerPieces", TournamentLevelGoalCategory.PowerPieces, null, false, null, Colorable.ColorType.Red)]
    public void AGoalStringNamesACategoryAKindAndPerhapsAColour(
        string text,
        TournamentLevelGoalCategory category,
        string? kind,
        bool needsColour,
        string? colourName,
        Colorable.ColorType colour
    )
    {
        var goal = new TournamentGoalData(text);
        // Red is also what ColorType holds when no colour was named, so it means something only
        // while RequireColorMatch is true. "Collect-Cookie" gives Red with false, which accepts a
        // cookie of another colour too.
        Assert.Equal(
            (category, kind, needsColour, colourName, colour),
            (goal.GoalCategory, goal.EntityID, goal.RequireColorMatch, goal.ColorVisualName, goal.ColorType)
        );
    }

    [Fact]
    public void AGoalOfAnUnknownColourIsRefused()
    {
        // Colour names are case-sensitive: "Orange" is accepted above, "orange" throws.
        Assert.Throws<FormatException>(() => new TournamentGoalData("Collect-Cookie-orange"));
        // Enum parsing in .NET takes numerals as well as names, so a colour written as a number
        // has to be refused explicitly.
        Assert.Throws<FormatException>(() => new TournamentGoalData("Collect-Cookie-1"));
        // TryParse turns the same refusal into null and also takes a null string, for callers that
        // must carry on without a goal.
        Assert.Null(TournamentGoalData.TryParse("Collect-Cookie-Teal"));
        Assert.Null(TournamentGoalData.TryParse(null));
    }

    [Fact]
    public void APieceIsWorthThePointsOfTheFirstGoalEntityItMatches()
    {
        // The goal string expands to a list of kinds, each with its own points, and the order of
        // that list is checked too.
        var power = TournamentLevelGoalFactory.GoalEntitiesFor(new TournamentGoalData("PowerPieces"));
        Assert.Equal(
            [("Rocket", 1), ("Bomb", 2), ("Magic", 3), ("HelperMissile", 1), ("Cross", 2)],
            power.Select(entity => (entity.EntityId!, entity.Points))
        );
        // Power pieces ask for no colour: a blue Magic earns its 3 points, and a Cross without any
        // colour earns its 2.
        Assert.Equal(3, TournamentCollectPieceGoal.PointsFor(power, Piece("Magic", Colorable.ColorType.Blue)));
        Assert.Equal(2, TournamentCollectPieceGoal.PointsFor(power, Piece("Cross")));
        Assert.Equal(0, TournamentCollectPieceGoal.PointsFor(power, Piece("Cookie", Colorable.ColorType.Red)));

        // The colour wanted here is Green, since that is what "Orange" maps to. A green cookie
        // scores 1, while a red one scores 0.
        var orange = TournamentLevelGoalFactory.GoalEntitiesFor(new TournamentGoalData("Collect-Cookie-Orange"));
        Assert.Equal(1, TournamentCollectPieceGoal.PointsFor(orange, Piece("Cookie", Colorable.ColorType.Green)));
        Assert.Equal(0, TournamentCollectPieceGoal.PointsFor(orange, Piece("Cookie", Colorable.ColorType.Red)));
        // A piece without a Colorable component cannot meet a goal that asks for a colour, so it
        // scores 0 and does not throw.
        Assert.Equal(0, TournamentCollectPieceGoal.PointsFor(orange, Piece("Cookie")));
        // Without a colour in the goal only the kind counts, so a yellow cookie scores and a crate
        // does not.
        var any = TournamentLevelGoalFactory.GoalEntitiesFor(new TournamentGoalData("Collect-Cookie"));
        Assert.Equal(1, TournamentCollectPieceGoal.PointsFor(any, Piece("Cookie", Colorable.ColorType.Yellow)));
        Assert.Equal(0, TournamentCollectPieceGoal.PointsFor(any, Piece("Crate")));
        // "Collect" alone names no kind and so counts nothing.
        var none = TournamentLevelGoalFactory.GoalEntitiesFor(new TournamentGoalData("Collect"));
        Assert.Equal(0, TournamentCollectPieceGoal.PointsFor(none, Piece("Cookie", Colorable.ColorType.Red)));
        // Merging has its own table of points. Magic is worth 3 in both, but Cross, worth 2 when
        // collected, has no entry here, so a lookup by key must allow for a missing kind.
        Assert.Equal(3, TournamentMergePowerPieceGoal.PointsPerPiece["Magic"]);
        Assert.DoesNotContain("Cross", TournamentMergePowerPieceGoal.PointsPerPiece.Keys);
    }

    [Fact]
    public void FiltersPassLevelsByIndexTutorialAndTheColoursTheyRefillWith()
    {
        var levels = new TestLevels(mainLevels: 12);
        // Both limits are inclusive: level 10 passes a minimum of 10 and a maximum of 10, while 9
        // and 11 fall just outside.
        Assert.True(new MinimumLevelIndexFilter(10).LevelPasses(levels[10]));
        Assert.False(new MinimumLevelIndexFilter(10).LevelPasses(levels[9]));
        Assert.True(new MaximumLevelIndexFilter(10).LevelPasses(levels[10]));
        Assert.False(new MaximumLevelIndexFilter(10).LevelPasses(levels[11]));

        // The tutorial holds one step, so the level counts as taught; a level with no tutorial set
        // passes.
        var taught = new NormalLevel { tutorial = new TutorialAssetBase { steps = [new()] } };
        Assert.False(new LevelIsNotTutorialFilter().LevelPasses(taught));
        Assert.True(new LevelIsNotTutorialFilter().LevelPasses(new NormalLevel()));

        var green = new LevelSpawnsEntityWithColorFilter("Cookie", Colorable.ColorType.Green);
        // The first entry uses single quotes, which strict JSON does not allow. It must not keep
        // the filter from reaching the second entry, whose colour 1 is the Green asked for.
        Assert.True(green.LevelPasses(Refilled(["{'Colorable':{'Color':0}}", "{\"Colorable\":{\"Color\":1}}"], [])));
        // The default list holds only colour 0, so this passes only if the additional list is
        // searched as well.
        Assert.True(green.LevelPasses(Refilled(["{\"Colorable\":{\"Color\":0}}"], ["{\"Colorable\":{\"Color\":1}}"])));
        // 12 begins with the digit 1, so comparing the text only up to "Color":1 would pass this
        // level wrongly. The whole number has to be compared.
        Assert.False(
            green.LevelPasses(Refilled(["{\"Colorable\":{\"Color\":0}}"], ["{\"Colorable\":{\"Color\":12}}"]))
        );
        // With nothing to refill from, no entry can match and the level fails.
        Assert.False(green.LevelPasses(Refilled([], [])));
    }

    /// <summary>
    /// Values outside the named tiers, such as 0, 5 and -1, fall back to Stone and do not throw.
    /// The badge name cannot be built from the title: tier 3 is "Golden" in the texts but "Gold" in
    /// the sprite.
    /// </summary>
    [Theory]
    [InlineData(0, "Stone League", "Stone", "LeagueBadge_Stone")]
    [InlineData(5, "Stone League", "Stone", "LeagueBadge_Stone")]
    [InlineData(-1, "Stone League", "Stone", "LeagueBadge_Stone")]
    [InlineData(3, "Golden League", "Golden", "LeagueBadge_Gold")]
    [InlineData(4, "Diamond League", "Diamond", "LeagueBadge_Diamond")]
    public void TiersAreNamedOneToFourAndStoneOtherwise(int tier, string title, string shortTitle, string badge)
    {
        var texts = new TournamentTextProvider();
        Assert.Equal(
            (title, shortTitle, badge),
            (
                texts.GetLocalizedLeagueTierTitle(tier),
                texts.GetLocalizedShortLeagueTierTitle(tier),
                TournamentSpriteUtility.GetBadgeSpriteNameForTier(tier)
            )
        );
    }

    [Fact]
    public void ErrorAndGoalTextsFollowTheGoalAndTheKindOfError()
    {
        var texts = new TournamentTextProvider();
        Assert.Equal(
            TournamentTextProvider.Gone,
            texts.GetLocalizedErrorMessage(TournamentRequestError.TournamentNotFound)
        );
        Assert.Equal(
            TournamentTextProvider.LeaderboardFailed,
            texts.GetLocalizedLeaderboardErrorMessage(TournamentRequestError.UnknownError)
        );
        // The same TournamentNotFound that gives the Gone text above gives the reward text here:
        // the method called decides the message, not the error alone.
        Assert.Equal(
            TournamentTextProvider.RewardFailed,
            texts.GetLocalizedRewardErrorMessage(TournamentRequestError.TournamentNotFound)
        );
        Assert.Equal("Ketla's Gallery", texts.GetLocalizedLevelStartTitle());
        // The interface has its own version of this method, so the type of the reference decides
        // the title. Dropping the cast would return the gallery's title.
        Assert.Equal("Golden Trowel Cup", ((IEndgameTournamentTextProvider)texts).GetLocalizedLevelStartTitle());

        // The bracketed sprite name uses the colour's display name, Orange, and not the piece
        // colour Green that it maps to.
        Assert.Equal(
            "Collect 20 [Normal_Orange] to enter the tournament with other players and win great prizes!",
            texts.GetLocalizedQualifyingGoalDescription(new Qualifying("Collect-Cookie-Orange", 20))
        );
        // A goal without a colour leaves nothing after the underscore, and the text still has to
        // be built.
        Assert.Equal(
            "Collect 5 [Normal_] to enter the tournament with other players and win great prizes!",
            texts.GetLocalizedQualifyingGoalDescription(new TournamentGoalData("Collect-Cookie"), 5)
        );
        // Power pieces change the verb to "Use" and take an outlined icon, which differs from the
        // Boosters_GoalIcon that GetObjectiveSpriteName returns for the same goal.
        Assert.Equal(
            "Use 8 [Boosters_GreenOutline] to enter the tournament with other players and win great prizes!",
            texts.GetLocalizedQualifyingGoalDescription(new Qualifying("PowerPieces", 8))
        );
        // Teal is not a known colour, so the goal cannot be read. The description is then empty
        // and no exception reaches the caller.
        Assert.Equal("", texts.GetLocalizedQualifyingGoalDescription(new Qualifying("Collect-Cookie-Teal", 8)));
        Assert.Equal("Normal_Orange", TournamentSpriteUtility.GetObjectiveSpriteName(new("Collect-Cookie-Orange")));
        Assert.Equal("Normal_", TournamentSpriteUtility.GetObjectiveSpriteName(new("Collect-Cookie")));
        Assert.Equal("Boosters_GoalIcon", TournamentSpriteUtility.GetObjectiveSpriteName(new("PowerPieces")));
    }

    /// <summary>
    /// Presented and PreviouslyPresented lead to a reward; the other results must leave the log
    /// empty. The claimedBefore flag separates a first claim from a repeated one.
    /// </summary>
    [Theory]
    [InlineData(PresentResponseResult.Presented, false, true)]
    [InlineData(PresentResponseResult.PreviouslyPresented, true, true)]
    [InlineData(PresentResponseResult.TournamentActive, false, false)]
    [InlineData(PresentResponseResult.NoValidEntry, false, false)]
    [InlineData(PresentResponseResult.Unknown, false, false)]
    public void TheFinalRewardIsGivenBeforeItIsShownAndOnlyForAPresentedResult(
        PresentResponseResult result,
        bool claimedBefore,
        bool given
    )
    {
        // Progression, Visualizer and GivenItemsLog all write to this one list, so the order of
        // their entries is the order of the steps.
        var log = new List<string>();
        var progression = new Progression(log) { Claimed = claimedBefore };
        var flow = new TournamentRewardFlow(progression, new Visualizer(log), new GivenItemsLog(log));
        // The player's 20 points come after the other user's 30, which is where "show rank 2" in
        // the expected log comes from.
        var board = new TournamentLeaderboard([
            new("a", 30, EntryType.OtherUser, new LeaderboardUser(Avatar.Null, "a")),
            new("me", 20, EntryType.LocalUserSubmitted, new LeaderboardUser(Avatar.Null, "me")),
        ]);
        Drain(flow.GiveTournamentRewards(board, result, [new("Coin", 50)], "AttemptsTournamentReward"));
        // Items are given and the claim recorded before anything is shown, so a show cut short
        // loses neither. With a claim already made, the items are still given but "claim" is not
        // written a second time.
        Assert.Equal(
            given
                ? claimedBefore
                    ? ["give Coin 50 AttemptsTournamentReward", "show rank 2"]
                    : ["give Coin 50 AttemptsTournamentReward", "claim", "show rank 2"]
                : [],
            log
        );

        log.Clear();
        // The callback runs between giving and showing, so "given" stands before "show" in the
        // log. The next call leaves it out, as it is optional.
        Drain(flow.GiveOtherReward([new("Coin", 5)], "Default", () => log.Add("given")));
        Drain(flow.GiveOtherReward([new("Coin", 1)], "Default"));
        // Nothing to give (a league's empty consolation) ends the instance all the same, and opens no empty gift.
        Drain(flow.GiveOtherReward([], "Default", () => log.Add("ended")));
        Assert.Equal(["give Coin 5 Default", "given", "show", "give Coin 1 Default", "show", "ended"], log);
        log.Clear();
        // The first call may have set the claim, or the case may have started with it, so it is
        // reset to make the next call a first claim.
        progression.Claimed = false;
        Drain(flow.GiveTournamentRewards(board, PresentResponseResult.Presented, [], "OneLifeLeagueReward"));
        // An empty final reward is still claimed, but there is no "give" and no "show".
        Assert.Equal(["claim"], log);
    }

    /// <summary>
    /// Going up, both events are one above their step: 0 to 3 plays Stage_01_Up to Stage_04_Up.
    /// Going down, they carry the step's own number, so 10 to 7 plays Stage_10_Down to
    /// Stage_07_Down. Step 0 has no Down event and ends on Stage_01_Up instead. Equal steps count
    /// as Up and give a stretch of no length.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Up", "Stage_01_Up", "Stage_04_Up")]
    [InlineData(10, 7, "Down", "Stage_10_Down", "Stage_07_Down")]
    [InlineData(3, 1, "Down", "Stage_03_Down", "Stage_01_Down")]
    [InlineData(3, 0, "Down", "Stage_03_Down", "Stage_01_Up")]
    [InlineData(3, 5, "Up", "Stage_04_Up", "Stage_06_Up")]
    [InlineData(5, 5, "Up", "Stage_06_Up", "Stage_06_Up")]
    public void TheRocketPlaysTheStretchBetweenTheEventsOfItsTwoSteps(
        int from,
        int to,
        string direction,
        string start,
        string end
    )
    {
        Assert.Equal(direction, TournamentRocketHelper.GetDirection(from, to));
        Assert.Equal((start, end), TournamentRocketHelper.GetTimeline(from, to));
    }

    [Fact]
    public void ALongClimbIsShortenedAndEasedButASingleStepIsNot()
    {
        var rules = new AnimationRules
        {
            ApplyDurationScaling = true,
            DurationThreshold = 1.5f,
            SpeedRampingCurve = Orvelind.Engine.Animation.Curve.Linear(0, 0, 1, 1),
        };
        // The stretch from 1 to 5 lasts 4, above the threshold of 1.5, and the climb from 2 to 5
        // covers three steps. It is shortened to 4 to the power 0.67, about 2.53, compared to
        // three decimals.
        var (scaled, easing) = TournamentRocketAnimation.Timing(rules, 2, 5, 1, 5)!.Value;
        Assert.Equal(MathF.Pow(4, 0.67f), scaled, 3);
        Assert.Same(rules.SpeedRampingCurve, easing);
        // Only the target step differs from the call above. One step, 2 to 3, keeps the full
        // length of 4 and gets no easing, although 4 is still above the threshold.
        Assert.Equal(
            (4f, (Orvelind.Engine.Animation.Curve?)null),
            TournamentRocketAnimation.Timing(rules, 2, 3, 1, 5)!.Value
        );
    }

    [Fact]
    public void TheEndgameTournamentDrivesTheBoardsBadgesBeforeAnUnblockedLeague()
    {
        var endgame = new League("Collect-Cookie-Blue");
        var collection = new League("Collect-Cookie-Red");
        var blocked = new Checker { Blocked = true };
        var controllers = new[] { new Controller(), new Controller(), new Controller() };
        // The order of arguments pairs controllers[0] with the collection league and
        // controllers[1] with the endgame tournament. Controller has no equality of its own, so
        // the asserts below compare which instance was chosen.
        TournamentVisualSystemInitializer Initializer(Checker? collectionChecker) =>
            new(
                collection,
                collectionChecker,
                endgame,
                null,
                null,
                controllers[0],
                controllers[1],
                controllers[2],
                new Runner()
            );

        // Both leagues are in progress here, so this shows which one takes precedence.
        Assert.Equal((controllers[1], "Collect-Cookie-Blue"), Initializer(null).Choose());
        // The change stays for the asserts that follow, which need the endgame tournament out of
        // the way.
        endgame.InProgress = false;
        Assert.Equal((controllers[0], "Collect-Cookie-Red"), Initializer(null).Choose());
        // The collection league is in progress but its checker blocks it, and with no other league
        // left the choice is null.
        Assert.Null(Initializer(blocked).Choose());
        Assert.Null(
            new TournamentVisualSystemInitializer(null, null, null, null, null, null, null, null, new Runner()).Choose()
        );
    }

    /// <summary>A fourth league added by its row alone has its handler registered after the others, before nothing that
    /// follows the leagues, and its level-end hook called; the board's badges keep to the three leagues that they name,
    /// so the fourth, even alone in progress, drives none.</summary>
    [Fact]
    public void AFourthLeagueOfItsRowIsRegisteredAndHookedButDrivesNoBadges()
    {
        var hooked = new List<string>();
        // Each row's level-end hook only notes its own type, so the list shows which hooks ran and
        // in what order.
        TournamentKindRow Row(string type, League activation, Controller controller) =>
            new(
                new Petals(),
                Fake<IFeatureTypeHandler>.Of(new() { ["FeatureType"] = _ => type }),
                activation,
                new Checker(),
                controller,
                _ => hooked.Add(type)
            );
        var petals = new League("Collect-Cookie-Green");
        var collection = new League("Collect-Cookie-Red") { InProgress = false };
        var (collectionGoals, petalGoals) = (new Controller(), new Controller());
        TournamentKindRow[] rows =
        [
            Row("collection-league", collection, collectionGoals),
            Row("endgame-tournament", new League("Collect-Cookie-Blue") { InProgress = false }, new Controller()),
            Row("one-life-league", new League("Collect-Cookie-Yellow") { InProgress = false }, new Controller()),
            Row("petal-league", petals, petalGoals),
        ];
        var rating = Fake<IFeatureTypeHandler>.Of(new() { ["FeatureType"] = _ => "chapter-rating" });

        // The extra handler goes directly after the type named in the second argument, and the
        // leagues otherwise keep the order of their rows.
        Assert.Equal(
            ["collection-league", "chapter-rating", "endgame-tournament", "one-life-league", "petal-league"],
            TournamentKindRow.HandlersWith(rows, "collection-league", rating).Select(handler => handler.FeatureType)
        );
        foreach (var row in rows)
            row.LevelComplete?.Invoke(Fake<CorvaneModules.MainLevels.ILevelCompletedSequenceFactory>.Of());
        Assert.Equal(["collection-league", "endgame-tournament", "one-life-league", "petal-league"], hooked);

        // Only the petal league is in progress at this point, so a null choice shows that it is
        // passed over.
        Assert.Null(TournamentVisualSystemInitializer.Of(rows, new Runner()).Choose());
        collection.InProgress = true;
        Assert.Equal(
            (collectionGoals, "Collect-Cookie-Red"),
            TournamentVisualSystemInitializer.Of(rows, new Runner()).Choose()
        );
    }

    private sealed record Petals : CorvaneModules.Foundation.ISystem;

    /// <summary>
    /// Runs a routine to its end without a game loop. An inner routine that is yielded finishes
    /// before its parent goes on, and other yielded values are dropped, so no time is waited. A
    /// routine that never ends would hang the test.
    /// </summary>
    private static void Drain(IEnumerator routine)
    {
        // The top of the stack is the routine now running. If A yields B, B is pushed and stepped
        // until MoveNext returns false, then popped, and A resumes after its yield.
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.Count > 0)
            if (!stack.Peek().MoveNext())
                stack.Pop();
            else if (stack.Peek().Current is IEnumerator inner)
                stack.Push(inner);
    }

    private static Entity Piece(string id, Colorable.ColorType? colour = null)
    {
        var entity = new Entity(null);
        entity.AddComponent<Identifiable>().Id = id;
        // Without a colour the component is left out altogether, which is not the same as a
        // component holding a default colour: a goal that asks for a colour must give such a piece
        // 0.
        if (colour is { } value)
            entity.AddComponent<Colorable>().Color = value;
        return entity;
    }

    /// <summary>
    /// Every entry is a Cookie, the kind the filter looks for, so only the colour in the data
    /// decides. Both lists are always set, if only to empty ones.
    /// </summary>
    private static NormalLevel Refilled(string[] defaults, string[] additional) =>
        new()
        {
            defaultSpawnTypes = [.. defaults.Select(data => new Level.SpawnType { type = new("Cookie", data) })],
            additionalSpawnTypes = [.. additional.Select(data => new Level.SpawnType { type = new("Cookie", data) })],
        };

    /// <summary>
    /// A league reduced to its goal string and one switch; the other members return fixed values or
    /// do nothing.
    /// </summary>
    private sealed class League(string goal)
        : ITournamentFeatureActivation<TournamentFeatureMetaData, TournamentFeatureInstanceCustomData>
    {
        /// <summary>
        /// Can be changed after construction, so a test can end or start a league between two
        /// choices. HasActiveFeature follows it as well.
        /// </summary>
        public bool InProgress { get; set; } = true;

        public TournamentFeatureMetaData? GetMetaData() => new() { ObjectiveType = goal };

        public TournamentFeatureInstanceCustomData? GetInstanceCustomData() => null;

        public string TournamentBucketID => "";

        public bool HasJoinedTournament() => false;

        public bool TournamentIsInProgress() => InProgress;

        public void SetHasJoinedTournament(string tournamentBucketId) { }

        public bool TournamentShouldEnd => false;

        public string FeatureID => "f";

        /// <summary>
        /// The empty delegate lets the event be raised with no subscriber, where an unset event
        /// would be null.
        /// </summary>
        public event Action<ActivatedFeatureInstanceData> FeatureActivated = delegate { };

        public event Action<ActivatedFeatureInstanceData> FeatureDeactivated = delegate { };

        /// <summary>
        /// Subscribers receive null for the instance data, so a handler used with this league must
        /// not read it.
        /// </summary>
        public void ActivateFeature() => FeatureActivated(null!);

        public void ActivateLocalFeature() { }

        public void DeactivateFeature() => FeatureDeactivated(null!);

        public bool ShouldActivateFeature() => false;

        public bool ShouldActivateLocalFeature(int unlockedLevelIndex) => false;

        public bool ShouldDeactivateFeature() => false;

        public bool HasActiveFeature() => InProgress;

        public int GetSecondsLeft() => 0;

        public bool FeatureEnabled() => true;
    }

    private sealed class Checker : ITournamentContextChecker
    {
        /// <summary>
        /// False unless set, so a plain new Checker lets its league through.
        /// </summary>
        public bool Blocked { get; init; }

        public bool IsBlockedByContext() => Blocked;
    }

    /// <summary>
    /// Tests tell controllers apart by reference, so making this a record would let any two compare
    /// as equal.
    /// </summary>
    private sealed class Controller : ITournamentLevelGoalController
    {
        public int GetProgressThisLevelAttempt() => 0;
    }

    /// <summary>
    /// Accepts registrations and drops them, and never raises AftermathStarted, so only the choice
    /// of league is exercised.
    /// </summary>
    private sealed class Runner : CorvaneModules.GameCore.AftermathForRureze.IAftermathRunner
    {
        public event Action AftermathStarted = delegate { };

        public void RegisterControllerFactory(
            CorvaneModules.GameCore.AftermathForRureze.IAftermathControllerFactory factory
        ) { }

        public void RegisterAftermathCompletedFeatureVisuals(
            CorvaneModules.GameCore.AftermathForRureze.IAftermathCompletedFeatureVisualsController controller
        ) { }
    }

    private sealed record Qualifying(string? ObjectiveType, int QualifyingGoalAmount) : IQualifyingGoalMetaData;

    private sealed class Progression(List<string> log) : ITournamentProgression
    {
        /// <summary>
        /// Settable from outside, so a case can begin with the reward already claimed.
        /// </summary>
        public bool Claimed { get; set; }

        public void ClaimTournamentReward()
        {
            Claimed = true;
            log.Add("claim");
        }

        public bool HasClaimedTournamentReward() => Claimed;
    }

    private sealed class Visualizer(List<string> log) : IRewardVisualizer
    {
        public IEnumerator ShowRewards(IInventoryItemTransaction inventoryTransaction, int rank)
        {
            // The body of an iterator runs only once it is stepped, so this entry proves that the
            // flow's routine was run and not merely created.
            log.Add($"show rank {rank}");
            yield break;
        }

        public IEnumerator ShowRewards(IInventoryItemTransaction inventoryTransaction)
        {
            log.Add("show");
            yield break;
        }

        public IEnumerator ShowGroupGoalRewards(
            IInventoryItemTransaction inventoryTransaction,
            int goalIndex,
            int goalCount
        )
        {
            // Makes the method an iterator that ends on its first step, with nothing written to
            // the log.
            yield break;
        }
    }
}
