using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>A material is unlinked while it shows no texture or the placeholder.</summary>
public sealed class AtlasLinkedQuery(Texture placeholder) : IAtlasLinkedQuery
{
    public bool IsMaterialUnlinked(Material material) =>
        material.Values.GetTexture(MapAtlasLinker.MainTex) is not { } texture || texture == placeholder;
}

/// <summary>Makes the clear stand-in that a prop shows until its atlas has come.</summary>
public static class PlaceholderTextureCreator
{
    public const int Size = 16;

    public static Texture Create() => new(new Picture(Size, Size)) { Name = "AtlasPlaceholder" };
}
