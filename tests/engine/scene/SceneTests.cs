/*
 * Checks the life of scene objects: callbacks, template copies, copies prepared ahead, references
 * inside a copy, reparenting and broadcast messages. Witness components write the callbacks they
 * get to the static Calls list, which tests compare with an expected sequence. Objects under a
 * template get no callbacks until a copy is born, and some callbacks then wait for SceneLoop.Step.
 * The scene loop and Calls outlive a single test, so the constructor empties both first.
 */
using Orvelind.Testing;

namespace Orvelind.Engine.Tests;

public sealed class SceneTests : FreshStaticState
{
    /// <summary>
    /// Static because a Witness is made by the engine and holds no reference to the test that reads
    /// the list.
    /// </summary>
    private static readonly List<string> Calls = [];

    // Some tests count the roots, so an object another class left behind must not be among them.
    public SceneTests()
    {
        SceneLoop.Reset();
        Calls.Clear();
    }

    [Fact]
    public void CallbacksFollowTheLifeOfAnObject()
    {
        var template = SceneObject.CreateTemplate("a");
        template.Add<Witness>();
        new SceneObject("b", template.Transform).Add<Witness>();
        Assert.Empty(Calls);

        // Create and enable come with the copy itself, parent before child; start and update wait
        // for the step.
        var copy = Template.Copy(template);
        SceneLoop.Step();
        copy.Transform.Find("b")!.SceneObject.SetActive(false);
        // Destroy waits for the coming step, in which a still gets an update before it is
        // disabled. b was already disabled through SetActive, so it is not told a second time, and
        // both still count as alive in OnDestroy.
        copy.Destroy();
        SceneLoop.Step();

        Assert.Equal(
            "a create, b create, a enable, b enable, a start, b start, a update, b update, "
                + "b disable, a update, a disable, a destroy alive, b destroy alive",
            string.Join(", ", Calls).Replace("(Clone)", "")
        );
        Assert.False(copy.IsAlive());
        Assert.Empty(SceneLoop.Roots);
    }

    [Fact]
    public void ACopyMadeAheadWaitsUnbornForTheNextCopyWithoutAParent()
    {
        var template = SceneObject.CreateTemplate("a");
        template.Add<Witness>();
        new SceneObject("b", template.Transform).Add<Witness>();

        Template.PrepareCopy(template);
        var prepared = SceneLoop.Roots.Single();
        // A second request while one copy waits adds none, and the template itself is not among
        // the roots.
        Template.PrepareCopy(template);
        SceneLoop.Step();
        Assert.Empty(Calls);
        Assert.Single(SceneLoop.Roots);
        Assert.False(prepared.ActiveSelf);
        Assert.True(Template.HasPreparedCopy(template));

        // A copy asked for with a parent is made anew and leaves the prepared one waiting.
        var placed = Template.Copy(template, new SceneObject("parent").Transform);
        Assert.NotSame(prepared, placed);
        // Asking by component draws on the same prepared copy as asking by object.
        var first = Template.Copy(template.Get<Witness>()!);
        Assert.Same(prepared, first.SceneObject);
        Assert.Equal("a(Clone)", first.Name);
        Assert.True(first.SceneObject.ActiveInHierarchy);
        Assert.False(Template.HasPreparedCopy(template));
        Assert.NotSame(prepared, Template.Copy(template));

        // One destroyed while it waits, as by a change of scene, leaves the copy to be made at the call.
        Template.PrepareCopy(template);
        SceneLoop.ClearScene();
        Calls.Clear();
        var fresh = Template.Copy(template);
        Assert.True(fresh.IsAlive() && fresh.ActiveInHierarchy);
        Assert.Equal("a create, b create, a enable, b enable", string.Join(", ", Calls).Replace("(Clone)", ""));
    }

    [Fact]
    public void CopiesMadeAheadOfATemplateShownSeveralTimesAreTakenInOrder()
    {
        var template = SceneObject.CreateTemplate("a");
        Template.PrepareCopies(template, 2);
        // The number is how many should wait, not how many to add: two requests for 2 leave 2, not
        // 4.
        Template.PrepareCopies(template, 2);
        var prepared = SceneLoop.Roots.ToList();
        Assert.Equal(2, prepared.Count);

        Assert.Same(prepared[0], Template.Copy(template));
        Assert.True(Template.HasPreparedCopy(template));
        Assert.Same(prepared[1], Template.Copy(template));
        Assert.False(Template.HasPreparedCopy(template));
        Assert.DoesNotContain(Template.Copy(template), prepared);

        // Dropping them destroys every one that still waits.
        Template.PrepareCopies(template, 3);
        // Filtered by activity because the three copies taken above are roots too, and made a list
        // now because a lazy query would run after the drop, when the spares are gone.
        var waiting = SceneLoop.Roots.Where(root => !root.ActiveSelf).ToList();
        Template.DropPreparedCopy(template);
        Assert.Equal(3, waiting.Count);
        Assert.All(waiting, spare => Assert.False(spare.IsAlive()));
    }

    [Fact]
    public void ACopyMadeAheadGoesWithItsOriginalOrWhenDropped()
    {
        var gone = SceneObject.CreateTemplate("gone");
        var dropped = SceneObject.CreateTemplate("dropped");
        var kept = SceneObject.CreateTemplate("kept");
        Template.PrepareCopy(gone);
        Template.PrepareCopy(dropped);
        // Roots keep the order in which the copies were prepared, so the first belongs to gone and
        // the last to dropped.
        var (ofGone, ofDropped) = (SceneLoop.Roots.First(), SceneLoop.Roots.Last());

        gone.DestroyNow();
        Template.DropPreparedCopy(dropped);
        Template.PrepareCopy(kept);

        Assert.False(ofGone.IsAlive());
        Assert.False(ofDropped.IsAlive());
        Assert.False(Template.HasPreparedCopy(dropped));
        Assert.Equal("kept(Clone)", Assert.Single(SceneLoop.Roots).Name);
    }

    [Fact]
    public void AComponentIsMadeByItsOwnConstructorWhateverItsAccessAndWhatItThrowsIsItsOwn()
    {
        var template = SceneObject.CreateTemplate("a");
        var made = template.Add<Shy>();
        var copy = Template.Copy(made);

        // Said has no setter and no mark, so its value in the copy shows that the constructor ran
        // there too.
        Assert.Equal(["constructed", "constructed"], new[] { made.Said, copy.Said });
        Assert.NotSame(made, copy);
        // Assert.Throws wants this exact type, so an exception wrapped by reflection would fail
        // here.
        var thrown = Assert.Throws<InvalidOperationException>(() => new SceneObject("b").Add<Faulty>());
        Assert.Equal("faulty", thrown.Message);
    }

    [Fact]
    public void ACopyPointsIntoItselfAndSharesWhatLiesOutside()
    {
        var outsider = new SceneObject("outsider");
        var template = SceneObject.CreateTemplate("root");
        var child = new SceneObject("child", template.Transform);
        var original = template.Add<Holder>();
        original.Links = [new() { Target = child }, new() { Target = outsider }];
        original.Pairs = [new() { Place = child.Transform }];
        original.Counter = 7;

        var copy = Template.Copy(original);

        var copiedChild = copy.Transform.GetChild(0);
        Assert.Equal([copiedChild.SceneObject, outsider], copy.Links.Select(link => link.Target));
        Assert.Same(copiedChild, copy.Pairs[0].Place);
        Assert.Same(child.Transform, original.Pairs[0].Place);
        // Counter bears no mark, so the copy starts from 0 and not from 7.
        Assert.Equal(0, copy.Counter);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndAFlatScaleStaysFinite()
    {
        var parent = new SceneObject().Transform;
        (parent.Position, parent.LocalScale, parent.EulerAngles) = (new(5, 1, 0), new(2, 2, 0), new(0, 0, 90));
        var child = new SceneObject().Transform;
        child.Position = new(5, 3, 0);

        child.SetParent(parent);
        // Cleared so that the flag seen below can come only from the parent's move.
        child.HasChanged = false;

        // The child lies (0, 2, 0) from the parent. Turned back by 90 degrees that is (2, 0, 0),
        // and divided by the scale of 2 it is (1, 0, 0); the flat z must give 0 where 0 / 0 would
        // give NaN.
        Assert.True(child.LocalPosition.IsNear(new(1, 0, 0)));
        // The child's world rotation of 0 less the parent's 90 is -90, read as 270.
        Assert.Equal(270f, child.LocalEulerAngles.Z, 0.01f);
        parent.LocalPosition = default;
        Assert.True(child.HasChanged);
        Assert.True(child.Position.IsNear(new(0, 2, 0)));
    }

    [Fact]
    public void MessagesReachPrivateMethodsOfActiveObjectsOnly()
    {
        var root = new SceneObject("root");
        root.Add<Witness>();
        var hidden = new SceneObject("hidden", root.Transform);
        hidden.Add<Witness>();
        hidden.SetActive(false);
        Calls.Clear();

        root.Broadcast("Note", "hello");

        Assert.Equal(["root hello"], Calls);
    }

    private sealed class Witness : Component
    {
        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate() => Note("update");

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note(this.IsAlive() ? "destroy alive" : "destroy dead");

        /// <summary>
        /// The callbacks call this directly and Broadcast finds it by a name given as text, so a
        /// rename must change that text too.
        /// </summary>
        private void Note(string what) => Calls.Add($"{Name} {what}");
    }

    private sealed class Shy : Component
    {
        private Shy() => Said = "constructed";

        public string Said { get; }
    }

    private sealed class Faulty : Component
    {
        public Faulty() => throw new InvalidOperationException("faulty");
    }

    private sealed class Holder : Component
    {
        [Authored]
        public List<Link> Links = [];

        [Authored]
        public Pair[] Pairs { get; set; } = [];
        public int Counter { get; set; }
    }

    private sealed class Link
    {
        [Authored]
        public SceneObject? Target;
    }

    /// <summary>
    /// A struct held in an array, so the reference has to be replaced in the element itself and not
    /// in a copy of it.
    /// </summary>
    private struct Pair
    {
        [Authored]
        public Transform? Place;
    }
}
