using Code.GameUI;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Orvelind.Game.Tests;

/// <summary>The next level's start, readied while the garden rests.</summary>
public sealed class LevelStartPreparerTests : IDisposable
{
    private readonly ViewRig rig = new();
    private readonly RestingMapStateFactory factory = new();
    private readonly RestingMapState state = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void OnlyACopyOfTheViewIsLeftWaitingUnbornAndTheModulesHearOfTheViewAlone()
    {
        var preparer = new LevelStartPreparer(factory, new NoLevel());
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
        var preparer = new LevelStartPreparer(factory, new NoLevel());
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
}
