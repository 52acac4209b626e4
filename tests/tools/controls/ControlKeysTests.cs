/*
 * Checks how instantiators make copies of templates and which values those copies end up with.
 * Content uses instance and with to place a copy and change its properties; the tests mount it,
 * let the makers create their instances and compare SampleLamp or SkeletonPlayer with what was
 * given. Some makers are built in code instead, to try stored records that are damaged or empty.
 * SampleLamp, at the end, is the component that the templates carry and that receives the clicks.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Tools.Tests.Content;

namespace Orvelind.Tools.Tests.Controls;

public sealed class ControlKeysTests : IDisposable
{
    private readonly ContentRig content = new ContentRig().With(
        "Lamp.yaml",
        "size: [80, 40]\nonClick: Dim\nSampleLamp: {watts: 40, tint: red, bulb: Bulb}\n/Bulb:"
    );

    public void Dispose() => content.Dispose();

    [Fact]
    public void ACopyDiffersFromItsTemplateOnlyInWhatIsGiven()
    {
        // Hall carries a SampleLamp as well, so a click can be answered either in the copy or by
        // the object that holds it.
        content
            .With(
                "Hall.yaml",
                """
                size: 400
                SampleLamp:
                /Plain: {instance: Lamp, top: 0}
                /Other: {instance: Lamp, width: 200, onClick: Dim, payload: 7, with: {tint: blue, bulb: Plain}}
                """
            )
            .Mount();
        var hall = Template.Copy(Resources.Require<SampleLamp>("Hall"));
        var makers = hall.GetAllInChildren<UIInstantiator>();
        var (plain, other) = (makers[0].GetInstance<SampleLamp>()!, makers[1].GetInstance<SampleLamp>()!);

        // Both clicks come before the asserts, as Heard is set only when Dim runs.
        plain.GetButton()!.FireEvent();
        other.GetButton()!.FireEvent();

        // Plain changes nothing, so it keeps the template's values, and its Bulb is the child of
        // its own copy, not the template's.
        Assert.Equal((40f, Color.Red, plain.Transform.Find("Bulb")), (plain.Watts, plain.Tint, plain.Bulb));
        // Other gives tint and bulb but no watts, so 40 stays. The name Plain is looked up in
        // Hall, where it means the first maker.
        Assert.Equal((40f, Color.Blue, makers[0].Transform), (other.Watts, other.Tint, other.Bulb));
        // With a margin of 0 the top edges meet: 400 / 2 - 40 / 2 = 180.
        Assert.Equal(180, plain.Transform.Position.Y);
        // The collider follows the new width and keeps the template's height.
        Assert.Equal(new Vector2(200, 40), other.Require<BoxCollider>().Size.XY());
        Assert.Equal(new UIEvent(plain.SceneObject), plain.Heard);
        // An onClick given beside the instance goes to the SampleLamp of Hall, with its payload,
        // whereas Plain's click stays within the copy.
        Assert.Equal(new UIEvent(other.SceneObject, 7), hall.Heard);
    }

    /// <summary>
    /// A decimal comma is understood. A value that cannot be read leaves the template's 40, but a
    /// record that cannot be read at all counts as empty, so the 60 declared on the property
    /// applies.
    /// </summary>
    [Theory]
    [InlineData("""{"Watts": "2,5"}""", 2.5f)]
    [InlineData("""{"Watts": "abc"}""", 40)]
    [InlineData("not JSON", 60)]
    public void StoredTextsAreReadLeniently(string json, float watts)
    {
        content.Mount();
        var maker = new SceneObject().Add<Instantiator>();
        (maker.Template, maker.jsonString) = (Resources.Require<SceneObject>("Lamp"), json);
        maker.CreateInstance();

        Assert.Equal(watts, maker.GetInstance<SampleLamp>()!.Watts);
    }

    [Fact]
    public void ASkeletonPlaysItsTemplatesAnimationUnlessARecordGivesAnother()
    {
        content
            .With("Bird.skeleton.yaml", "bones: {body: }\nanimations:\n  idle: {body.x: 1}\n  fly: {body.y: 1}")
            .With("Perch.yaml", "SkeletonPlayer: {data: Bird, animation: idle}\nSampleLamp:")
            .With("Tree.yaml", "/Plain: {instance: Perch}\n/Flying: {instance: Perch, with: {animation: fly}}")
            .Mount();
        var made = Template.Copy(Resources.Require<SceneObject>("Tree")).GetAllInChildren<UIInstantiator>();
        Assert.Equal(["idle", "fly"], made.Select(maker => Playing(maker.GetInstance<SkeletonPlayer>()!)));
        // The record must leave the animation out when content gives none; the template's choice
        // then stands.
        Assert.DoesNotContain("Animation", made[0].jsonString);

        // Made in code with an empty record, as before the animation could be given.
        var maker = new SceneObject().Add<Instantiator>();
        maker.Template = Resources.Require<SceneObject>("Perch");
        maker.CreateInstance();
        var player = maker.GetInstance<SkeletonPlayer>()!;
        // An empty record sets Watts to its declared 60 but must not clear the animation, which
        // keeps the template's idle.
        Assert.Equal(("idle", 60f), (Playing(player), maker.GetInstance<SampleLamp>()!.Watts));

        // Given again to a copy that is already playing, it changes over at once; a table without it keeps it.
        maker.ApplyParametersAsHashtable(
            new System.Collections.Hashtable { ["Animation"] = "fly" },
            useCachedPropertyInfos: true
        );
        maker.ApplyParametersAsHashtable(null, useCachedPropertyInfos: true);
        Assert.Equal(("fly", "fly"), (Playing(player), player.Animation));

        // Gives the animation on the first track, or null when nothing plays there.
        static string? Playing(SkeletonPlayer player) => player.Tracks.Current(0)?.Animation.Name;
    }

    /// <summary>
    /// The names offered come from what the line refers to: methods for onClick, properties for
    /// with, animations for a skeleton. A Hall that places a copy of itself would never finish.
    /// </summary>
    [Theory]
    [InlineData("/A: {onClick: Dimm}", "'Dim'")]
    [InlineData("/A: {instance: Lamp, with: {wats: 3}}", "'Watts'")]
    [InlineData("/A: {instance: Lamp, with: {watts: many}}", "expected a number")]
    [InlineData("/A: {instance: Hall}", "without end")]
    [InlineData("/A: {instance: Perch, with: {animation: fyl}}", "unknown Perch animation 'fyl'; did you mean 'fly'?")]
    public void AMistakeIsReportedAtItsLine(string line, string expected)
    {
        var finding = Assert.Single(
            content
                .With("Bird.skeleton.yaml", "animations: {fly: {x: 1}}")
                .With("Perch.yaml", "SkeletonPlayer: {data: Bird}")
                .With("Hall.yaml", $"SampleLamp:\n{line}")
                .Findings()
        );

        Assert.Contains("Hall.yaml:2", finding);
        Assert.Contains(expected, finding);
    }
}

public sealed class SampleLamp : Component
{
    /// <summary>
    /// The 60 in the attribute is used when a record has no value for the property, whatever the
    /// template says.
    /// </summary>
    [Authored, InstantiatorBase.SerializeProperty(60f)]
    public float Watts { get; set; }

    [Authored, InstantiatorBase.SerializeProperty]
    public Color Tint { get; set; }

    [Authored, InstantiatorBase.SerializeProperty]
    public Transform? Bulb { get; set; }

    public UIEvent Heard { get; private set; }

    /// <summary>
    /// Content names this method in onClick. Only the latest event is kept, so a test sees which
    /// lamp was reached and with what.
    /// </summary>
    public void Dim(UIEvent e) => Heard = e;
}
