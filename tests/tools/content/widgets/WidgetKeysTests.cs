/*
 * Checks the short keys, such as sprite, label, top and fill, that content uses to lay out
 * widgets. Tests write YAML against a shared atlas and text style, then measure the mounted
 * templates or copies of them, or read the findings. The shared sprite leaf is 40 by 20, which
 * several expected sizes rely on.
 */
using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Tests.Content;

public sealed class WidgetKeysTests : IDisposable
{
    private readonly ContentRig content = new ContentRig()
        .With("Kit.atlas/art.svg", """<svg><svg id="leaf" viewBox="0 0 40 20"/></svg>""")
        .With(
            "TextStyles/Body.yaml",
            "--- !UIFontStyle\nfontSize: 30\nstartColor: red\nfont: !UIBitmapFont {mat: {}, font: {charSize: 10}}"
        );

    public void Dispose() => content.Dispose();

    [Fact]
    public void MarginsAreMeasuredInTheSizeThatAnExtensionGives()
    {
        content
            .With(
                "_Panel.yaml",
                "size: 100\n/Leaf: {sprite: leaf, width: 80, top: 10, right: 5}\n/Back: {color: blue, fill: [10, 20]}"
            )
            .With(
                "Panel.yaml",
                "extends: _Panel\nsize: [400, 200]\n~Leaf: {UITiledSprite: , height: 30}\n/Bud: {sprite: leaf, height: 60}"
            )
            .Mount();
        var panel = Resources.Require<SceneObject>("Panel").Transform;
        var leaf = panel.Find("Leaf")!.GetElement()!;

        // Positions count from the panel's centre with Y upwards. The right edge is 400 / 2 - 5 =
        // 195, less the width 80 gives 115; the top is 200 / 2 - 10 = 90, less the height 30 gives
        // 60. With the base size of 100 both would differ.
        Assert.Equal(new Rect(115, 60, 80, 30), leaf.GetRectInLocalPos());
        Assert.Equal(UIAutoSizing.TopAnchor | UIAutoSizing.RightAnchor, leaf.autoSizing);
        // The tiled sprite takes the place of the plain one and keeps its sprite name, so only one
        // widget remains.
        Assert.Equal("leaf", Assert.IsType<UITiledSprite>(Assert.Single(leaf.GetAll<UIWidget>())).SpriteName);
        // The fill margins come off both sides: 400 - 2 * 10 and 200 - 2 * 20.
        Assert.Equal(new Vector2(380, 160), panel.Find("Back")!.GetElementSize());
        // Only the height is given, so the width follows the sprite's shape: 60 * 40 / 20 = 120.
        Assert.Equal(new Vector2(120, 60), panel.Find("Bud")!.GetElementSize());
    }

    [Fact]
    public void ALabelTakesItsStyleAndKeepsItsOwnColour()
    {
        content
            .With("Card.yaml", "size: [300, 100]\n/Plain: {label: One}\n/Blue: {label: Two, color: blue, fontSize: 10}")
            .Mount();

        var labels = Template.Copy(Resources.Require<SceneObject>("Card")).GetAllInChildren<UILabel>();

        // Plain takes red and 30 from the style Body, Blue overrides both, and each is as wide as
        // the card.
        Assert.Equal(
            [(Color.Red, 30, 300), (Color.Blue, 10f, 300f)],
            labels.Select(label => (label.Color, label.textHeight, label.Size.X))
        );
    }

    [Fact]
    public void TheLaterOfTwoCollidersIsInFrontWhicheverWasEnabledLast()
    {
        content
            .With(
                "Dialog.yaml",
                "size: 300\nBoxCollider:\n/Under: {sprite: leaf, BoxCollider: , active: false}\n/Over: {sprite: leaf, BoxCollider: }"
            )
            .Mount();
        // Under is enabled last, after the copy is made, yet Over must win because it is written
        // later.
        Template.Copy(Resources.Require<SceneObject>("Dialog")).Transform.Find("Under")!.SceneObject.SetActive(true);

        // The point (15, 5) lies within both 40 by 20 sprites and the dialog's own collider, so
        // the ray could hit any of the three.
        Assert.True(Physics.Raycast(new Ray(new(15, 5, -1000), Vector3.UnitZ), out var hit));
        Assert.Equal("Over", hit.SceneObject.Name);
    }

    [Theory]
    [InlineData("/A: {sprite: leaf, top: 1}", "its parent needs a height")]
    [InlineData("/A: {label: Hello, width: 50, wrap: true}", "needs a height")]
    [InlineData("/A: {label: Hello, width: 50, style: Bdoy}", "TextStyles/Body")]
    [InlineData("/A: {size: 9, label: Hello, sprite: leaf}", "another widget")]
    [InlineData("/A: {UIFillModifier: }", "no widget")]
    public void MistakesAreReportedWithTheirLine(string child, string expected)
    {
        var finding = Assert.Single(content.With("Bad.yaml", $"layer: 5\n{child}").Findings());

        Assert.StartsWith("content/Bad.yaml:2", finding);
        Assert.Contains(expected, finding);
    }
}
