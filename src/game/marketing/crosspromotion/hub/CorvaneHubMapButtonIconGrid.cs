using CorvaneModules.BriskUi;

namespace CorvaneModules.CrossPromotion.Hub;

/// <summary>Up to four icons of the hub's games, two by two, in the hub's order.</summary>
[Authored]
public sealed class CorvaneHubMapButtonIconGrid : Component
{
    private const int Columns = 2;
    private const int Shown = 4;

    public UITextureQuad iconTemplate = null!;

    /// <summary>From one icon's middle to the next.</summary>
    public float spacing = 40;

    [NotAuthored]
    private readonly List<Orvelind.Engine.Graphics.Texture> textures = [];

    /// <summary>Frees the icons' textures, which were loaded for this grid alone.</summary>
    public void ReleaseIcons()
    {
        foreach (var texture in textures)
            texture.Unload();
        textures.Clear();
    }

    public void Initialize(List<IHubGame> hubGames)
    {
        var games = hubGames.Take(Shown).ToList();
        var rows = (games.Count + Columns - 1) / Columns;
        for (var index = 0; index < games.Count; index++)
        {
            var icon = Template.Copy(iconTemplate.SceneObject);
            icon.SetLayerRecursively(SceneObject.Layer);
            icon.Transform.SetParent(Transform, false);
            var (row, column) = (index / Columns, index % Columns);
            var inRow = Math.Min(Columns, games.Count - row * Columns);
            icon.Transform.LocalPosition = new Vector3(
                (column - (inRow - 1) / 2f) * spacing,
                ((rows - 1) / 2f - row) * spacing,
                0
            );
            var quad = icon.Require<UITextureQuad>();
            var texture = games[index].GetIconTexture();
            textures.Add(texture);
            quad.SetTexture(texture);
        }
    }
}
