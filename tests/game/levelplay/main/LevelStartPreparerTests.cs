using Code.GameUI;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using CorvaneModules.PuzzleGames.GameCore;

namespace Orvelind.Game.Tests;

/// <summary>The next level's start, readied while the garden rests.</summary>
public sealed class LevelStartPreparerTests : IDisposable
{
    private readonly ViewRig rig = new();
    private readonly RestingMapStateFactory factory = new();
    private readonly RestingMapState state = new();
    private readonly FullScreenManager screens = new(new DipToBlackFullScreenTransition());

    public void Dispose() => rig.Dispose();

    [Fact]
    public void OnlyACopyOfTheViewIsLeftWaitingUnbornAndTheModulesHearOfTheViewAlone()
    {
        var preparer = new LevelStartPreparer(factory, new NoLevel(), screens);
        factory.Create(state);
        var template = Resources.Require<LevelStartView>(AssetFactory.LevelStartViewPath).SceneObject;
        List<SceneObject> heard = [];
        LifecycleBroadcasting.SceneObjectCreated += heard.Add;
        LifecycleBroadcasting.SceneObjectWillBeDestroyed += heard.Add;

        IdlePass();
        Assert.False(Template.HasPreparedCopy(template));
        state.BecomeReady();
        var roots = SceneLoop.Roots.ToList();
        IdlePass();
        Assert.False(Template.HasPreparedCopy(template));
        while (!preparer.IsDone)
            IdlePass();

        Assert.True(Template.HasPreparedCopy(template));
        var waiting = Assert.Single(SceneLoop.Roots.Except(roots));
        Assert.False(waiting.ActiveSelf);
        Assert.Empty(heard);

        var view = new AssetFactory().CreateLevelStartView();
        Assert.Same(waiting, view.SceneObject);
        Assert.True(view.SceneObject.ActiveInHierarchy);
        Assert.Equal([view.SceneObject], heard);
        Assert.False(Template.HasPreparedCopy(template));
        Assert.NotSame(view, new AssetFactory().CreateLevelStartView());
    }

    /// <summary>
    /// The boosters' and the events' buttons that the view's areas take as it shows are copied at the rest as well, after
    /// the rehearsal, a copy for each registration, and the view's areas take those copies.
    /// </summary>
    [Fact]
    public void TheButtonsThatTheViewsAreasWouldTakeWaitCopiedForIt()
    {
        var configuration = new CorvaneModules.LiveConfiguration.ConfigurationSystemBuilder(
            new CorvaneModules.SystemInformation.SystemInfo()
        )
            .Build()
            .ConfigurationManager;
        var buttons = new ButtonAreaSystemBuilder(
            EconomyRig.Idle<CorvaneModules.GameCore.UI.IUIController>(),
            configuration
        )
            .Build()
            .Model;
        List<ButtonAreaButton> created = [];
        var booster = SceneObject.CreateTemplate("Booster").Add<ButtonAreaButton>();
        buttons.RegisterButton("PreGameBoosters", booster, created.Add, null, null);
        buttons.RegisterButton("PreGameBoosters", booster, created.Add, null, null);
        var preparer = new LevelStartPreparer(factory, new NoLevel(), screens, buttons);
        factory.Create(state);

        ReadyAll(preparer);

        var spares = SceneLoop
            .Roots.Where(root => !root.ActiveSelf && root.Name.StartsWith("Booster", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(2, spares.Count);
        Assert.Empty(created);
        var view = new AssetFactory(buttons).CreateLevelStartView();
        var areas = view
            .SceneObject.GetAllInChildren<ButtonArea>()
            .Where(area => area.Category == "PreGameBoosters")
            .ToList();
        Assert.NotEmpty(areas);
        buttons.PushArea(areas[0]);
        Assert.Equal(
            spares,
            created
                .Where(button => button.Name.StartsWith("Booster", StringComparison.Ordinal))
                .Select(button => button.SceneObject)
        );
        Assert.All(spares, spare => Assert.True(spare.ActiveInHierarchy));
    }

    /// <summary>The view's frames, one a kind of level, wait unmade: only the one that its level wants is made, as it is filled.</summary>
    [Fact]
    public void AStartViewMakesNoneOfItsFramesBeforeItIsFilledForALevel()
    {
        var view = new AssetFactory().CreateLevelStartView();

        Assert.True(view.SceneObject.ActiveInHierarchy);
        Assert.Empty(view.SceneObject.GetAllInChildren<CorvaneModules.BriskUi.DialogFrame>(includeInactive: true));
    }

    [Fact]
    public void ATemplateReadAgainTakesThePlaceOfTheCopyMadeOfTheOldOne()
    {
        var preparer = new LevelStartPreparer(factory, new NoLevel(), screens);
        factory.Create(state);
        var old = Resources.Require<LevelStartView>(AssetFactory.LevelStartViewPath).SceneObject;
        ReadyAll(preparer);
        var waiting = Assert.Single(SceneLoop.Roots, root => !root.ActiveSelf);

        var replacement = SceneObject.CreateTemplate("LevelStartView");
        replacement.Add<MainLevelStartView>();
        Resources.Provide(AssetFactory.LevelStartViewPath, replacement);
        ReadyAll(preparer);

        Assert.False(waiting.IsAlive());
        Assert.False(Template.HasPreparedCopy(old));
        Assert.True(Template.HasPreparedCopy(replacement));
        Assert.Single(SceneLoop.Roots, root => !root.ActiveSelf);
    }

    /// <summary>
    /// A player who taps Play as soon as the garden's popups have closed meets the level before the garden's idle
    /// passes have readied it, so its file is read while the change into the garden covers the screen.
    /// </summary>
    [Fact]
    public void TheChangeIntoTheGardenAloneReadsTheNextLevelsFileBehindItsCover()
    {
        var levels = new TestLevels();
        var next = levels.Main.LevelStubs[1];
        _ = new LevelStartPreparer(factory, new Next(levels[1]), screens);
        factory.Create(state);

        ChangeTo(System.Reflection.DispatchProxy.Create<ICorePlayFlow, Match3.Visuals.Tests.EffectTests.Unanswered>());
        Assert.False(next.IsLoaded);
        ChangeTo(state);
        Assert.True(next.IsLoaded);
        Assert.False(levels.Main.LevelStubs[0].IsLoaded);

        void ChangeTo(IFullScreenOwner owner) =>
            new Fiber(screens.MidChange.InvokeAll(new ChangeInfo(null, owner))).StepUntilTerminated();
    }

    /// <summary>
    /// At the start the level's file is read in a frame of the fade to black into the garden, not in the frame of the
    /// tap nor in the garden's first; a later change into the garden leaves it to the change's cover.
    /// </summary>
    [Fact]
    public void TheFirstFadeIntoTheGardenReadsTheNextLevelsFileInALaterFrameOfItsOwn()
    {
        var levels = new TestLevels();
        var (first, second) = (levels.Main.LevelStubs[1], levels.Main.LevelStubs[2]);
        var next = new Settable { Level = levels[1] };
        _ = new LevelStartPreparer(factory, next, screens);
        factory.Create(state);

        BeginChangeTo(state);
        Assert.False(first.IsLoaded);
        rig.Step();
        Assert.False(first.IsLoaded);
        for (var frame = 0; frame < 30 && !first.IsLoaded; frame++)
            rig.Step();
        Assert.True(first.IsLoaded);

        next.Level = levels[2];
        BeginChangeTo(state);
        for (var frame = 0; frame < 30; frame++)
            rig.Step();
        Assert.False(second.IsLoaded);

        void BeginChangeTo(IFullScreenOwner owner) =>
            new Fiber(screens.PreChange.InvokeAll(new ChangeInfo(null, owner))).StepUntilTerminated();
    }

    private void ReadyAll(LevelStartPreparer preparer)
    {
        state.BecomeReady();
        do IdlePass();
        while (!preparer.IsDone);
    }

    private void IdlePass() => state.IdlePass();

    private sealed class NoLevel : INextLevelProxyProvider
    {
        public LevelProxy GetNextLevelProxy() => LevelProxy.Invalid;
    }

    private sealed class Settable : INextLevelProxyProvider
    {
        public LevelProxy Level { get; set; } = LevelProxy.Invalid;

        public LevelProxy GetNextLevelProxy() => Level;
    }

    private sealed class Next(LevelProxy level) : INextLevelProxyProvider
    {
        public LevelProxy GetNextLevelProxy() => level;
    }
}
