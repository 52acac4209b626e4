namespace Orvelind.Engine.Graphics;

/// <summary>A GPU program known by name. Its file is read when it is first needed; see <see cref="ShaderSource"/>.</summary>
public sealed class Shader : Asset
{
    /// <summary>Texture times vertex colour times <c>_Color</c>, blended by its alpha.</summary>
    public const string Transparent = "Unlit/Transparent Colored";

    /// <summary>The same, added to what is there.</summary>
    public const string Additive = "Unlit/Additive";

    /// <summary>The texture as it is, replacing what is there.</summary>
    public const string Opaque = "Unlit/Texture";

    /// <summary>The vertex colour, covered by the texture's alpha.</summary>
    public const string Font = "Unlit/Font";

    /// <summary>Solid, lit from the upper left, with depth.</summary>
    public const string Model = "Lit/Model";

    /// <summary>Where the content build puts the text of each shader, under its name.</summary>
    public const string ResourceFolder = "Shaders/";

    private static readonly Dictionary<string, Shader> ByName = [];

    private ShaderSource? source;

    static Shader() =>
        StaticState.Register(
            typeof(Shader),
            () =>
            {
                Library = null;
                Globals.Clear();
            }
        );

    private Shader(string name) => Name = name;

    /// <summary>Gives the text of a shader by name, or null. Without a library every shader is the plain blended one.</summary>
    public static Func<string, string?>? Library
    {
        get;
        set
        {
            field = value;
            foreach (var shader in ByName.Values)
                shader.source = null;
        }
    }

    /// <summary>Values and keywords that hold for every draw.</summary>
    public static ShaderValues Globals { get; } = new();

    public ShaderSource Source => source ??= Read();

    /// <summary>The shader of that name. If there is none, drawing with it logs an error and shows magenta.</summary>
    public static Shader Named(string name)
    {
        lock (ByName)
        {
            if (!ByName.TryGetValue(name, out var shader))
                ByName[name] = shader = new Shader(name);
            return shader;
        }
    }

    /// <summary>The shader of that name, or null when the library has none.</summary>
    public static Shader? Find(string name) => Library is null || Library(name) is not null ? Named(name) : null;

    private ShaderSource Read()
    {
        if (Library is null)
            return ShaderSource.Plain;
        if (Library(Name) is { } text)
            return ShaderSource.Parse(text);
        EngineLog.Error($"There is no shader named '{Name}'.");
        return ShaderSource.Broken;
    }
}
