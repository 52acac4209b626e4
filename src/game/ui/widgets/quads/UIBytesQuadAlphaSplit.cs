using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>A bytes quad whose opacity comes from a second texture.</summary>
[Authored]
public class UIBytesQuadAlphaSplit : UIBytesQuad
{
    public Texture? alphaTexture;

    protected override void Initialize()
    {
        base.Initialize();
        if (alphaTexture != null)
            GetMaterial()?.Values.Set("_AlphaTex", alphaTexture);
    }
}
