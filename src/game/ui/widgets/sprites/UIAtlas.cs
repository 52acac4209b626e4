using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>Named sprites cut out of one texture; it can forward everything to a replacement.</summary>
[Authored]
public partial class UIAtlas : Component
{
    private const int PmaUnknown = -1;
    private const int PmaNo = 0;
    private const int PmaYes = 1;

    /// <summary>The unit of the sprite rectangles.</summary>
    public enum Coordinates
    {
        /// <summary>Pixels from the top left, y down.</summary>
        Pixels,

        /// <summary>0 to 1 from the bottom left, v up.</summary>
        TexCoords,
    }

    private Material?[] materials = [];

    private List<string> paths = [];

    private List<Sprite> sprites = [];

    private Coordinates mCoordinates = Coordinates.TexCoords;

    private float mPixelSize = 1;

    private UIAtlas? mReplacement;

    private int mPadding;

    private bool mTrimming;

    private bool mUseEnginePacker;

    private bool mForceSquare;

    // Whether the material's shader expects premultiplied colours: unknown until first asked.
    [NotAuthored]
    private int mPMA = PmaUnknown;

    /// <summary>This atlas's own materials, among which a sprite picks by its material index.</summary>
    public Material?[] Materials
    {
        get => materials;
        set => materials = value;
    }

    public Material? material
    {
        get => materials.FirstOrDefault();
        set
        {
            if (materials.Length == 0)
                materials = new Material?[1];
            materials[0] = value;
        }
    }

    public Material? spriteMaterial
    {
        get => Final.material;
        set
        {
            var final = Final;
            if (final.material == null)
            {
                (final.mPMA, final.material) = (PmaNo, value);
                return;
            }
            MarkAsDirty();
            (final.mPMA, final.material) = (PmaUnknown, value);
            MarkAsDirty();
        }
    }

    /// <summary>Whether the page's shader expects premultiplied colours; asked once per material.</summary>
    public bool premultipliedAlpha
    {
        get
        {
            var final = Final;
            if (final.mPMA == PmaUnknown)
                final.mPMA = final.material?.Shader.Name.Contains("Premultiplied") == true ? PmaYes : PmaNo;
            return final.mPMA == PmaYes;
        }
    }

    public List<Sprite> spriteList
    {
        get => Final.sprites;
        set => Final.sprites = value;
    }

    public List<string> pathList
    {
        get => Final.paths;
        set => Final.paths = value;
    }

    public Texture? texture => spriteMaterial?.MainTexture;

    /// <summary>Writing converts every sprite; it is ignored while there is no texture to measure by.</summary>
    public Coordinates coordinates
    {
        get => Final.mCoordinates;
        set
        {
            if (value == coordinates || texture is not { Width: var width, Height: var height })
                return;
            Final.mCoordinates = value;
            foreach (var sprite in spriteList)
                (sprite.outer, sprite.inner) = (Convert(sprite.outer), Convert(sprite.inner));

            Rect Convert(Rect rect) =>
                value == Coordinates.TexCoords
                    ? UIMath.ConvertToTexCoords(rect, width, height)
                    : UIMath.ConvertToPixels(rect, width, height, round: true);
        }
    }

    /// <summary>How many interface units a pixel of the texture covers.</summary>
    public float pixelSize
    {
        get => Final.mPixelSize;
        set => Change(ref Final.mPixelSize, Math.Clamp(value, 0.25f, 4));
    }

    public int padding
    {
        get => Final.mPadding;
        set => Change(ref Final.mPadding, Math.Clamp(value, 0, 8));
    }

    public bool trimming
    {
        get => Final.mTrimming;
        set => Change(ref Final.mTrimming, value);
    }

    public bool useEnginePacker
    {
        get => Final.mUseEnginePacker;
        set => Change(ref Final.mUseEnginePacker, value);
    }

    public bool forceSquare
    {
        get => Final.mForceSquare;
        set => Change(ref Final.mForceSquare, value);
    }

    public UIAtlas? replacement
    {
        get => mReplacement;
        set
        {
            if (value == this)
                value = null;
            if (value == mReplacement)
                return;
            // Break the way back, however long, or following the chain would never end.
            for (var link = value; link != null; link = link.mReplacement)
            {
                if (link.mReplacement == this)
                    link.replacement = null;
            }
            mReplacement = value;
            MarkAsDirty();
        }
    }

    private UIAtlas Final => mReplacement?.Final ?? this;

    public Sprite? GetSprite(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        foreach (var sprite in spriteList)
        {
            if (sprite.name == name)
                return sprite;
        }
        return null;
    }

    /// <summary>The sprite of exactly that name in any case, or else all whose names hold every word of it.</summary>
    public List<string> GetListOfSprites(string match = "")
    {
        var names = spriteList.Select(sprite => sprite.name).Where(name => name.Length > 0).ToList();
        if (names.Find(name => name.Equals(match, StringComparison.OrdinalIgnoreCase)) is { } exact)
            return [exact];
        var keywords = match.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return names.FindAll(name => keywords.All(word => name.Contains(word, StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>A sprite rectangle of this atlas in texture coordinates.</summary>
    public Rect ToTexCoords(Rect rect, Texture page) =>
        coordinates == Coordinates.Pixels ? UIMath.ConvertToTexCoords(rect, page.Width, page.Height) : rect;

    public static int CompareString(string a, string b) => string.Compare(a, b, StringComparison.CurrentCulture);

    public bool References(UIAtlas? atlas) =>
        atlas != null && (atlas == this || mReplacement?.References(atlas) == true);

    public static bool CheckIfRelated(UIAtlas? a, UIAtlas? b) =>
        a != null && b != null && (a.References(b) || b.References(a));

    /// <summary>Refreshes every sprite and label in the scene that draws from this atlas.</summary>
    public void MarkAsDirty()
    {
        mReplacement?.MarkAsDirty();
        foreach (var sprite in SceneLoop.FindAll<UISprite>())
        {
            if (CheckIfRelated(this, sprite.Atlas))
                sprite.Refresh();
        }
        foreach (var font in SceneLoop.FindAll<UILabel>().Select(label => label.font).OfType<UIBitmapFont>().Distinct())
        {
            if (CheckIfRelated(this, font.atlas))
                font.Refresh();
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkAsDirty();
    }
}
