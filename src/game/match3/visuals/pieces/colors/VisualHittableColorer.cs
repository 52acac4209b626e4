/*
 * Shows the default sprite until the piece has a colour, then borrows a VisualColorableSprite to
 * show it, directly on creation and through Run on a Colored event.
 */
using CorvaneModules.BriskUi;
using Match3.Logic;

namespace Match3.Visuals;

/// <summary>The sprite of a colourless piece that takes the colour of what hits it.</summary>
[Authored]
public sealed class VisualHittableColorer : VisualComponent<HittableColorer>
{
    private VisualColorableSprite visualColorableSprite = null!;

    [UISpriteName]
    private string defaultSpriteName = "";

    [NotAuthored]
    private HittableColorer component = null!;

    protected override void OnCreated(HittableColorer colorer)
    {
        component = colorer;
        colorer.Colored += ComponentOnColored;
        // The piece may already be coloured when its look is created, and no Colored event would
        // then announce that colour.
        if (colorer.Entity.GetComponent<Colorable>() is { } colorable)
            visualColorableSprite.UpdatePivots(colorable.Color);
        else
            visualColorableSprite.Sprite.SpriteName = defaultSpriteName;
    }

    protected override void OnDestroyed() => component.Colored -= ComponentOnColored;

    private void ComponentOnColored(Colorable colorable) => visualColorableSprite.OnColorChanged(colorable);
}
