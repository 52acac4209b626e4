namespace Orvelind.Engine.Graphics;

/// <summary>The name of a shader uniform as a number. A string converts to one; keep it in a static field in hot code.</summary>
public readonly record struct ShaderProperty
{
    private static readonly Dictionary<string, int> Ids = [];

    public ShaderProperty(string name)
    {
        lock (Ids)
        {
            if (!Ids.TryGetValue(name, out var id))
                Ids[name] = id = Ids.Count + 1;
            Id = id;
        }
    }

    public static ShaderProperty MainTexture { get; } = "_MainTex";
    public static ShaderProperty Color { get; } = "_Color";

    public int Id { get; }

    public static implicit operator ShaderProperty(string name) => new(name);
}
