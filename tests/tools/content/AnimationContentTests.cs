/*
 * Checks how curves, skeletons and clips written in YAML behave once they are built and loaded.
 * Each test writes small files into a ContentRig and then either mounts them, which fails on any
 * finding, and samples the loaded objects at chosen times, or asks for the findings themselves.
 * The expected numbers follow from the written text, so a change to the notation's defaults or to
 * how poses combine shows up here.
 */
using Orvelind.Engine.Animation;

namespace Orvelind.Tools.Tests.Content;

public sealed class AnimationContentTests : IDisposable
{
    /// <summary>
    /// The gem_ names differ by colour, so that the slot's gem_* can be filled in with a skin's
    /// name; crack belongs to no skin and is named outright by an animation.
    /// </summary>
    private const string Sheet = """
        <svg>
          <svg id="gem_red" viewBox="0 0 8 8"><circle r="4"/></svg>
          <svg id="gem_blue" viewBox="0 0 8 8"><circle r="4"/></svg>
          <svg id="crack" viewBox="0 0 8 8"><circle r="4"/></svg>
        </svg>
        """;

    private readonly ContentRig content = new ContentRig().With("Art.atlas/sheet.svg", Sheet);

    public void Dispose() => content.Dispose();

    /// <summary>
    /// A number after the ease is a duration and the start defaults to 0. So "in 2 from 10 to 20"
    /// is halfway at time 1 and has covered a quarter of the way, 12.5, while "linear 1 to 4 delay
    /// 1 pingpong" at 2.25 is 1.25 past its delay, on the way back at 0.75 of 4, which is 3.
    /// Between two equal keys the curve must stay level, not bulge.
    /// </summary>
    [Theory]
    [InlineData("linear", 0.25f, 0.25f)]
    [InlineData("3", 0.5f, 3)]
    [InlineData("in 2 from 10 to 20", 1, 12.5f)]
    [InlineData("linear 1 to 4 delay 1 pingpong", 2.25f, 3)]
    [InlineData("pulse", 0.35f, 1)]
    [InlineData("wave 2 from -1 to 1", 5, 1)]
    [InlineData("shake 1.1 to 10", 0.3f, -8)]
    [InlineData("{0: 0, 1: 5 step}", 0.9f, 0)]
    [InlineData("{0: 0, 1: 1, 2: 1}", 1.5f, 1)]
    [InlineData("[0, 4, 0]", 0.5f, 4)]
    [InlineData("[[0, 0, 1], [1, 1, 1]]", 0.25f, 0.25f)]
    public void ACurveIsWrittenInAFewWords(string written, float time, float expected)
    {
        content.With("Thing.yaml", $"Trail:\n  widthOverLife: {written}").Mount();

        Assert.Equal(expected, Resources.Load<Trail>("Thing")!.WidthOverLife.Evaluate(time), 0.001f);
    }

    [Fact]
    public void ASkeletonInheritsAnimationsAndWearsSkins()
    {
        content
            .With(
                "_Base.skeleton.yaml",
                """
                bones: {body: at 0 5}
                animations:
                  hit: {body.scale: linear 1 to 3, gem*.push: linear 1 to 10, absent*.x: 1, events: {0.5: ouch}}
                """
            )
            .With(
                "Gem.skeleton.yaml",
                """
                extends: _Base
                sprites: Art
                bones:
                  body: scale 2
                  body/gem: gem_* at 3 4
                skins: {red: , blue: {gem: color 0000FF}}
                animations:
                  hit: {like: hit, speed: 2, gem.sprite: {0.8: crack}}
                """
            )
            .Mount();
        var player = new SceneObject().Add<SkeletonPlayer>();
        player.Data = Resources.Load<SkeletonData>("Gem");
        var (hit, gem) = (player.Skeleton.Data.RequireAnimation("hit"), player.Skeleton.FindSlot("gem")!);
        // The inherited clip lasts 1 and has its event at 0.5; speed 2 halves both. The pattern
        // absent*.x fits no bone, and Mount passing shows that this is not a finding.
        Assert.Equal((0.5f, new SkeletonEvent("ouch", 0.25f)), (hit.Duration, hit.Events.Single()));

        player.Skeleton.SetSkin("blue");
        player.ShowPose(hit, 0.25f);
        // At 0.25 the doubled speed puts the clip halfway. The animated scale is 2 on top of the
        // bone's own 2, so 4; the push of 5 goes along the gem's offset (3, 4) and makes it (6,
        // 8). Four times that is (24, 32), and the body's height of 5, kept from _Base, gives (24,
        // 37).
        Assert.Equal(new Vector2(24, 37), gem.Bone.PositionInSkeleton);
        Assert.Equal(("gem_blue", Color.Blue), (gem.Picture?.Sprite?.Name, gem.Picture?.Tint));

        // The crack is keyed at 0.8, which speed 2 brings to 0.4: after the pose above, before
        // this one.
        player.ShowPose(hit, 0.5f);
        Assert.Equal("crack", gem.Picture?.Sprite?.Name);
    }

    [Fact]
    public void ATemplateTakesSharedClipsAndItsOwn()
    {
        content
            .With("Door.clips.yaml", "open: {Leaf.x: linear 2 to 10}\nshut: {Leaf.x: 0}")
            .With(
                "Gate.yaml",
                """
                ClipPlayer: {clips: [Door, {shut: {"Leaf:Trail.color": FF0000}}]}
                /Frame: {/Leaf: {position: [1, 0], Trail: }}
                """
            )
            .Mount();
        var player = Template.Copy(Resources.Load<ClipPlayer>("Gate")!);
        var leaf = player.GetInChildren<Trail>()!;

        // The clip's value is added to the leaf's own x: halfway to 10 is 5, plus 1 makes 6.
        player.Sample("open", 1);
        Assert.Equal(6, leaf.Transform.LocalPosition.X);
        // Door has a shut too, but the colour is set just by the one written in Gate, so red
        // proves that Gate's own clip was taken.
        player.Sample("shut", 0);
        Assert.Equal(Color.Red, leaf.Color);
    }

    [Theory]
    [InlineData(
        "A.skeleton.yaml",
        "sprites: Art\nbones: {body: crak}",
        "2: unknown Sprite 'Art/crak'; did you mean 'Art/crack'?"
    )]
    [InlineData("A.skeleton.yaml", "bones:\n  body: at 1 2 rotat 5", "2: unknown word 'rotat'; did you mean 'rotate'?")]
    [InlineData(
        "A.skeleton.yaml",
        "bones: {body: }\nanimations:\n  idle: {bdy.x: 1}",
        "3: unknown bone 'bdy'; did you mean 'body'?"
    )]
    [InlineData(
        "A.skeleton.yaml",
        "animations:\n  idle: {x: outBak 1 to 2}",
        "2: unknown ease 'outBak'; did you mean 'outBack'?"
    )]
    [InlineData("A.skeleton.yaml", "animations:\n  idle: {move: {1: 5}}", "2: expected 2 numbers in a key")]
    [InlineData(
        "A.yaml",
        "SkeletonPlayer:\n  data: Plain\n  animation: idel",
        "3: unknown Plain animation 'idel'; did you mean 'idle'?"
    )]
    [InlineData(
        "A.yaml",
        "/Lid:\nClipPlayer: {clips: {a: {Lib.x: 1}}}",
        "2: unknown object below 'A' 'Lib'; did you mean 'Lid'?"
    )]
    public void AMistakeIsReportedAtItsLine(string file, string text, string expected)
    {
        // Plain gives the misspelt idel a near name to be matched with. It must be free of
        // findings itself, since exactly one is expected.
        content.With("Plain.skeleton.yaml", "animations: {idle: }").With(file, text);

        Assert.Equal($"content/{file}:{expected}", Assert.Single(content.Findings()));
    }
}
