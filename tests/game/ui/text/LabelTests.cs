/*
 * Follows text from wrapping and markup through glyph drawing to the finished mesh, and on to what
 * the screen reader finds. Tests make a label with the Label helper at text height 20, where a
 * character is 10 wide, and read its mesh through Built. A drawn character or sprite is one quad
 * of four vertices and six triangle indices, text in submesh 0 and sprites in submesh 1, so the
 * counts tell what was drawn. The later tests count fills and glyph drawings around an activation
 * or a hold.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Text;
using Orvelind.Tools.Driver;

namespace Orvelind.Game.Tests;

/// <summary>Uses the block typeface, in which every character advances by half the font size.</summary>
public sealed class LabelTests : WidgetScene
{
    private readonly UIDynamicFont font;

    public LabelTests()
    {
        // The opener is static, so it is replaced just until this font has opened its typeface,
        // and then put back. Restoring it before that first use would open the typeface through
        // the old opener.
        var openTypeface = DynamicFont.OpenTypeface;
        DynamicFont.OpenTypeface = _ => new BlockTypeface();
        font = new() { engineFont = new DynamicFont("Blocks", []), renderSizes = [20, 40, 200] };
        // The typeface is opened on first use.
        font.GetAscentFromFontSize(1);
        DynamicFont.OpenTypeface = openTypeface;
    }

    /// <summary>
    /// A width of 50 holds five characters. A dash stays on the line it ends, even as the sixth
    /// character in "aaaaa-b", a carriage return is dropped, and "bb-cc" is kept whole because it
    /// fits on a line of its own.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb", "aaa\nbbb")]
    [InlineData("aaaaa bb", "aaaaa\nbb")]
    [InlineData("aa-bbbb", "aa-\nbbbb")]
    [InlineData("aaaaa-b", "aaaaa-\nb")]
    [InlineData("aaaaaaa", "aaaaa\naa")]
    [InlineData("a\r\nbb\rb", "a\nbbb")]
    [InlineData("a bb-cc d", "a\nbb-cc\nd")]
    public void LinesBreakAtSpacesThenDashesThenAnywhere(string text, string wrapped) =>
        Assert.Equal(wrapped, font.WordWrapText(text, areaWidth: 50, textSize: 20).ToString());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TextShrinksToFitButNeverGrows(bool multiLine)
    {
        var label = Label("ab", 200, 60);
        label.multiLine = multiLine;
        // The ink of a block at size 20 is 14 high, and it stays so in a box of 60.
        Assert.Equal(14, Built(label).Bounds.Size.Y, tolerance: 0.01f);

        // 120 characters would be 1200 wide at size 20. One line must shrink to about a sixth to
        // fit 200, which leaves ink only a few units high, while several lines can use most of the
        // height of 60.
        label.text = string.Concat(Enumerable.Repeat("lily pond ", 12));
        var size = Built(label).Bounds.Size;
        Assert.InRange(size.X, 150, 201);
        Assert.InRange(size.Y, multiLine ? 40 : 1, 60);
    }

    [Fact]
    public void AnUnfittedLabelGrowsDownwardsAndAnAutoSizedOneToItsLimit()
    {
        // Five characters fit across, so each word takes its own line and three lines of 20 make
        // the height 60.
        var growing = Label("aaa bbb ccc", 50, 20);
        (growing.multiLine, growing.fitText) = (true, false);
        // Ten characters want a width of 100 and are held to 70. The 0 given for the height does
        // not act as a limit, since the label ends up 20 high.
        var hugging = Label("aaaaaaaaaa", 1, 1);
        (hugging.maxSize, hugging.autoSize) = (new(70, 0), true);

        // Built has to come before the size checks, because a growing label sizes its element as
        // it fills.
        Assert.InRange(Built(growing).Bounds.Max.Y, 20, 30);
        Near(50, 60, growing.Size);
        // The top edge stays in place while the height goes from 20 to 60, so the middle moves
        // down by half of the 40 gained.
        Near(0, -20, growing.Element!.LocalPosition);
        Near(70, 20, hugging.Size);
    }

    /// <summary>
    /// The text is one layer, a shadow one more and an outline eight, so both effects together give
    /// 10. A smooth outline needs a single layer, which brings that down to 3.
    /// </summary>
    [Theory]
    [InlineData(UILabel.Effect.Shadow, false, 2)]
    [InlineData(UILabel.Effect.Outline, false, 9)]
    [InlineData(UILabel.Effect.ShadowAndOutline, false, 10)]
    [InlineData(UILabel.Effect.ShadowAndOutline, true, 3)]
    public void EffectsLieBehindTheTextAndFadeWithIt(UILabel.Effect effect, bool smooth, int layers)
    {
        font.smoothOutlines = smooth;
        var label = Label("ab", 200, 60);
        label.effectStyle = effect;
        // Each layer holds the two characters of "ab", which is eight vertices.
        Assert.Equal(layers * 8, Built(label).VertexCount);

        label.Alpha = 0.2f;
        // The last eight vertices are the text itself. Quads later in the mesh are drawn over
        // earlier ones, so the effects must come first to lie behind it.
        var colors = Built(label).Colors.ToArray();
        Assert.All(colors[..^8], color => Assert.Equal((Color32)Color.Black.WithAlpha(0.2f), color));
        Assert.All(colors[^8..], color => Assert.Equal((Color32)Color.White.WithAlpha(0.2f), color));
    }

    [Fact]
    public void AnEmbeddedSpriteKeepsItsColoursAndFadesWithTheText()
    {
        var atlas = Atlas();
        // The sprite is looked up by name in the default atlas, so the settings are provided
        // before the label is made.
        Resources.Provide(UIProjectSettings.RESOURCE_PATH, new UIProjectSettings { defaultAtlas = atlas });
        font.embeddedSprites.Add(new() { encoding = "[C]", spriteName = "plain" });
        var label = Label("[C]", 200, 60);
        SceneLoop.Step();

        label.Color = Color.Red.WithAlpha(0.2f);
        var mesh = Built(label);

        // The whole text is one sprite: no indices for text and a single quad in the sprite
        // submesh, which has the atlas's material.
        Assert.Equal((0, 6), (mesh.GetTriangles(0).Length, mesh.GetTriangles(1).Length));
        // The label is red, but the sprite takes just its alpha and stays white.
        Assert.Equal((Color32)Color.White.WithAlpha(0.2f), mesh.Colors[0]);
        Assert.Same(atlas.material, label.renderer.GetMaterial(1));
    }

    [Fact]
    public void WhatAPlayerWroteShowsItsEncodingsAndPrivateCharactersAsTextNeverAsSprites()
    {
        Resources.Provide(UIProjectSettings.RESOURCE_PATH, new UIProjectSettings { defaultAtlas = Atlas() });
        font.embeddedSprites.Add(new() { encoding = "[C]", spriteName = "plain" });
        // The private character at the end is the one that the first embedded sprite is converted
        // to. With encodings on, both it and "[C]" therefore become sprites, which gives two
        // quads.
        var name = $"A[C]{UIFont.PRIVATE_UNICODE_START}";
        var label = Label(name, 400, 60);
        SceneLoop.Step();
        Assert.Equal(6 * 2, Built(label).GetTriangles(1).Length);

        label.ShowLiterally(name);
        SceneLoop.Step();
        var mesh = Built(label);
        // Showing literally turns encodings off and leaves the text as it was given, so all five
        // characters, brackets and private character included, become text quads.
        Assert.Equal((false, name), (label.supportEncoding, label.text));
        Assert.Equal(0, mesh.GetTriangles(1).Length);
        Assert.Equal(6 * name.Length, mesh.GetTriangles(0).Length);
    }

    [Fact]
    public void TypingRevealsThirtyCharactersASecond()
    {
        // Without lookahead no characters beyond the stop are drawn, so the vertex count gives the
        // typed characters directly. The 29 frames come to about half a second, or 15 characters.
        var label = Label(new string('a', 30), 400, 60);
        (label.typingLookahead, label.typingProgress) = (0, 0);
        for (var frame = 0; frame < 29; frame++)
            SceneLoop.Step();

        Assert.InRange(Built(label).VertexCount / 4, 15, 16);
    }

    [Fact]
    public void GlyphsAreFoundAgainWhenTheTextureOrTheWindowGrows()
    {
        Resources.Provide(UIProjectSettings.RESOURCE_PATH, new UIProjectSettings());
        var label = Label("a", 200, 60);
        var width = font.engineFont!.Texture.Width;
        SceneLoop.Step();

        // Twenty-six glyphs of size 200 do not fit the texture, so it grows. The UVs that the
        // first label holds then point at the wrong place, and it has to be filled again.
        Label("ABCDEFGHIJKLMNOPQRSTUVWXYZ", 4000, 200).textHeight = 200;
        AssertShowsGlyphOfSize(40);
        Assert.True(font.engineFont.Texture.Width > width);

        // A taller window gives each character more pixels, so the label moves from render size 40
        // to the next in the font's list, 200.
        Screen.Resize(1920, 2880);
        AssertShowsGlyphOfSize(200);

        void AssertShowsGlyphOfSize(int size)
        {
            // The first vertex is the bottom left corner of the quad, so its UV tells which cached
            // glyph the label shows.
            var shown = Built(label).Uvs[0];
            font.engineFont.TryGetGlyph('a', size, out var glyph);
            Assert.Equal(glyph.UvBottomLeft, shown);
        }
    }

    /// <summary>
    /// Covers tags that are never closed, half of a surrogate pair, a control character, a private
    /// character with no sprite behind it, and a label with no area. Each must still give vertices
    /// and finite bounds.
    /// </summary>
    [Theory]
    [InlineData("[FF00 [- [#", 100)]
    [InlineData("a\ud83d\u0007\uE005", 100)]
    [InlineData("no room", 0)]
    public void OddTextsStillDraw(string text, float side)
    {
        var label = Label(text, side, side);
        label.multiLine = true;

        Assert.NotEqual(0, Built(label).VertexCount);
        Assert.True(float.IsFinite(Built(label).Bounds.Size.Length()));
    }

    [Fact]
    public void OnlyTheAuthoredTextIsTranslated()
    {
        UILabel.Localizer = text => $"<{text}>";
        var template = SceneObject.CreateTemplate("Label").Add<UILabel>();
        template.text = "Play";

        // Copying the template gives the label its authored text, which is passed through the
        // localizer when shown.
        var label = Template.Copy(template);
        Assert.Equal("<Play>", ((IShownText)label).ShownText);
        label.text = "Stop";
        // Assigning null is ignored, so the text set before it stays.
        label.text = null;
        Assert.Equal("Stop", label.text);
    }

    [Fact]
    public void TheDriverFindsALabelWhereItsWordsAreUntilItFadesOut()
    {
        new SceneObject("Camera").Add<Camera>().OrthographicSize = 480;
        var label = Label("Play", 400, 20);
        label.Pivot = UIPivot.Left;
        SceneLoop.Step();

        var found = Assert.Single(ScreenReader.Find("play"));
        // The camera shows one unit as one pixel, and the label's left edge lies at 120. Four
        // characters are 40 wide, so the point falls on the word and not on the middle of the 400
        // wide label, at 320.
        Assert.InRange(found.Point.X, 120, 160);

        // A label with alpha 0 counts as not shown, although it is still active.
        label.Alpha = 0;
        Assert.Empty(ScreenReader.Texts());
    }

    [Fact]
    public void TheDriverFindsARowThatItsListTurnedOffByItsWords()
    {
        new SceneObject("Camera").Add<Camera>().OrthographicSize = 480;
        var list = Element(300, 300).SceneObject.Add<UIListPanel>();
        // Nine rows of 100 do not fit in a list of 300, so the list switches the last one off, and
        // that is the row holding the words.
        var rows = Enumerable.Range(0, 9).Select(_ => Element(100, 100)).ToList();
        var words = Label("You asked the team for lives", 100, 20);
        words.Transform.SetParent(rows[^1].Transform, false);
        list.BeginAdding();
        rows.ForEach(list.AddToContent);
        list.EndAdding();
        SceneLoop.Step();

        Assert.False(rows[^1].SceneObject.ActiveSelf);
        Assert.Empty(ScreenReader.Find("You asked the team for lives"));
        // An ordinary search skips the inactive row; HiddenRow finds it by the same words and
        // returns the row object itself.
        Assert.Equal(rows[^1].SceneObject, ScreenReader.HiddenRow("You asked the team for lives")?.Row);
        // A label switched off in its row is not held by the row.
        words.Enabled = false;
        Assert.Null(ScreenReader.HiddenRow("You asked the team for lives"));
    }

    [Fact]
    public void BitmapGlyphsHangFromTheTopOfTheLine()
    {
        var bitmap = new UIBitmapFont();
        (bitmap.bmFont.charSize, bitmap.bmFont.baseOffset, bitmap.bmFont.texWidth, bitmap.bmFont.texHeight) = (
            10,
            8,
            100,
            100
        );
        var glyph = bitmap.bmFont.GetGlyph('g', createIfMissing: true)!;
        (glyph.x, glyph.width, glyph.height, glyph.offsetY) = (2, 10, 7, 3);
        // Trimming to x from 4 to 9 takes 2 off the left of the glyph and 3 off the right. The
        // width becomes 5, and the left offset grows by 2 so that the ink stays in place.
        glyph.Trim(4, 0, 9, 100);

        // Size 20 over a charSize of 10 doubles the measures. Across, 2 and 7 become 4 and 14.
        // Upwards, the top is 8 - 3 = 5 and the bottom 5 - 7 = -2, which become 10 and -4.
        Assert.True(bitmap.GetGlyphInfo('g', out var info, fontSize: 20, calcOnly: false));
        Near(4, -4, info.min);
        Near(14, 10, info.max);
        // The left edge is 4 of 100 texels. V counts from the bottom, so a glyph 7 high at the top
        // of the texture starts at 1 - 0.07.
        Near(0.04f, 0.93f, info.uvBottomLeft);
    }

    [Fact]
    public void SpriteEncodingsBecomeTheirCharactersAlsoAfterASpriteIsAdded()
    {
        var font = new UIBitmapFont();
        font.embeddedSprites.AddRange([new() { encoding = "[C]" }, new() { encoding = "" }]);
        var text = "Buy [C]9 for [C]";
        font.ConvertSpriteEncodingToUnicode(ref text);
        // The escape takes exactly four digits, so the 9 behind it is the text's own.
        Assert.Equal("Buy \uE0009 for \uE000", text);

        font.embeddedSprites.Add(new() { encoding = "<3" });
        text = "<3 [C]";
        font.ConvertSpriteEncodingToUnicode(ref text);
        Assert.Equal("\uE002 \uE000", text);
    }

    /// <summary>
    /// A terminating zero is written if there is room for it and is not counted in the result. Text
    /// that is too long is cut to the buffer, and characters behind the zero are left as they were.
    /// </summary>
    [Theory]
    [InlineData("abc", 4, "abc\0", 3)]
    [InlineData("abcdef", 4, "abcd", 4)]
    [InlineData("", 2, "\0 ", 0)]
    public void ABuilderIsCopiedIntoTheSharedBufferUpToItsLength(string text, int room, string buffer, int copied)
    {
        var into = new string(' ', room).ToCharArray();
        Assert.Equal(copied, StringModifier.CopyFromStringBuilder(into, new System.Text.StringBuilder(text)));
        Assert.Equal(buffer, new string(into));
    }

    /// <summary>
    /// Progress 0.5 of ten characters puts the stop at 5. A lookahead of 1 adds a sixth at alpha
    /// 0.25, a negative one adds none, and at progress 0 nothing is drawn whatever the lookahead.
    /// </summary>
    [Theory]
    [InlineData(0f, 2, 0, 0f)]
    [InlineData(0.5f, -1, 5, 1f)]
    [InlineData(0.5f, 1, 6, 0.25f)]
    [InlineData(1f, 3, 10, 1f)]
    public void TypingShowsTheCharactersBeforeItsStopAndFadesTheNextIn(
        float progress,
        int lookahead,
        int shown,
        float lastAlpha
    )
    {
        var mesh = new MeshData();
        var options = new UIFont.PrintOptions
        {
            rect = new Rect(0, 0, 500, 50),
            typeWriterProgress = progress,
            typeWriterLookahead = lookahead,
        };
        var size = font.Print(new System.Text.StringBuilder("abcdefghij"), 20, options, mesh);
        Assert.Equal(shown * 4, mesh.verts.Count);
        // Measured whole, to the ink of its last block, however much of it shows; a line is as high as the font size.
        Assert.Equal(new Vector2(98, 20), size);
        // An empty mesh has no last colour or quad to look at.
        if (shown == 0)
            return;
        Assert.Equal(lastAlpha, mesh.colors[^1].A, 0.01f);
        // A glyph still fading in is drawn larger than the ones before it.
        var width = (int quad) => mesh.verts[4 * quad + 3].X - mesh.verts[4 * quad].X;
        Assert.True(lastAlpha == 1 ? width(shown - 1) == width(0) : width(shown - 1) > width(0));
    }

    [Fact]
    public void MarkupIsStrippedAndSplitEvenWhenBroken()
    {
        // The verbatim string holds a backslash and an n, which become a line break, while a
        // bracket that is never closed stays as text.
        Assert.Equal("red\n[x", UITextEncoding.StripSymbols(@"[FF0000]red[-]\n[x"));
        // Each block gives a start and a length. The sprite's covers the name alone, "coin" at 3,
        // and the unclosed "[#FF" gives no block.
        Assert.Equal(
            [
                new(UITextEncoding.SymbolType.Text, 0, 1),
                new(UITextEncoding.SymbolType.Sprite, 3, 4),
                new UITextEncoding.Block(UITextEncoding.SymbolType.Text, 8, 1),
            ],
            UITextEncoding.CreateSymbolList("a[@coin]b[#FF")
        );
    }

    [Theory]
    [InlineData(false, 1, 8)]
    [InlineData(true, 2, 16)]
    public void ALabelMadeActiveIsFilledOnceUnlessItChangesBeforeItIsEnabled(bool retitled, int fills, int vertices)
    {
        var view = new SceneObject("View");
        // Built in an inactive view, the label is not filled while its font and text are set, so
        // the count starts with the activation.
        view.SetActive(false);
        var label = Element(200, 60, view.Add<UIElement>()).SceneObject.Add<CountedLabel>();
        (label.font, label.text, label.textHeight) = (font, "ab", 20);
        if (retitled)
            label.SceneObject.Add<Retitling>();

        view.SetActive(true);

        Assert.Equal(fills, label.Fills);
        Assert.Equal(vertices, Built(label).VertexCount);
        // Reading the mesh must not cause a further fill.
        Assert.Equal(fills, label.Fills);
    }

    /// <summary>
    /// A view made and then given its texts under a hold fills each label once, with its last text, when the outermost
    /// hold ends; one that grows with its text sizes its element as it fills, so it fills at once as before.
    /// </summary>
    [Fact]
    public void UnderAHoldALabelIsFilledOnceWithItsLastTextWhenTheHoldEnds()
    {
        var view = new SceneObject("View");
        view.SetActive(false);
        var label = Element(200, 60, view.Add<UIElement>()).SceneObject.Add<CountedLabel>();
        (label.font, label.text, label.textHeight) = (font, "ab", 20);
        var growing = Element(200, 60, view.Add<UIElement>()).SceneObject.Add<CountedLabel>();
        (growing.font, growing.text, growing.textHeight, growing.multiLine, growing.fitText) = (
            font,
            "ab",
            20,
            true,
            false
        );
        // Destroyed while its fill is still held, this label must drop out of the waiting fills
        // and never be filled.
        var gone = Element(200, 60, view.Add<UIElement>()).SceneObject.Add<CountedLabel>();
        (gone.font, gone.text, gone.textHeight) = (font, "ab", 20);

        using (UIWidget.HoldFills())
        {
            // The inner hold ends here, but the outer one is still open, so the first label stays
            // unfilled.
            using (UIWidget.HoldFills())
                view.SetActive(true);
            label.text = "abcd";
            // Switching the label off and on must neither fill it within the hold nor make it fill
            // twice afterwards.
            label.SceneObject.SetActive(false);
            label.SceneObject.SetActive(true);
            gone.SceneObject.DestroyNow();
            Assert.Equal((0, 1, 0), (label.Fills, growing.Fills, gone.Fills));
        }

        Assert.Equal((1, 1, 0), (label.Fills, growing.Fills, gone.Fills));
        Assert.Equal(16, Built(label).VertexCount);
        Assert.Equal(1, label.Fills);
    }

    /// <summary>
    /// A label made and given its text under a hold has the glyphs that its fill will ask for drawn on other threads
    /// before the hold ends: measured, shown and outlined, all of them, so that the fill draws none itself.
    /// </summary>
    [Fact]
    public void UnderAHoldALabelsGlyphsAreDrawnAheadOnOtherThreadsAndTheFillDrawsNone()
    {
        var typeface = new ThreadedBlocks();
        var drawn = new UIDynamicFont
        {
            engineFont = new DynamicFont("Threaded", typeface),
            renderSizes = [20, 40, 200],
            smoothOutlines = true,
        };
        var view = new SceneObject("View");
        view.SetActive(false);
        var label = Element(200, 60, view.Add<UIElement>()).SceneObject.Add<CountedLabel>();
        (label.font, label.text, label.textHeight) = (drawn, "Lv 30", 20);
        (label.effectStyle, label.strokeSize) = (UILabel.Effect.Outline, new Vector2(10));

        using (UIWidget.HoldFills())
        {
            view.SetActive(true);
            // The wait stays inside the hold, because the fill at its end would draw any glyph
            // still missing on this thread. "Lv 30" has five different characters, the space
            // included, and the 1 makes six, times three drawings each.
            label.text = "Lv 31";
            // "Lv 30" and then the 1, each measured, shown and outlined.
            Assert.True(SpinWait.SpinUntil(() => typeface.Drawn == 18, TimeSpan.FromSeconds(10)));
        }

        Assert.Equal(1, label.Fills);
        // The total has not moved since the wait, so the fill found every glyph ready.
        Assert.Equal((18, 0), (typeface.Drawn, typeface.DrawnOnThisThread));
        // Five characters, the space among them, in two layers: the smooth outline and the text.
        Assert.Equal(5 * 4 * 2, Built(label).VertexCount);
    }

    private UILabel Label(string text, float width, float height)
    {
        var label = Element(width, height).SceneObject.Add<UILabel>();
        (label.font, label.text, label.textHeight) = (font, text, 20);
        return label;
    }

    /// <summary>Blocks drawn on any thread, counting those drawn on the thread that made it.</summary>
    private sealed class ThreadedBlocks : ITypeface
    {
        private readonly BlockTypeface blocks = new();
        private readonly int madeOn = Environment.CurrentManagedThreadId;
        private int drawn;
        private int drawnOnThisThread;

        /// <summary>
        /// Other threads raise the counters, so they are changed with Interlocked and read with
        /// Volatile to see the latest value.
        /// </summary>
        public int Drawn => Volatile.Read(ref drawn);
        public int DrawnOnThisThread => Volatile.Read(ref drawnOnThisThread);
        public float Ascent => blocks.Ascent;
        public float LineHeight => blocks.LineHeight;
        public bool DrawsOnAnyThread => true;

        public GlyphPicture Draw(int codePoint, int size, float thickness = 0)
        {
            // This count is raised before the total, so a reader who sees a drawing in the total
            // and then reads this one does not miss it.
            if (Environment.CurrentManagedThreadId == madeOn)
                Interlocked.Increment(ref drawnOnThisThread);
            Interlocked.Increment(ref drawn);
            return blocks.Draw(codePoint, size, thickness);
        }
    }

    private sealed class CountedLabel : UILabel
    {
        public int Fills { get; private set; }

        public override void OnFill(MeshData meshData)
        {
            // Counts fills asked for by the widget system as well as by a test, then lets the
            // label fill as usual.
            Fills++;
            base.OnFill(meshData);
        }
    }

    /// <summary>Changes the label's text as it is created, between the label's creation and its enable.</summary>
    private sealed class Retitling : Component
    {
        protected override void OnCreate() => Require<UILabel>().text = "abcd";
    }
}
