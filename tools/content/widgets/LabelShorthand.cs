/*
 * Resolves a label's look in two steps. TryBind sets the style but only notes a colour or outline
 * in a side table, as the style may not be known yet. Dress, which must run after the label's keys
 * are bound, merges the two and fills in font and text height.
 */
using System.Runtime.CompilerServices;
using CorvaneModules.BriskUi;

namespace Orvelind.Tools.Content;

/// <summary>Gives a label its font, size and look from one <c>style</c>, which <c>color</c> and <c>outline</c> can vary.</summary>
public sealed class LabelShorthand : IShorthand
{
    private const string StyleFolder = "TextStyles";
    private const string DefaultStyle = $"{StyleFolder}/Body";

    /// <summary>
    /// Keyed weakly by label, so an entry lasts no longer than its label and the label type needs
    /// no extra member.
    /// </summary>
    private static readonly ConditionalWeakTable<UILabel, Variation> Variations = [];

    public bool TryBind(object target, Entry entry, Binder binder)
    {
        if (target is not UILabel label)
            return false;
        var (key, value, at) = entry;
        switch (key)
        {
            case "style":
                var style = binder.Build.Require<UIFontStyle>($"{StyleFolder}/{value.Text}", at);
                binder.Set(label, nameof(label.fontStyle), style, at);
                return true;
            case "outline":
                Variations.GetOrCreateValue(label).Outline = binder.Read<Color?>(value);
                return true;
            case "color":
                Variations.GetOrCreateValue(label).Text = binder.Read<Color?>(value);
                // A colour with a value is noted but returned as not handled, so the key is still
                // open for ordinary binding. Null is finished here: it clears the note.
                return value.IsNull;
            case "text" when value.IsNull:
                binder.Set(label, nameof(label.text), "", at);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Takes what a label leaves open from its style.</summary>
    internal static void Dress(UILabel label, ContentBuild build)
    {
        // The default style applies only to a label with neither style nor font. A label that has
        // just a font stays as it is.
        if ((label.fontStyle ?? (label.font == null ? build.Find<UIFontStyle>(DefaultStyle) : null)) is not { } style)
            return;
        // A style paints over the label's own colours when the label is created, so they go into a copy of it.
        if (Variations.TryGetValue(label, out var variation))
        {
            // The style asset is shared between labels; painting it directly would recolour all
            // that use it.
            style = style.Copy();
            if (variation.Text is { } text)
                (style.startColor, style.gradient) = (text, false);
            if (variation.Outline is { } outline)
                style.strokeColor = style.shadowColor = outline;
        }

        var at = build.OriginOf(label);
        build.Binder.Set(label, nameof(label.fontStyle), style, at);
        // A font given on the label wins over that of the style, and likewise a text height other
        // than 0 is kept below.
        build.Binder.Set(label, nameof(label.font), label.font ?? style.font, at);
        if (label.textHeight == 0 && style.sizing == UIFontStyle.Sizing.None)
            build.Binder.Set(label, nameof(label.textHeight), style.fontSize, at);
    }

    private sealed class Variation
    {
        public Color? Text { get; set; }
        public Color? Outline { get; set; }
    }
}
