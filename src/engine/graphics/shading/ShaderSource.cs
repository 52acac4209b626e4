using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvelind.Engine.Graphics;

/// <summary>A mistake in a shader file, with the line it is on.</summary>
public sealed class ShaderFormatException(int line, string message) : FormatException(message)
{
    public int Line { get; } = line;
}

/// <summary>
/// A parsed shader file: GLSL 3.30 under a few directives of our own, <c>#shader NAME</c>, <c>#blend</c>, <c>#depth</c>,
/// <c>#cull</c>, <c>#alpha</c>, <c>#queue</c> and <c>#keywords</c>, then the stages <c>#vertex</c> and <c>#fragment</c>.
/// Text before the stages belongs to both, and a stage that is left out is the standard one.
/// </summary>
public sealed partial class ShaderSource
{
    public const int TransparentQueue = 3000;

    private readonly StringBuilder shared = new();
    private readonly List<ShaderUniform> uniforms = [];
    private readonly List<string> keywords = [];
    private StringBuilder? vertex;
    private StringBuilder? fragment;
    private ShaderSource? withoutTexture;

    private ShaderSource() { }

    public static ShaderSource Plain { get; } = Parse("#shader Plain");

    /// <summary>Stands in for a shader that is missing or does not compile.</summary>
    public static ShaderSource Broken { get; } =
        Parse("#shader Broken\n#fragment\nvoid main() { result = vec4(1.0, 0.0, 1.0, 1.0); }");

    public string Name { get; private set; } = "";
    public DrawState State { get; private set; }
    public int Queue { get; private set; } = TransparentQueue;
    public IReadOnlyList<ShaderUniform> Uniforms => uniforms;

    /// <summary>
    /// Whether the alpha that its fragment stage writes is the texture's times <c>color</c>'s (<c>#alpha texture-color</c>):
    /// a draw whose textures, vertex colours and <c>_Color</c> are all opaque then covers what is there whole, and is
    /// drawn without blending, which gives the same pixels for less work.
    /// </summary>
    public bool AlphaOfTextureAndColor { get; private set; }

    /// <summary>Whether its own text reads the time, which every shader is given.</summary>
    public bool ReadsTime { get; private set; }

    /// <summary>The keywords it reacts to. A variant is a mask over this list.</summary>
    public IReadOnlyList<string> Keywords => keywords;

    /// <summary>
    /// For a shader with the standard fragment stage, the same shader whose fragment stage gives the colour alone, for
    /// draws whose main texture is <see cref="Texture.White"/>: white times the colour is the colour, to the bit, and a
    /// software rasteriser spends most of such a pixel on sampling that texture. Its uniforms are the same, in the same
    /// order. Null for a shader with a fragment stage of its own.
    /// </summary>
    public ShaderSource? WithoutTexture =>
        fragment is not null
            ? null
            : withoutTexture ??= new ShaderSource
            {
                Name = Name,
                State = State,
                Queue = Queue,
                AlphaOfTextureAndColor = AlphaOfTextureAndColor,
                ReadsTime = ReadsTime,
                vertex = vertex,
                fragment = new StringBuilder("#line 1\n").Append(ShaderPrelude.ColorFragmentStage),
            }.SharingFrom(this);

    /// <exception cref="ShaderFormatException">A directive or a uniform is malformed.</exception>
    public static ShaderSource Parse(string text)
    {
        var source = new ShaderSource();
        foreach (var line in ShaderPrelude.Shared.Split('\n'))
            source.ReadUniform(line, 0);
        var section = source.shared.AppendLine("#line 1");
        var number = 0;
        foreach (var line in text.ReplaceLineEndings("\n").Split('\n'))
        {
            number++;
            var words = line.Split("//")[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words is ["#vertex"])
                section = source.vertex = new StringBuilder($"#line {number + 1}\n");
            else if (words is ["#fragment"])
                section = source.fragment = new StringBuilder($"#line {number + 1}\n");
            else if (source.ReadDirective(words, number))
                section.AppendLine();
            else
            {
                source.ReadUniform(line, number);
                section.AppendLine(line);
            }
        }
        source.ReadsTime = text.Contains("_Time", StringComparison.Ordinal);
        return source.Name != "" ? source : throw new ShaderFormatException(1, "A shader starts with '#shader NAME'.");
    }

    public string VertexText(int variant) =>
        Compose(variant, ShaderPrelude.Vertex, vertex?.ToString() ?? ShaderPrelude.StandardVertexStage);

    public string FragmentText(int variant) =>
        Compose(variant, ShaderPrelude.Fragment, fragment?.ToString() ?? ShaderPrelude.StandardFragmentStage);

    public bool Declares(ShaderProperty property) => Find(property) is not null;

    private ShaderSource SharingFrom(ShaderSource other)
    {
        shared.Append(other.shared);
        uniforms.AddRange(other.uniforms);
        keywords.AddRange(other.keywords);
        return this;
    }

    internal ShaderUniform? Find(ShaderProperty property)
    {
        foreach (var uniform in uniforms)
            if (uniform.Property == property)
                return uniform;
        return null;
    }

    private string Compose(int variant, string prelude, string stage)
    {
        var defines = keywords.Where((_, bit) => (variant >> bit & 1) != 0).Select(keyword => $"#define {keyword} 1");
        return string.Join('\n', ["#version 330 core", .. defines, ShaderPrelude.Shared, prelude, $"{shared}", stage]);
    }

    private bool ReadDirective(string[] words, int line)
    {
        switch (words)
        {
            case ["#shader", .. var name]:
                Name = string.Join(' ', name);
                return true;
            case ["#blend", ..]:
                State = State with { Blend = Choice<BlendMode>(words, line) };
                return true;
            case ["#depth", ..]:
                State = State with { Depth = Choice<DepthMode>(words, line) };
                return true;
            case ["#cull", ..]:
                State = State with { Cull = Choice<CullMode>(words, line) };
                return true;
            case ["#alpha", ..]:
                AlphaOfTextureAndColor = words is [_, "texture-color"]
                    ? true
                    : throw new ShaderFormatException(line, "#alpha takes texture-color.");
                return true;
            case ["#queue", ..]:
                Queue =
                    words is [_, var digits] && int.TryParse(digits, out var queue)
                        ? queue
                        : throw new ShaderFormatException(line, "#queue takes a whole number.");
                return true;
            case ["#keywords", .. var names]:
                keywords.AddRange(names);
                return keywords.Count < 32 ? true : throw new ShaderFormatException(line, "At most 31 keywords fit.");
            default:
                return false;
        }
    }

    private static T Choice<T>(string[] words, int line)
        where T : struct, Enum
    {
        var choices = Enum.GetNames<T>().Select(name => name.ToLowerInvariant()).ToList();
        return words is [_, var word] && choices.Contains(word)
            ? Enum.Parse<T>(word, ignoreCase: true)
            : throw new ShaderFormatException(line, $"{words[0]} takes one of: {string.Join(", ", choices)}.");
    }

    private void ReadUniform(string text, int line)
    {
        if (!text.TrimStart().StartsWith("uniform ", StringComparison.Ordinal))
            return;
        var parts = UniformPattern().Match(text).Groups;
        var type = parts["type"].Value switch
        {
            "sampler2D" => UniformType.Texture,
            "float" => UniformType.Float,
            "vec2" => UniformType.Vector2,
            "vec3" => UniformType.Vector3,
            "vec4" => UniformType.Vector4,
            "mat4" => UniformType.Matrix,
            _ => throw new ShaderFormatException(
                line,
                "Declare one float, vec2, vec3, vec4, mat4 or sampler2D a line, with plain numbers as its initial value."
            ),
        };
        var numbers = parts["number"]
            .Captures.Select(n => float.Parse(n.Value, CultureInfo.InvariantCulture))
            .ToArray();
        var initial = numbers is [var all] ? new Vector4(all) : new Vector4([.. numbers, 0, 0, 0, 0]);
        if (!Declares(parts["name"].Value))
            uniforms.Add(new ShaderUniform(parts["name"].Value, type, initial));
    }

    [GeneratedRegex(
        @"^\s*uniform\s+(?<type>\w+)\s+(?<name>\w+)\s*(=\s*(vec\d\()?((?<number>-?\d+(\.\d+)?)[\s,]*)+\)?)?\s*;"
    )]
    private static partial Regex UniformPattern();
}
