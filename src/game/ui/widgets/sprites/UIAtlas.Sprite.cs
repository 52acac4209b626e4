namespace CorvaneModules.BriskUi;

public partial class UIAtlas
{
    /// <summary>One picture of an atlas.</summary>
    public sealed class Sprite
    {
        [Authored]
        public string name = "";

        [Authored]
        public Rect outer = Rect.Unit;

        /// <summary>The middle that stretches; the same as <see cref="outer"/> for a picture without slices.</summary>
        [Authored]
        public Rect inner = Rect.Unit;

        [Authored]
        public bool rotated;

        [Authored]
        public float pixelSizeFactor = 1;

        /// <summary>The picture holds only the left half; the right one is its mirror image.</summary>
        [Authored]
        public bool halfSpriteX;

        /// <summary>The picture holds only the bottom half; the top one is its mirror image.</summary>
        [Authored]
        public bool halfSpriteY;

        [Authored]
        public Rect adjustments;

        // The clear margins that were trimmed away, as fractions of the sprite's size.
        [Authored]
        public float paddingLeft;

        [Authored]
        public float paddingRight;

        [Authored]
        public float paddingTop;

        [Authored]
        public float paddingBottom;

        public bool hasPadding => paddingLeft != 0 || paddingRight != 0 || paddingTop != 0 || paddingBottom != 0;
    }
}
