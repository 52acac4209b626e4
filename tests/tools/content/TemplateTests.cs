/*
 * Runs YAML through the whole content build and checks the objects that come out. Each test writes
 * its files into a fresh ContentRig, then either mounts the result and loads it through Resources,
 * Bundle or Scene, or asks for the findings of a build that should fail. The cases cover authored
 * values, templates that extend and embed one another, the wording of mistakes, folder loading,
 * rebuilding and scenes in bundles. Disposing of the rig ends each test, so tests share no
 * content.
 */
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Tests.Content;

public sealed class TemplateTests : IDisposable
{
    private readonly ContentRig content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void MembersOfEveryKindSurviveTheBuildAndACopy()
    {
        content
            .With(
                "ui/signs/UI/Sign.yaml",
                """
                scale: [2, 3]
                layer: 5
                Sign:
                  tint: FF000080
                  sides: left | top
                  area: [1, 2, 3, 4]
                  limit: 7
                  offset: [5, 6]
                  next: Arm
                  target: /
                  prizes: [!CoinPrize {amount: 4}, !PlacedPrize {spot: Arm}]
                  steps: {Top: [[up, 1], {word: down}, rest]}
                  tuning: Tuning/Fast
                /Arm: {active: false, Sign: {enabled: false, tint: black, tuning: {speed: 2}}}
                """
            )
            .With("ui/Tuning/Fast.yaml", "--- !Tuning\nspeed: 9\nsign: UI/Sign")
            .Mount();

        // Asked for in lower case here and as UI/Sign below; both must give the same template.
        var template = Resources.Require<Sign>("ui/sign");
        // The asserts look at a copy, so references within the template must have been redirected
        // to the copy's own objects, while assets stay shared.
        var sign = Template.Copy(template);
        var arm = sign.Transform.Find("Arm")!.SceneObject;

        Assert.Same(template.SceneObject, Resources.Load<SceneObject>("UI/Sign"));
        Assert.Equal(("blank", Sides.Left | Sides.Top, 7), (sign.text, sign.sides, sign.limit));
        // The colour is written as red, green, blue, alpha in hex, so the last pair, 80, is 128 of
        // 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), sign.tint);
        Assert.Equal((new Rect(1, 2, 3, 4), new Vector2(5, 6)), (sign.area, sign.Offset));
        // A scale of two numbers leaves Z at 1.
        Assert.Equal(new Vector3(2, 3, 1), sign.Transform.LocalScale);
        // Arm gives no layer, so its 5 comes from the root. Its own active flag and its Sign's
        // enabled flag are separate settings, and both must arrive as false.
        Assert.Equal((5, false, false), (arm.Layer, arm.ActiveSelf, sign.next!.Enabled));
        Assert.Same(arm, sign.next.SceneObject);
        // The target "/" means the root of the template, which in the copy is the copy's own root.
        Assert.Same(sign.SceneObject, sign.target);
        Assert.Equal(4, Assert.IsType<CoinPrize>(sign.prizes[0]).amount);
        Assert.Same(arm.Transform, Assert.IsType<PlacedPrize>(sign.prizes[1]).spot);
        // A step may be a list, a map or a bare word. Where the seconds are left out, the record's
        // default of 2 applies.
        Assert.Equal([new("up", 1), new("down"), new Step("rest")], sign.steps[Sides.Top]);
        Assert.Same(Resources.Load<Tuning>("Tuning/Fast"), sign.tuning);
        // The asset points back at the template, not at the copy, because copying a Sign does not
        // copy the assets it refers to.
        Assert.Same(template, sign.tuning!.sign);
        // Arm's tuning is written in place and gives only the speed, so the weight keeps the 3 of
        // its field initialiser.
        Assert.Equal((2, 3, Color.Black), (sign.next.tuning!.speed, sign.next.tuning.weight, sign.next.tint));
    }

    [Fact]
    public void ExtendingAndEmbeddingApplyArgumentsAndOverrides()
    {
        // Three templates share one file. Names starting with $ are parameters with defaults, and
        // keys starting with ~ change or remove an object that the extended or embedded template
        // brought in.
        content
            .With(
                "ui/Kit.yaml",
                """
                name: _Button
                $text: OK
                $receiver:
                Post: {sign: Label}
                /Label: {Sign: {text: "<$(text)>", target: $receiver, limit: 1}}
                /Shine:
                ---
                name: _Dialog
                $title: Untitled
                Sign: {text: $title}
                /Close: {extends: _Button, $text: X, $receiver: /}
                ---
                name: Quit
                extends: _Dialog
                $title: Quit?
                /Yes: _Button
                ~Yes/Label: {Sign: {limit: 2}}
                ~Close: {~Shine: remove, Post: remove}
                """
            )
            .Mount();

        var quit = Resources.Require<SceneObject>("Quit");
        var signs = quit.GetAllInChildren<Sign>(includeInactive: true);

        // Quit? is the title Quit passes to _Dialog. The X comes from Close's argument and keeps
        // the limit 1 of _Button, while Yes uses the default OK and has its limit overridden to 2.
        Assert.Equal([("Quit?", null), ("<X>", 1), ("<OK>", 2)], signs.Select(sign => (sign.text, sign.limit)));
        // The receiver "/" was given inside _Dialog, so it means the root of the dialog, which is
        // Quit, and not the root of the embedded button.
        Assert.Same(quit, signs[1].target);
        // Close lost its Post, so the one left belongs to Yes and must point at the label of its
        // own button.
        Assert.Same(signs[2], Assert.Single(quit.GetAllInChildren<Post>(includeInactive: true)).Sign);
        Assert.Null(quit.Transform.Find("Close/Shine"));
        // A template whose name starts with an underscore can be extended and embedded but not
        // loaded.
        Assert.Null(Resources.Load<SceneObject>("_Dialog"));
    }

    [Theory]
    [InlineData("layer: 1\nSing:", "2: unknown Component class 'Sing'; did you mean 'Sign'?")]
    [InlineData("Sign:\n  ofset: 1", "2: unknown Sign field 'ofset'; did you mean 'offset'?")]
    [InlineData("Sign: {sides: Tip}", "1: unknown Sides 'Tip'; did you mean 'Top'?")]
    [InlineData("Sign: {limit: many}", "1: expected a number (Int32), not 'many'")]
    [InlineData("/Arm:\nSign: {target: Arn}", "2: unknown SceneObject 'Arn'; did you mean 'Arm'?")]
    [InlineData(
        "/Arm: {/Hand: }\nSign: {target: Arm/Hnd}",
        "2: unknown SceneObject 'Arm/Hnd'; did you mean 'Arm/Hand'?"
    )]
    [InlineData("/Arm:\nSign: {next: Arm}", "2: 'Arm' has no Sign")]
    [InlineData("/Arm:\n~Arms: {layer: 1}", "2: unknown object 'Arms'; did you mean 'Arm'?")]
    [InlineData("/A: {/X: }\n/B: {/X: }\nSign: {target: X}", "3: several objects are called 'X'")]
    [InlineData("/Arm:\n  Post:", "2: Post of 'Bad/Arm' needs 'sign'")]
    [InlineData("/Again: Bad", "1: templates form a cycle: Bad -> Bad")]
    [InlineData("extends: _B\n---\nname: _B\n/C: Bad", "4: templates form a cycle: Bad -> _B -> Bad")]
    [InlineData(
        "/A: {extends: _B, $txt: 1}\n---\nname: _B\n$text: 1\nSign: {text: $text}",
        "1: unknown parameter '$txt'; did you mean '$text'?"
    )]
    [InlineData("layer: 1\n---\nlayer: 2", "3: the path 'Bad' is also given by content/ui/Bad.yaml:1")]
    [InlineData("layer: 1\nlayer: 2", "2: the key 'layer' is given twice")]
    [InlineData("Sign: {text: a\nlayer: 1", "")]
    public void AMistakeIsReportedOnceWithItsLine(string yaml, string expected) =>
        Assert.StartsWith(
            $"content/ui/Bad.yaml:{expected}",
            Assert.Single(content.With("ui/Bad.yaml", yaml).Findings())
        );

    [Fact]
    public void AFolderLoadsByTypeInOrderOfPath()
    {
        // Apple is written second but sorts first. It extends Pear, so it takes the speed 1 and
        // replaces only the weight. Glow is left out for its type, and Plum because ItemsOld
        // merely begins with the name of the folder asked for.
        content
            .With(
                "shop/Items/all.yaml",
                "--- !Tuning\nname: Pear\nspeed: 1\n---\nname: Apple\nextends: Pear\nweight: 5"
            )
            .With("shop/Items/Glow.yaml", "--- !Material\nshader: Unlit/Additive\ncolor: red")
            .With("shop/Items/Pear.txt", "ripe")
            .With("shop/ItemsOld/Plum.yaml", "--- !Tuning")
            .Mount();

        Assert.Equal(
            [("Apple", 1, 5), ("Pear", 1, 3)],
            Resources.LoadAll<Tuning>("Items").Select(item => (item.Name, item.speed, item.weight))
        );
        // A text and a Tuning both live at Items/Pear; the type asked for tells them apart.
        Assert.Equal("ripe", Resources.Require<TextAsset>("Items/Pear").Text);
        Assert.Equal(Shader.Additive, Resources.Require<Material>("Items/Glow").Shader.Name);
        Assert.Null(Resources.Load<Tuning>("Items/Glow"));
    }

    [Fact]
    public void OnlyAChangeRebuilds()
    {
        // The archive's write time shows whether a second mount rewrote it. After the change the
        // text is compared instead, so the check does not depend on how finely the clock ticks.
        content.With("ui/Note.txt", "old").Mount();
        var archive = Path.Combine(content.Options.Output, Resources.ArchiveFileName);
        var built = File.GetLastWriteTimeUtc(archive);

        content.Mount();
        Assert.Equal(built, File.GetLastWriteTimeUtc(archive));

        content.With("ui/Note.txt", "newer").Mount();
        Assert.Equal("newer", Resources.Require<TextAsset>("Note").Text);
    }

    [Fact]
    public void ASceneInABundleLoadsAdditivelyAndRefersAcrossArchives()
    {
        // The scene lies in one bundle and refers to Calm outside any bundle and to Shared in
        // another bundle.
        content
            .With(
                "map/pond.assetbundle/Pond.yaml",
                "--- !Scene\n/Water: {Sign: {next: Bank, tuning: Calm}}\n/Bank: {Sign: {tuning: Shared}}"
            )
            .With("map/Calm.yaml", "--- !Tuning")
            .With("map/common.assetbundle/Shared.yaml", "--- !Tuning\nspeed: 4")
            .Mount();
        // Nothing has opened the bundle yet, so its scene cannot be found. The order matters:
        // opening it below is what makes the second attempt succeed.
        Assert.Null(Scene.LoadAdditive("Pond"));

        Assert.Equal(
            ["Pond"],
            Bundle.FromFile(Directory.GetFiles(Resources.PackedFolder, "pond-*").Single())!.SceneNames
        );
        var scene = Scene.LoadAdditive("Pond")!;
        var water = scene.Roots[0].Require<Sign>();

        Assert.Equal(scene.Roots, SceneLoop.Roots);
        Assert.True(water.IsActiveAndEnabled);
        Assert.Same(scene.Roots[1], water.next!.SceneObject);
        Assert.Same(Resources.Load<Tuning>("Calm"), water.tuning);
        // Shared comes from the common bundle, which the test never opens itself.
        Assert.Equal(4, water.next.tuning!.speed);

        Scene.Find("Pond")!.Unload();
        Assert.Empty(SceneLoop.Roots);
        Assert.Null(Scene.Find("Pond"));
    }
}
