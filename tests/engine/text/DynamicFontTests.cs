using Orvelind.Engine.Text;

namespace Orvelind.Engine.Tests;

public sealed class DynamicFontTests
{
    [Fact]
    public void AFullTextureGrowsAnnouncesItAndStillHoldsEveryGlyph()
    {
        var font = new DynamicFont("Blocks", []);
        var text = string.Concat(Enumerable.Range('!', 90).Select(code => (char)code));
        var rebuilds = 0;
        void Count(DynamicFont rebuilt) => rebuilds++;

        DynamicFont.TextureRebuilt += Count;
        font.Request(text, 200);
        DynamicFont.TextureRebuilt -= Count;

        Assert.InRange(rebuilds, 1, 4);
        List<Rect> places = [];
        foreach (var character in text)
        {
            Assert.True(font.TryGetGlyph(character, 200, out var glyph));
            var place = Rect.FromMinMax(glyph.UvMin * font.Texture.Size, glyph.UvMax * font.Texture.Size);
            Assert.Equal(glyph.Max - glyph.Min, place.Size);
            Assert.Equal(255, font.Texture.GetPixel((int)place.X, (int)place.Y).A);
            Assert.Equal(0, font.Texture.GetPixel((int)place.XMax, (int)place.Y).A);
            Assert.DoesNotContain(places, place.Overlaps);
            places.Add(place);
        }
    }
}
