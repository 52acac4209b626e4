namespace CorvaneModules.BriskUi;

/// <summary>The look of a text, shared between labels.</summary>
[Authored]
public class UIFontStyle : Asset
{
    /// <summary>What is drawn behind the text.</summary>
    public enum StyleEffect
    {
        None,
        Shadow,
        Outline,
        ShadowAndOutline,
    }

    /// <summary>Whether the style scales its label to <see cref="fontSize"/>, and in which space.</summary>
    public enum Sizing
    {
        None,
        LocalSpace,
        WorldSpace,
    }

    public bool italic;

    public bool gradient;

    /// <summary>The colour of the text, and of the top of a gradient.</summary>
    public Color startColor = Color.White;

    public Color endColor = Color.Yellow;

    public StyleEffect effect;

    public bool applyEffectsToEmbeddedSprites = true;

    public Color shadowColor = Color.Black;

    /// <summary>To the right and down, in hundredths of the font size.</summary>
    public Vector2 shadowSize = Vector2.One;

    public Color strokeColor = Color.Red;

    /// <summary>In hundredths of the font size.</summary>
    public Vector2 strokeSize = Vector2.One;

    public Sizing sizing;

    /// <summary>Without a sizing, the text height that the content build gives to labels that name none.</summary>
    public float fontSize;

    /// <summary>The font that the content build gives to labels that name none.</summary>
    public UIFont? font;

    /// <summary>Characters a second.</summary>
    public float typingSpeed = 30;

    /// <summary>A style of its own with the same look, to be changed without touching the labels that share this one.</summary>
    public UIFontStyle Copy()
    {
        var copy = new UIFontStyle { Name = Name };
        foreach (var member in AuthoredMembers.Of(typeof(UIFontStyle)))
            member.Field.SetValue(copy, member.GetValue(this));
        return copy;
    }
}
