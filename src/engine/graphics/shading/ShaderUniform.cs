namespace Orvelind.Engine.Graphics;

/// <summary>The uniform types that shaders may use; each value is the count of floats it takes.</summary>
public enum UniformType
{
    Texture = 0,
    Float = 1,
    Vector2 = 2,
    Vector3 = 3,
    Vector4 = 4,
    Matrix = 16,
}

/// <summary>A uniform that a shader declares, with the value it has when nobody sets one.</summary>
public sealed record ShaderUniform(string Name, UniformType Type, Vector4 Initial)
{
    private const string TexelSizeSuffix = "_TexelSize";

    public ShaderProperty Property { get; } = Name;

    /// <summary>For <c>X_TexelSize</c>, the texture X: the uniform is (1/width, 1/height, width, height) of it.</summary>
    public ShaderProperty? Measures { get; } =
        Name.EndsWith(TexelSizeSuffix, StringComparison.Ordinal)
            ? new ShaderProperty(Name[..^TexelSizeSuffix.Length])
            : default(ShaderProperty?);
}
