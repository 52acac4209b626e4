namespace Orvelind.Engine.Graphics;

/// <summary>A shader with values for its uniforms. Renderers share it, so a change shows on all of them.</summary>
[Authored]
public sealed class Material : Asset
{
    // What content may write. It is folded into Values on first use, after the loader has set it all.
    private string shader = Shader.Transparent;

    private int? queue;

    private Texture? texture = null;

    private Color? color = null;

    private Dictionary<string, float>? floats = null;

    private Dictionary<string, Vector4>? vectors = null;

    private Dictionary<string, Color>? colors = null;

    private Dictionary<string, Texture>? textures = null;

    private List<string>? keywords = null;

    public Material() { }

    public Material(string shaderName, Texture? mainTexture = null)
    {
        Name = shader = shaderName;
        texture = mainTexture;
    }

    public Material(Shader shader, Texture? mainTexture = null)
        : this(shader.Name, mainTexture) { }

    /// <summary>What a renderer without a material draws with. Leave it unchanged.</summary>
    public static Material Default { get; } = new(Shader.Transparent);

    [field: NotAuthored]
    public Shader Shader
    {
        get => field ??= Shader.Named(shader);
        set => (field, shader) = (value, value.Name);
    }

    [field: NotAuthored]
    public ShaderValues Values => field ??= AuthoredValues();

    /// <summary>Among renderers of one sorting layer and order, lower queues are drawn first. The shader's until set.</summary>
    public int Queue
    {
        get => queue ?? Shader.Source.Queue;
        set => queue = value;
    }

    public Texture? MainTexture
    {
        get => Values.GetTexture(ShaderProperty.MainTexture);
        set => Values.Set(ShaderProperty.MainTexture, value);
    }

    public Color Color
    {
        get => Values.Has(ShaderProperty.Color) ? Values.GetColor(ShaderProperty.Color) : Color.White;
        set => Values.Set(ShaderProperty.Color, value);
    }

    /// <summary>Whether the shader declares the uniform, set or not.</summary>
    public bool HasProperty(ShaderProperty property) => Shader.Source.Declares(property);

    public Material Copy()
    {
        var copy = new Material(shader) { Name = Name, queue = queue };
        copy.Values.CopyFrom(Values);
        return copy;
    }

    private ShaderValues AuthoredValues()
    {
        var values = new ShaderValues();
        if (texture is not null)
            values.Set(ShaderProperty.MainTexture, texture);
        if (color is { } tint)
            values.Set(ShaderProperty.Color, tint);
        foreach (var (name, value) in floats ?? [])
            values.Set(name, value);
        foreach (var (name, value) in vectors ?? [])
            values.Set(name, value);
        foreach (var (name, value) in colors ?? [])
            values.Set(name, value);
        foreach (var (name, value) in textures ?? [])
            values.Set(name, value);
        foreach (var keyword in keywords ?? [])
            values.SetKeyword(keyword, true);
        return values;
    }
}
