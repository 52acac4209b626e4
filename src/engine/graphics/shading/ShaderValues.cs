namespace Orvelind.Engine.Graphics;

/// <summary>
/// Values for shader uniforms, and the keywords that are switched on. A draw takes each uniform from its renderer,
/// else from its material, else from <see cref="Shader.Globals"/>, else from the shader's own initialiser.
/// </summary>
public sealed class ShaderValues
{
    private GrowingArray<Entry> entries;
    private List<string>? keywords;

    public bool IsEmpty => entries.Count == 0 && keywords is not { Count: > 0 };

    public void Set(ShaderProperty property, float value) => Set(property, new Vector4(value, 0, 0, 0));

    public void Set(ShaderProperty property, Vector2 value) => Set(property, new Vector4(value, 0, 0));

    public void Set(ShaderProperty property, Vector3 value) => Set(property, new Vector4(value, 0));

    public void Set(ShaderProperty property, Color value) => Set(property, value.ToVector4());

    public void Set(ShaderProperty property, Vector4 value) => Slot(property).Numbers.X = value;

    public void Set(ShaderProperty property, in Matrix4x4 value) => Slot(property).Numbers = value;

    /// <summary>Null leaves the choice to the next source of values.</summary>
    public void Set(ShaderProperty property, Texture? value) => Slot(property).Texture = value;

    public bool Has(ShaderProperty property) => IndexOf(property) >= 0;

    /// <summary>Leaves the uniform to the next source of values again.</summary>
    public void Remove(ShaderProperty property)
    {
        if (IndexOf(property) is not (>= 0 and var index))
            return;
        var all = entries.Span;
        all[(index + 1)..].CopyTo(all[index..]);
        entries.Truncate(entries.Count - 1);
    }

    public float GetFloat(ShaderProperty property) => GetVector(property).X;

    public Vector4 GetVector(ShaderProperty property) => GetMatrix(property).X;

    public Color GetColor(ShaderProperty property)
    {
        var value = GetVector(property);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Matrix4x4 GetMatrix(ShaderProperty property) =>
        IndexOf(property) is >= 0 and var index ? entries.Span[index].Numbers : default;

    public Texture? GetTexture(ShaderProperty property) =>
        IndexOf(property) is >= 0 and var index ? entries.Span[index].Texture : null;

    public void SetKeyword(string keyword, bool on)
    {
        if (!on)
            keywords?.Remove(keyword);
        else if (!HasKeyword(keyword))
            (keywords ??= []).Add(keyword);
    }

    public bool HasKeyword(string keyword) => keywords?.Contains(keyword) == true;

    public void Clear()
    {
        entries.Clear();
        keywords?.Clear();
    }

    /// <summary>Becomes the same as another set.</summary>
    public void CopyFrom(ShaderValues other)
    {
        if (other == this)
            return;
        entries.Set(other.entries.Span);
        keywords?.Clear();
        if (other.keywords is { } theirs)
            (keywords ??= []).AddRange(theirs);
    }

    private int IndexOf(ShaderProperty property)
    {
        var all = entries.Span;
        for (var i = 0; i < all.Length; i++)
            if (all[i].Property == property)
                return i;
        return -1;
    }

    private ref Entry Slot(ShaderProperty property)
    {
        if (IndexOf(property) is >= 0 and var index)
            return ref entries.Span[index];
        entries.Add(new Entry { Property = property });
        return ref entries.Last;
    }

    private struct Entry
    {
        public ShaderProperty Property;

        /// <summary>Anything smaller than a matrix lies in the first row.</summary>
        public Matrix4x4 Numbers;
        public Texture? Texture;
    }
}
