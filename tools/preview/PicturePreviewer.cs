using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Preview;

/// <summary>Shows a sprite, or all of a texture such as the page of an atlas.</summary>
public sealed class PicturePreviewer : IPreviewer
{
    public int Priority => -2;

    public bool TryShow(string name, PreviewStage stage)
    {
        var sprite =
            stage.Load<Sprite>(name)
            ?? (stage.Load<Texture>(name) is { } texture ? new Sprite(texture, Photographer.GreatestZoom) : null);
        if (sprite is null)
            return false;
        new SceneObject(name).Add<SpriteRenderer>().Sprite = sprite;
        return true;
    }
}
