namespace CorvaneModules.BriskUi;

public abstract partial class UIFont
{
    /// <summary>One glyph at one font size, seen from the pen on the baseline, y up.</summary>
    public struct GlyphInfo
    {
        public float advance;
        public float bearing;

        /// <summary>0 for a glyph without ink, such as a space.</summary>
        public float width;
        public float height;
        public Vector2 min;
        public Vector2 max;
        public Vector2 uvTopLeft;
        public Vector2 uvTopRight;
        public Vector2 uvBottomLeft;
        public Vector2 uvBottomRight;

        /// <summary>0 for the font's own glyphs, 1 for embedded sprites.</summary>
        public int subMesh;

        /// <summary>Drawn white, whatever the colour of the text.</summary>
        public bool ignoreColor;

        public GlyphInfo(float advance, Rect box, Rect uv)
        {
            this.advance = advance;
            (width, height, min, max) = (box.Width, box.Height, box.Min, box.Max);
            (uvTopLeft, uvTopRight, uvBottomLeft, uvBottomRight) = (
                uv.TopLeft(),
                uv.TopRight(),
                uv.BottomLeft(),
                uv.BottomRight()
            );
        }
    }

    /// <summary>A sprite of the default atlas that stands in a text, such as the coin for "[C]".</summary>
    [Authored]
    public sealed class EmbeddedSprite
    {
        [UISpriteName]
        public string spriteName = "";

        /// <summary>The characters that stand for the sprite.</summary>
        public string encoding = "";

        /// <summary>The sprite is sized for a font larger by this fraction.</summary>
        public float scaleModifier;

        /// <summary>Lifts the sprite by this fraction of the font size, to centre it on the digits beside it.</summary>
        public float rise;

        public bool GetEmbeddedSpriteInfo(out GlyphInfo g, float fontSize, UIFont font)
        {
            var atlas = UIProjectSettings.Get()?.defaultAtlas;
            var (aspect, uv) = (1f, default(Rect));
            if (atlas?.GetSprite(spriteName) is { } sprite && atlas.texture is { } texture)
            {
                uv = atlas.ToTexCoords(sprite.outer, texture);
                aspect = (uv.Size * texture.Size).Aspect();
            }

            var size = fontSize * (1 + scaleModifier);
            var bottom = size - font.GetLineHeightFromFontSize(size);
            var height = font.GetAscentFromFontSize(size) - bottom;
            var box = new Rect(0, bottom + rise * fontSize, aspect * height, height);
            g = new GlyphInfo(box.Width, box, uv) { subMesh = 1, ignoreColor = true };
            return true;
        }
    }
}
