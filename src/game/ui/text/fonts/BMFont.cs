namespace CorvaneModules.BriskUi;

/// <summary>The glyph table of a bitmap font.</summary>
[Authored]
public sealed class BMFont
{
    /// <summary>The older form of the table, indexed by character code.</summary>
    private BMGlyph?[]? mGlyphs;

    private List<BMGlyph> mSaved = [];

    [NotAuthored]
    private Dictionary<int, BMGlyph>? mDict;

    /// <summary>The pixel size at which the glyphs were drawn.</summary>
    private int mSize;

    /// <summary>From the top of a line to its baseline, in pixels.</summary>
    private int mBase;

    private int mWidth;

    private int mHeight;

    /// <summary>The atlas sprite that holds the picture.</summary>
    private string mSpriteName = "";

    public int charSize
    {
        get => mSize;
        set => mSize = value;
    }

    public int baseOffset
    {
        get => mBase;
        set => mBase = value;
    }

    public int texWidth
    {
        get => mWidth;
        set => mWidth = value;
    }

    public int texHeight
    {
        get => mHeight;
        set => mHeight = value;
    }

    public string spriteName
    {
        get => mSpriteName;
        set => mSpriteName = value;
    }

    public bool isValid => mSaved.Count > 0 || LegacyCheck();

    public int glyphCount => isValid ? mSaved.Count : 0;

    public BMGlyph? GetGlyph(int index, bool createIfMissing = false)
    {
        if (isValid && (mDict ??= mSaved.ToDictionary(saved => saved.index)).TryGetValue(index, out var known))
            return known;
        if (!createIfMissing)
            return null;
        var glyph = new BMGlyph { index = index };
        mSaved.Add(glyph);
        mDict?.Add(index, glyph);
        return glyph;
    }

    public void Clear()
    {
        (mGlyphs, mDict) = (null, null);
        mSaved.Clear();
    }

    public void Trim(int xMin, int yMin, int xMax, int yMax)
    {
        if (isValid)
            mSaved.ForEach(glyph => glyph.Trim(xMin, yMin, xMax, yMax));
    }

    /// <summary>Moves a table of the older form over; false when there is none.</summary>
    public bool LegacyCheck()
    {
        if (mGlyphs is not { Length: > 0 })
            return false;
        foreach (var (code, glyph) in mGlyphs.Index())
        {
            if (glyph == null)
                continue;
            glyph.index = code;
            mSaved.Add(glyph);
        }
        (mGlyphs, mDict) = (null, null);
        return true;
    }

    /// <summary>The length that a table of the older form needs to hold a character code.</summary>
    public static int GetArraySize(int index) =>
        index switch
        {
            < 256 => 256,
            < 65536 => 65536,
            < 262144 => 262144,
            _ => 0,
        };
}
