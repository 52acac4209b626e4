namespace CorvaneModules.BriskUi;

public partial class UIAtlas
{
    /// <summary>One picture of an atlas.</summary>
    [Authored]
    public sealed class Sprite
    {
        public string name = "";

        public Rect outer = Rect.Unit;

        /// <summary>The middle that stretches; the same as <see cref="outer"/> for a picture without slices.</summary>
        public Rect inner = Rect.Unit;

        public bool rotated;

        public float pixelSizeFactor = 1;

        /// <summary>The picture holds only the left half; the right one is its mirror image.</summary>
        public bool halfSpriteX;

        /// <summary>The picture holds only the bottom half; the top one is its mirror image.</summary>
        public bool halfSpriteY;

        public Rect adjustments;

        // The clear margins that were trimmed away, as fractions of the sprite's size.
        public float paddingLeft;

        public float paddingRight;

        public float paddingTop;

        public float paddingBottom;

        public bool hasPadding => paddingLeft != 0 || paddingRight != 0 || paddingTop != 0 || paddingBottom != 0;
    }
}
