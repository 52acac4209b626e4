using System.Reflection;
using CorvaneModules.BriskUi;
using CorvaneModules.CollectionLeague;
using CorvaneModules.EndgameTournament;
using CorvaneModules.Localization;
using CorvaneModules.OneLifeLeague;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;
using Orvelind.Engine.Graphics;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Leagues;

/// <summary>The leagues' screens as their templates make them, with the game's own number format (a space between
/// thousands) in force.</summary>
public sealed class LeagueScreensTests : IDisposable
{
    private readonly ViewRig screen = new();

    /// <remarks>The start's pile of pieces is a picture file.</remarks>
    public LeagueScreensTests() => Rendering.Images = new Orvelind.Desktop.SkiaImageCodec();

    public void Dispose() => screen.Dispose();

    private static T Make<T>(string path)
        where T : Component => Template.Copy(Resources.Require<T>(path));

    private static string Text(Component root, string path) =>
        (root.Transform.Find(path) ?? throw new InvalidOperationException($"No {path} under {root.SceneObject.Name}"))
            .SceneObject.Require<UILabel>()
            .text;

    /// <summary>Each operation of a league's asset model reaches the template its name says: a getter the shared
    /// template, a creator a copy of it.</summary>
    [Fact]
    public void EveryLeaguesAssetOperationReachesItsTemplate()
    {
        ILeagueAssetModel[] models =
        [
            new CorvaneModules.OneLifeLeague.AssetModel(),
            new CorvaneModules.CollectionLeague.AssetModel(),
            new CorvaneModules.EndgameTournament.AssetModel(),
        ];
        foreach (var model in models)
        {
            var operations = model
                .GetType()
                .GetInterfaces()
                .Where(kind => kind.Name == "IAssetModel")
                .SelectMany(kind => kind.GetMethods())
                .ToList();
            Assert.True(operations.Count >= 9, model.League);
            foreach (var operation in operations)
            {
                var getter = operation.Name.StartsWith("Get", StringComparison.Ordinal);
                var path = model.TemplateFolder + "/" + operation.Name[(getter ? 3 : 6)..];
                var template = Resources.Require<SceneObject>(path);
                var reached = ((Component)operation.Invoke(model, [])!).SceneObject;
                Assert.True(getter == ReferenceEquals(template, reached), operation.Name);
                Assert.StartsWith(template.Name, reached.Name);
            }
        }
        // A further league of the collection league's rules keeps its templates in a folder of its own.
        Assert.Equal(
            "SpringLeague/SpringLeagueMapView",
            LeagueAssetModel.PathOfOperation("CollectionLeague", "SpringLeague", "CreateCollectionLeagueMapView")
        );
        Assert.Throws<ArgumentException>(() =>
            LeagueAssetModel.PathOfOperation("OneLifeLeague", "OneLifeLeague", "GetEndgameTournamentMapView")
        );
    }

    /// <summary>A further league of the collection league's rules places its level start badge under its own button
    /// ID, as the button areas' categories name it, as its map button is; the collection league keeps its template.</summary>
    [Fact]
    public void AFurtherLeaguesBadgeStandsUnderItsOwnId()
    {
        static Corvane.GameCore.ButtonArea.ButtonAreaButton Registered(CollectionLeagueKind kind)
        {
            Corvane.GameCore.ButtonArea.ButtonAreaButton? template = null;
            var area = Fake<Corvane.GameCore.ButtonArea.IButtonAreaModel>.Of(
                new()
                {
                    ["RegisterButton"] = args =>
                    {
                        template = (Corvane.GameCore.ButtonArea.ButtonAreaButton)args![1]!;
                        return null;
                    },
                }
            );
            var game = OneLifeLeagueTests.ButtonBoot(area);
            _ = new CollectionLeagueLevelStartBadgeController(
                game,
                new CorvaneModules.CollectionLeague.AssetModel(),
                Fake<ICollectionLeagueActivation>.Of(),
                null!,
                Fake<ICollectionLeagueContextChecker>.Of(),
                Fake<ICollectionLeagueControllerFactory>.Of(),
                kind
            );
            return template!;
        }

        string? Id(Corvane.GameCore.ButtonArea.ButtonAreaButton badge) =>
            badge.Get<Corvane.GameCore.ButtonArea.ButtonAreaExternallyConfiguredPriority>()?.Id;
        var shipped = Resources.Require<CollectionLeagueLevelStartBadge>(
            CorvaneModules.CollectionLeague.AssetModel.Path("LevelStartBadge")
        );
        Assert.Same(shipped, Registered(CollectionLeagueKind.Collection));
        var petal = Registered(new("petal-league", "PetalLeague"));
        Assert.Equal("PetalLeague", Id(petal));
        Assert.Equal(shipped.SceneObject.Name, petal.SceneObject.Name);
        Assert.Equal("CollectionLeague", Id(shipped));
    }

    /// <summary>Two leagues of the collection league's rules on its templates, the further one built last: each board
    /// that a league's asset model makes, and each copy of a map button under a league's button ID, tells that league's
    /// time, where every label told the time of the league built last (its info buttons are told apart alike).</summary>
    [Fact]
    public void EachLeagueOfTheCollectionRulesTellsItsOwnTimeOnTheSharedTemplates()
    {
        new LocalizationSystemBuilder(new(' ')).Build();
        var owners = new CollectionLeagueOwners();
        var petal = new CollectionLeagueKind("petal-league", "PetalLeague");
        CorvaneModules.CollectionLeague.IAssetModel League(CollectionLeagueKind kind, int secondsLeft)
        {
            var assets = new CorvaneModules.CollectionLeague.AssetModel();
            owners.Add(kind, () => assets.IsCreating);
            _ = new CollectionLeagueTimeLabelController(
                Fake<ICollectionLeagueActivation>.Of(new() { ["GetSecondsLeft"] = _ => secondsLeft }),
                component => owners.Owns(kind, component)
            );
            return assets;
        }
        var collectionAssets = League(CollectionLeagueKind.Collection, 172_800);
        var petalAssets = League(petal, -1);
        // The boards' labels write into their Value below them, the button's into its own text.
        static string Time(Component root, string label = "Value")
        {
            var time = Assert.Single(root.SceneObject.GetAllInChildren<CollectionLeagueTimeLabel>()).Transform;
            return (label == "." ? time : time.Find(label)!).SceneObject.Require<UILabel>().text;
        }

        var collectionBoard = collectionAssets.CreateCollectionLeagueMapView();
        var petalBoard = petalAssets.CreateCollectionLeagueMapView();
        Assert.Equal("2d", Time(collectionBoard));
        Assert.Equal("Ended", Time(petalBoard));
        Assert.Equal("Ended", Time(petalAssets.CreateCollectionLeagueEndView()));
        Assert.Equal("2d", Time(collectionAssets.CreateCollectionLeagueQualificationView()));

        var petalButton = Template.Copy(
            CollectionLeagueButtons.Named(collectionAssets.GetCollectionLeagueMapButton, petal)()
        );
        var collectionButton = Template.Copy(collectionAssets.GetCollectionLeagueMapButton());
        Assert.Equal("Ended", Time(petalButton, "."));
        Assert.Equal("2d", Time(collectionButton, "."));
    }

    [Fact]
    public void NumbersAreWrittenInThePlayersWayExceptTheCollectionPanelsPlainDigits()
    {
        var oneLife = Make<OneLifeLeagueConsequenceDisplay>(
            CorvaneModules.OneLifeLeague.AssetModel.Path("ConsequenceDisplay")
        );
        oneLife.Initialize(1500, qualified: true, null);
        var endgame = Make<EndgameTournamentConsequenceDisplay>(
            CorvaneModules.EndgameTournament.AssetModel.Path("ConsequenceDisplay")
        );
        endgame.Initialize(1500, null);
        var collection = Make<CollectionLeagueConsequenceDisplay>(
            CorvaneModules.CollectionLeague.AssetModel.Path("ConsequenceDisplay")
        );
        collection.Initialize(1500, null);
        var start = Make<EndgameTournamentProgressDisplay>(EndgameTournamentSystemBuilder.ProgressDisplay);
        start.Initialize(Fake<IEndgameTournamentProgression>.Of(new() { ["GetPendingProgress"] = _ => 12500 }), null);

        Assert.Equal(
            ("1 500", "1 500", "1500", "12 500"),
            (
                Text(oneLife, "Frame/Amount/Value"),
                Text(endgame, "Frame/Amount/Value"),
                Text(collection, "Frame/Amount/Value"),
                Text(start, "Run/Value")
            )
        );
    }

    [Fact]
    public void TheEndgameBoardsRowWritesItsScoreWithThePlayersThousands()
    {
        var user = new LeaderboardUser(new CorvaneModules.ProfileSynchronization.Avatar(), "Wren");
        var row = Make<EndgameTournamentLeaderboardItem>(
            CorvaneModules.EndgameTournament.AssetModel.Path("LeaderboardItem")
        );
        row.Initialize(
            new EndgameTournamentLeaderboardItemState(
                2,
                -1,
                [],
                new TournamentLeaderboardEntry("wren", 12345, EntryType.LocalUserSubmitted, user),
                user
            ),
            null,
            Fake<IUserImagesUpdater>.Of(),
            Fake<IInventoryDisplayHelper>.Of()
        );
        Assert.Equal("12 345", Label(row, "scoreLabel"));
        Assert.Equal("Wren", Label(row, "nameLabel"));
    }

    /// <summary>A rival's name on every league's board is drawn as written, never as the font's pictures.</summary>
    [Fact]
    public void EachLeaguesBoardShowsARivalsNameLiterally()
    {
        const string Name = "[coin]Wren\uE000";
        var user = new LeaderboardUser(new CorvaneModules.ProfileSynchronization.Avatar(), Name);
        var entry = new TournamentLeaderboardEntry("wren", 12345, EntryType.OtherUser, user);
        var oneLife = Make<OneLifeLeagueLeaderboardItem>(
            CorvaneModules.OneLifeLeague.AssetModel.Path("LeaderboardItem")
        );
        oneLife.Initialize(
            new OneLifeLeagueLeaderboardItemState(2, -1, [], entry, user, 0, LeagueSegment.Remain),
            null,
            Fake<IUserImagesUpdater>.Of(),
            Fake<IInventoryDisplayHelper>.Of(),
            null
        );
        var endgame = Make<EndgameTournamentLeaderboardItem>(
            CorvaneModules.EndgameTournament.AssetModel.Path("LeaderboardItem")
        );
        endgame.Initialize(
            new EndgameTournamentLeaderboardItemState(2, -1, [], entry, user),
            null,
            Fake<IUserImagesUpdater>.Of(),
            Fake<IInventoryDisplayHelper>.Of()
        );
        foreach (var row in new Component[] { oneLife, endgame })
        {
            var label = LabelOf(row, "nameLabel");
            Assert.Equal((Name, false), (label.text, label.supportEncoding));
        }
    }

    private static string Label(Component row, string field) => LabelOf(row, field).text;

    /// <summary>A row's own label, which a league's row may keep in the base that it shares.</summary>
    private static UILabel LabelOf(Component row, string field)
    {
        for (var type = row.GetType(); type is not null; type = type.BaseType)
            if (
                type.GetField(field, BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly) is
                { } found
            )
                return (UILabel)found.GetValue(row)!;
        throw new MissingFieldException(row.GetType().Name, field);
    }

    [Fact]
    public void TheLevelCompleteViewWritesTheRunTheBestAndThePanelsScoresInThePlayersWay()
    {
        var view = Make<OneLifeLeagueLevelCompleteView>(
            CorvaneModules.OneLifeLeague.AssetModel.Path("LevelCompleteView")
        );
        view.Initialize(
            new TournamentTextProvider(),
            Fake<IUserImagesUpdater>.Of([]),
            "Collect-Cookie-Blue",
            pending: 1200,
            best: 2500,
            canSubmit: false,
            canContinue: true,
            showTimeWarning: false,
            "week-3",
            "4711"
        );
        view.ShowNotEnoughScore(
            2500,
            1200,
            new LeaderboardUser(new CorvaneModules.ProfileSynchronization.Avatar(), "Wren")
        );

        Assert.Equal(
            ("1 200", "2 500", "2 500", "1 200"),
            (
                Text(view, "Content/Body/Head/Run/Value"),
                Text(view, "Content/Body/Head/Best/Value"),
                Text(view, "Content/Body/NotEnoughScore/Best/Score"),
                Text(view, "Content/Body/NotEnoughScore/Pending/Score")
            )
        );
    }

    [Fact]
    public void TheBackKeyKeepsGoingUntilAPanelOffersTheOnlyWayOnAndThenPressesIt()
    {
        var view = Make<OneLifeLeagueLevelCompleteView>(
            CorvaneModules.OneLifeLeague.AssetModel.Path("LevelCompleteView")
        );
        view.Initialize(
            new TournamentTextProvider(),
            Fake<IUserImagesUpdater>.Of([]),
            "Collect-Cookie-Blue",
            pending: 30,
            best: 0,
            canSubmit: true,
            canContinue: true,
            showTimeWarning: true,
            "week-3",
            "4711"
        );
        List<string> clicked = [];
        view.ContinueClicked += () => clicked.Add("continue");
        view.ErrorContinueClicked += () => clicked.Add("error");
        screen.Open(view);
        screen.Wait();

        screen.PressBack();
        view.ShowTimeEnded();
        screen.Step();
        screen.PressBack();

        Assert.Equal(["continue", "error"], clicked);
    }

    [Theory]
    [InlineData(60, "Exit", true)]
    [InlineData(40, "NextLevel", false)]
    public void BothChoicesInOneFrameCommitARunThatBeatsTheBestAndOtherwiseGoOn(
        int pending,
        string action,
        bool committed
    )
    {
        var commits = 0;
        var progression = Fake<IEndgameTournamentProgression>.Of(
            new()
            {
                ["GetPendingProgress"] = _ => pending,
                ["GetBestProgress"] = _ => 50,
                ["CommitPendingProgress"] = _ => commits++,
            }
        );
        var activation = Fake<IEndgameTournamentActivation>.Of(new() { ["GetSecondsLeft"] = _ => 86400 });
        var view = Make<EndgameTournamentLevelCompleteView>(
            CorvaneModules.EndgameTournament.AssetModel.Path("LevelCompleteView")
        );
        var controller = new EndgameTournamentLevelCompleteController(
            progression,
            activation,
            Fake<CorvaneModules.EndgameTournament.IAssetModel>.Of(
                new() { ["CreateEndgameTournamentLevelCompleteView"] = _ => view }
            ),
            screen.Views,
            Fake<IEndgameTournamentControllerFactory>.Of(
                new() { ["BuildLeaderboardController"] = _ => Fake<IEndgameTournamentLeaderboardController>.Of([]) }
            ),
            Fake<ILeaderboardUserFactory>.Of(
                new()
                {
                    ["MakeFromCachedLocalUser"] = _ => new LeaderboardUser(
                        new CorvaneModules.ProfileSynchronization.Avatar(),
                        "Wren"
                    ),
                }
            ),
            Fake<IUserImagesUpdater>.Of([]),
            Fake<IEndgameTournamentAnalytics>.Of([]),
            Fake<CorvaneModules.LiveConfiguration.IConfigGetter<EndgameTournamentConfig>>.Of(
                new() { ["Get"] = _ => new EndgameTournamentConfig() }
            )
        );
        var attempt = Fake<CorvaneModules.PuzzleCore.LevelPlaying.ILevelAttempt>.Of(
            new()
            {
                ["LevelSession"] = _ =>
                    Fake<CorvaneModules.PuzzleCore.LevelPlaying.ILevelSessionRunner>.Of(
                        new() { ["SessionId"] = _ => "s1" }
                    ),
            }
        );
        var chosen = new EnumeratorResult<CorvaneModules.PuzzleGames.GameCore.PostLevelPlayedAction>();
        var run = new Fiber(controller.Run(attempt, chosen));
        screen.Wait(2);

        view.CommitClick(default!);
        view.ContinueClick(default!);
        screen.Wait(2);

        Assert.True(run.IsTerminated);
        Assert.Equal((action, committed ? 1 : 0), (chosen.value.ToString(), commits));
    }

    /// <summary>
    /// A board opened with every group goal claimed gives the goals' band to what stands below it: the rows, their
    /// status and, on the one-life board, the rocket's tower beside them reach up to the band's top. Before, the
    /// one-life board kept the band empty under its header.
    /// </summary>
    [Theory]
    [InlineData("OneLifeLeague/OneLifeLeagueMapView", "Body/List", "Body/Status", "Body/Left")]
    [InlineData("CollectionLeague/CollectionLeagueMapView", "Body/List", "Body/Status")]
    public void ABoardWhoseGoalsAreAllClaimedRaisesItsRowsIntoTheGoalsBand(string path, params string[] below)
    {
        var view = screen.Open(Make<UIView>(path));
        var goals = view.Transform.Find("Content/Body/Goals")!;
        var display = goals.SceneObject.GetInChildren<TournamentGroupGoalDisplayExtensionBase>()!;
        var claimed = Fake<ITournamentGroupGoalProgression>.Of(new() { ["AreAllGoalsClaimed"] = _ => true });
        var show = new Fiber(display.ShowGroupGoals(0, 0, claimed, null!));
        screen.Wait(0.2f);
        Assert.True(show.IsTerminated);

        var top = Top(goals);
        foreach (var part in below)
            Assert.Equal(top, Top(view.Transform.Find("Content/" + part)!), 1f);
    }

    /// <summary>
    /// The view tells of a goal reached since it was last seen once its bar has counted up to it, as the player saw it
    /// happen; a goal reached before is told from the start. Before, "Qualified!" stood beside a bar still filling.
    /// </summary>
    [Theory]
    [InlineData(50, false)]
    [InlineData(60, true)]
    public void TheQualificationViewTellsOfTheGoalReachedOnceItsBarHasFilledUpToIt(int seenLast, bool toldAtOnce)
    {
        var view = screen.Open(
            Make<OneLifeLeagueQualificationView>(CorvaneModules.OneLifeLeague.AssetModel.Path("QualificationView"))
        );
        view.Initialize(
            new OneLifeLeagueQualificationViewParams
            {
                StartingProgress = seenLast,
                RequiredProgress = 60,
                HasQualified = true,
                MetaData = new OneLifeLeagueMetaData
                {
                    ObjectiveType = "Collect-Cookie-Blue",
                    QualifyingGoalAmount = 60,
                },
                TextProvider = Fake<IOneLifeLeagueTextProvider>.Of(
                    new() { ["GetLocalizedQualifyingGoalDescription"] = _ => "Collect 60 pieces" }
                ),
                QualificationRewards = [],
                InventoryDisplayHelper = null!,
            }
        );
        var told = view.Transform.Find("Content/Body/Goal/Qualified")!.SceneObject;
        Assert.Equal(toldAtOnce, told.ActiveSelf);

        var filling = new Fiber(view.AnimateProgress(seenLast, 64, 60));
        screen.Wait(0.6f);
        Assert.Equal(toldAtOnce, told.ActiveSelf);
        screen.Wait(2);
        Assert.True(filling.IsTerminated);
        Assert.True(told.ActiveSelf);
    }

    /// <summary>
    /// The group goals' panel comes in from just beyond the screen's edge on its side and goes back there after the
    /// last claim, in a narrow window and a wide one alike. Before, it started 760 beyond its place: far out of a
    /// narrow window, a long run that read as a jump, and inside a wide one.
    /// </summary>
    [Theory]
    [InlineData("OneLifeLeague/OneLifeLeagueMapView", 540, 960)]
    [InlineData("OneLifeLeague/OneLifeLeagueMapView", 1280, 720)]
    [InlineData("CollectionLeague/CollectionLeagueMapView", 540, 960)]
    [InlineData("CollectionLeague/CollectionLeagueMapView", 1280, 720)]
    public void TheGroupGoalsComeInFromJustBeyondTheScreensEdgeAndGoBackThere(string path, int width, int height)
    {
        Screen.Resize(width, height);
        var view = screen.Open(Make<UIView>(path));
        var display = view.SceneObject.GetInChildren<TournamentGroupGoalDisplayExtensionBase>()!;
        var goalsBand = view.Transform.Find("Content/Body/Goals")!;
        var panel = goalsBand.Find("Panel")!.SceneObject.Require<UIElement>();
        var place = goalsBand.Find("On")!.Position.X;
        var camera = UICamera.FindCameraForLayer(view.SceneObject.Layer)!.cachedCamera;
        var (left, right) = (camera.ViewportToWorld(Vector3.Zero).X, camera.ViewportToWorld(Vector3.One).X);
        List<TournamentGroupGoalConfig> goals = [new() { Amount = 1000 }, new() { Amount = 3000 }];
        var progression = Fake<ITournamentGroupGoalProgression>.Of(
            new()
            {
                ["AreAllGoalsClaimed"] = _ => false,
                ["GetGoals"] = _ => goals,
                ["GetMaxGoalAmount"] = _ => 3000,
                ["GetHighestClaimedGoalRewardIndex"] = _ => -1,
            }
        );
        display.Initialize(null!);

        var show = new Fiber(display.ShowGroupGoals(0, 500, progression, null!));
        var start = panel.GetRectInWorldPos();
        Assert.InRange(start.XMin - right, 0, TournamentGroupGoalDisplayExtensionBase.OffscreenClearance + 1);
        screen.Wait();
        Assert.True(show.IsTerminated);
        var rest = panel.GetRectInWorldPos();
        Assert.Equal(place, rest.Center.X, 1);
        Assert.True(left < rest.XMin && rest.XMax < right);

        display.HandleGoalClaimed(1, goals.Count);
        screen.Wait();
        Assert.InRange(
            panel.GetRectInWorldPos().XMin - right,
            0,
            TournamentGroupGoalDisplayExtensionBase.OffscreenClearance + 1
        );
    }

    private static float Top(Transform part) => part.SceneObject.Require<UIElement>().GetRectInWorldPos().YMax;

    /// <summary>
    /// A change of the full screen closes every view while a board's standings are on their way, as after a tap on the
    /// board's button while the garden dips to black for a themed zone: the standings stop with the board, where they
    /// went on to show their rows in the closed board's list and took the game down.
    /// </summary>
    [Fact]
    public void ABoardClosedByAChangeOfScreenWhileItsStandingsComeStopsThem()
    {
        var replied = false;
        var shown = 0;
        var run = new Fiber(
            new BoardWithStandingsOnTheirWay(screen.Views, () => replied, () => shown++).Run(),
            FiberBucket.Manual
        );
        CloseAllWhileOnTheirWay(run, () => replied = true);

        Assert.True(run.IsTerminated);
        Assert.Equal(0, shown);
    }

    /// <summary>A collection league's board whose standings show their rows a frame after the reply, as the league's own.</summary>
    private sealed class BoardWithStandingsOnTheirWay(IViewPresenter views, Func<bool> replied, Action shown)
        : LeagueMapViewControllerBase<
            CollectionLeagueMapView,
            CollectionLeagueGroupGoalDisplay,
            CollectionLeagueLeaderboardDisplay
        >(views, Parts(), Fake<CorvaneModules.ProfileViews.IProfileCreationTutorialRunner>.Of())
    {
        protected override CollectionLeagueMapView CreateView() =>
            Make<CollectionLeagueMapView>(CorvaneModules.CollectionLeague.AssetModel.Path("MapView"));

        protected override void ShowTier(CollectionLeagueMapView view, int tier) { }

        protected override IEnumerator ShowStandings(
            CollectionLeagueMapView view,
            EnumeratorResult<ITournamentStateRequest> request
        )
        {
            while (!replied())
                yield return null;
            yield return null;
            view.LeaderboardDisplay.List.Panel.EndAdding();
            shown();
        }

        public static LeagueParts Parts() =>
            new(
                Fake<CorvaneModules.LiveConfiguration.IConfigGetter<LeagueConfig>>.Of(),
                Fake<ITournamentFeatureActivation<LeagueMetaData, LeagueInstanceCustomData>>.Of(),
                Fake<ILeagueProgression>.Of(),
                Fake<ILeagueLeaderboardUpdater>.Of(),
                Fake<ILeagueAnalytics>.Of(),
                Fake<IQualifyingLeagueTextProvider>.Of(),
                LeagueTestServices.With(Fake<ITournamentLeagueTiers>.Of(), null!)
            );
    }

    /// <summary>
    /// A change of the full screen closes every view while a league's final standings are on their way: the standings
    /// stop with the view and the end stays for the next rest, where they went on into the closed view's list.
    /// </summary>
    [Fact]
    public void AFinalStandingsClosedByAChangeOfScreenWhileTheyComeStopsThemAndLeavesTheEnd()
    {
        var replied = false;
        var shown = 0;
        var end = new EndWithStandingsOnTheirWay(screen.Views, () => replied, () => shown++);
        var run = new Fiber(end.Run(), FiberBucket.Manual);
        CloseAllWhileOnTheirWay(run, () => replied = true);

        Assert.True(run.IsTerminated);
        Assert.Equal((0, PresentResponseResult.Unknown, true), (shown, end.Outcome.Result, end.Released));
    }

    /// <summary>
    /// The final reward under a change of the full screen at each point of the end: closed before the answer or after
    /// it but before the press, nothing is given and the end stays for the next rest to offer the claim again; closed
    /// after the press, as the claim celebrates, the reward is still given, and once. A release is told to the end
    /// wherever it comes, which then opens nothing more over the new screen.
    /// </summary>
    [Theory]
    [InlineData("before the answer", 80, 0, 60, 0, PresentResponseResult.Unknown)]
    [InlineData("after the answer, before the press", 10, 0, 60, 0, PresentResponseResult.Unknown)]
    [InlineData("after the press, as it celebrates", 10, 50, 55, 1, PresentResponseResult.Presented)]
    [InlineData("never", 10, 50, 0, 1, PresentResponseResult.Presented)]
    public void TheFinalRewardIsGivenOnceWhereverAChangeOfScreenClosesTheEnd(
        string closed,
        int replyFrame,
        int pressFrame,
        int closeFrame,
        int given,
        PresentResponseResult outcome
    )
    {
        var (frame, gifts) = (0, 0);
        var board = Fake<ITournamentLeaderboard>.Of(new() { ["GetUserRank"] = _ => 3 });
        var present = Fake<ITournamentPresentRequest>.Of(
            new() { ["PresentResult"] = _ => PresentResponseResult.Presented }
        );
        static IEnumerator Nothing()
        {
            yield break;
        }
        var bare = BoardWithStandingsOnTheirWay.Parts();
        var parts = bare with
        {
            Progression = Fake<ILeagueProgression>.Of(
                new() { ["GetRankRewards"] = _ => new List<ItemAmount> { new("Coin", 100) } }
            ),
            Updater = Fake<ILeagueLeaderboardUpdater>.Of(new() { ["MostRecentLeaderboard"] = _ => board }),
            Services = bare.Services with
            {
                GroupGoals = Fake<ITournamentGroupGoalProgression>.Of(),
                RewardFlow = Fake<ITournamentRewardFlow>.Of(
                    new()
                    {
                        ["GiveTournamentRewards"] = _ =>
                        {
                            gifts++;
                            return Nothing();
                        },
                    }
                ),
            },
        };
        var end = new EndWithStandingsOnTheirWay(
            screen.Views,
            () => frame >= replyFrame,
            () => { },
            parts,
            present,
            celebration: 30
        );
        var run = new Fiber(end.Run(), FiberBucket.Manual);
        for (; frame < 200 && !run.IsTerminated; frame++)
        {
            if (frame == pressFrame && pressFrame > 0)
                end.View!.OnClaim(default);
            if (frame == closeFrame && closeFrame > 0)
                screen.Views.CloseAll();
            run.Step();
            screen.Step();
        }

        Assert.True(run.IsTerminated, closed);
        Assert.Equal((given, outcome, closeFrame > 0), (gifts, end.Outcome.Result, end.Released));
    }

    /// <summary>A collection league's final standings whose rows show a frame after the reply, as the league's own;
    /// given a request, the reply is that request, and a claim celebrates for as many frames as asked.</summary>
    private sealed class EndWithStandingsOnTheirWay(
        IViewPresenter views,
        Func<bool> replied,
        Action shown,
        LeagueParts? parts = null,
        ITournamentStateRequest? reply = null,
        int celebration = 0
    )
        : LeagueEndViewControllerBase<
            CollectionLeagueEndView,
            CollectionLeagueGroupGoalDisplay,
            CollectionLeagueLeaderboardDisplay
        >(
            views,
            parts ?? BoardWithStandingsOnTheirWay.Parts(),
            "reward",
            Fake<CorvaneModules.ProfileViews.IProfileCreationTutorialRunner>.Of()
        )
    {
        public CollectionLeagueEndView? View { get; private set; }

        protected override IEnumerator Celebrate(CollectionLeagueEndView view, int rank)
        {
            for (var frame = 0; frame < celebration; frame++)
                yield return null;
        }

        protected override CollectionLeagueEndView CreateView() =>
            View = Make<CollectionLeagueEndView>(CorvaneModules.CollectionLeague.AssetModel.Path("EndView"));

        protected override void Prepare(CollectionLeagueEndView view) { }

        protected override void ShowFinalRank(CollectionLeagueEndView view, int rank) { }

        protected override IEnumerator ShowStandings(
            CollectionLeagueEndView view,
            EnumeratorResult<ITournamentStateRequest> result
        )
        {
            while (!replied())
                yield return null;
            result.value = reply!;
            yield return null;
            view.LeaderboardDisplay.List.Panel.EndAdding();
            shown();
        }
    }

    /// <summary>
    /// The same change of screen under the endgame tournament's final standings: they stop with the view, and the end
    /// is tried again rather than taken as final with nothing claimed.
    /// </summary>
    [Fact]
    public void AnEndgameFinalStandingsClosedByAChangeOfScreenWhileTheyComeStopsThemAndIsTriedAgain()
    {
        var replied = false;
        var shown = 0;
        IEnumerator Standings(EndgameTournamentLeaderboardDisplay display)
        {
            while (!replied)
                yield return null;
            yield return null;
            display.List.Panel.EndAdding();
            shown++;
        }
        var end = new EndgameTournamentEndViewController(
            Fake<IEndgameTournamentActivation>.Of(),
            Fake<IEndgameTournamentProgression>.Of(),
            Fake<CorvaneModules.EndgameTournament.IAssetModel>.Of(
                new()
                {
                    ["CreateEndgameTournamentEndView"] = _ =>
                        Make<EndgameTournamentEndView>(CorvaneModules.EndgameTournament.AssetModel.Path("EndView")),
                }
            ),
            screen.Views,
            Fake<IEndgameTournamentControllerFactory>.Of(
                new()
                {
                    ["BuildLeaderboardController"] = _ =>
                        Fake<IEndgameTournamentLeaderboardController>.Of(
                            new()
                            {
                                ["AnimateLeaderboardState"] = args =>
                                    Standings((EndgameTournamentLeaderboardDisplay)args[0]!),
                            }
                        ),
                }
            ),
            Fake<IEndgameTournamentAnalytics>.Of(),
            Fake<ITournamentRewardFlow>.Of()
        );
        var run = new Fiber(end.Run(), FiberBucket.Manual);
        CloseAllWhileOnTheirWay(run, () => replied = true);

        Assert.True(run.IsTerminated);
        Assert.Equal((0, false, true), (shown, end.StandingsAreFinal, end.Released));
    }

    /// <summary>
    /// The endgame tournament's final reward under a change of the full screen at each point of its end: closed before
    /// the answer or after it but before the press, nothing is given and the end is tried again, which the service
    /// presents again to this device and which gives it; closed after the press, as the view closes, the reward is
    /// still given, once, and the end is final. Standings presented to another device first, which gave the reward
    /// there, give nothing here and end the instance.
    /// </summary>
    [Theory]
    [InlineData("before the answer", 80, 0, 60, 0, false)]
    [InlineData("after the answer, as its button pops in", 10, 0, 20, 0, false)]
    [InlineData("after the answer, before the press", 10, 0, 60, 0, false)]
    [InlineData("after the press, as the view closes", 10, 50, 52, 1, true)]
    [InlineData("never", 10, 50, 0, 1, true)]
    [InlineData(
        "never, presented to another device first",
        10,
        50,
        0,
        0,
        true,
        PresentResponseResult.PreviouslyPresented
    )]
    public void TheEndgameFinalRewardIsGivenOnceWhereverAChangeOfScreenClosesTheEnd(
        string closed,
        int replyFrame,
        int pressFrame,
        int closeFrame,
        int given,
        bool final,
        PresentResponseResult result = PresentResponseResult.Presented
    )
    {
        var (frame, gifts) = (0, 0);
        EndgameTournamentEndView? view = null;
        var board = Fake<ITournamentLeaderboard>.Of(new() { ["GetUserRank"] = _ => 3 });
        var present = Fake<ITournamentPresentRequest>.Of(new() { ["PresentResult"] = _ => result });
        IEnumerator Standings(
            EnumeratorResult<ITournamentStateRequest> request,
            EnumeratorResult<ITournamentLeaderboard> shown
        )
        {
            while (frame < replyFrame)
                yield return null;
            request.value = present;
            yield return null;
            shown.value = board;
        }
        static IEnumerator Nothing()
        {
            yield break;
        }
        var end = new EndgameTournamentEndViewController(
            Fake<IEndgameTournamentActivation>.Of(new() { ["TournamentShouldEnd"] = _ => true }),
            Fake<IEndgameTournamentProgression>.Of(
                new() { ["GetRankRewards"] = _ => new List<ItemAmount> { new("Coin", 100) } }
            ),
            Fake<CorvaneModules.EndgameTournament.IAssetModel>.Of(
                new()
                {
                    ["CreateEndgameTournamentEndView"] = _ =>
                        view = Make<EndgameTournamentEndView>(
                            CorvaneModules.EndgameTournament.AssetModel.Path("EndView")
                        ),
                }
            ),
            screen.Views,
            Fake<IEndgameTournamentControllerFactory>.Of(
                new()
                {
                    ["BuildLeaderboardController"] = _ =>
                        Fake<IEndgameTournamentLeaderboardController>.Of(
                            new()
                            {
                                ["AnimateLeaderboardState"] = args =>
                                    Standings(
                                        (EnumeratorResult<ITournamentStateRequest>)args[2]!,
                                        (EnumeratorResult<ITournamentLeaderboard>)args[3]!
                                    ),
                            }
                        ),
                }
            ),
            Fake<IEndgameTournamentAnalytics>.Of(),
            Fake<ITournamentRewardFlow>.Of(
                new()
                {
                    ["GiveTournamentRewards"] = _ =>
                    {
                        gifts++;
                        return Nothing();
                    },
                }
            )
        );
        var run = new Fiber(end.Run(), FiberBucket.Manual);
        for (; frame < 200 && !run.IsTerminated; frame++)
        {
            if (frame == pressFrame && pressFrame > 0)
                view!.DismissClick(default!);
            if (frame == closeFrame && closeFrame > 0)
                screen.Views.CloseAll();
            run.Step();
            screen.Step();
        }

        Assert.True(run.IsTerminated, closed);
        // Released before the press is told to the end, which then gives no vanished tournament's rewards over the
        // new screen; a view that the press closed was the player's to close.
        Assert.Equal((given, final, closeFrame > 0 && given == 0), (gifts, end.StandingsAreFinal, end.Released));
    }

    /// <summary>
    /// Plays a view's flow while its answer is on its way, closes every view as a change of the full screen does, then
    /// lets the answer come.
    /// </summary>
    private void CloseAllWhileOnTheirWay(Fiber run, Action reply)
    {
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                run.Step();
                screen.Step();
            }
        }
        Frames(60);
        screen.Views.CloseAll();
        Frames(60);
        reply();
        Frames(10);
    }
}
