using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeActions;

/// <summary>A drawn scene of the story over the whole screen, plain or on one of its shaded surfaces.</summary>
[Authored]
public sealed class StoryImageView : UIView
{
    public UITextureQuad image = null!;

    /// <summary>Alternative surfaces, each with its own material, chosen by the name of their object.</summary>
    public List<UITextureQuad> shadedMeshes = [];

    [NotAuthored]
    private UITextureQuad? selectedMesh;

    public UITextureQuad Shown => selectedMesh ?? image;

    public void SetShader(string shaderName)
    {
        selectedMesh = string.IsNullOrEmpty(shaderName)
            ? null
            : shadedMeshes.Find(mesh => mesh.SceneObject.Name == shaderName);
        image.SceneObject.SetActive(false);
        shadedMeshes.ForEach(mesh => mesh.SceneObject.SetActive(false));
    }

    public void SetTexture(Texture? texture)
    {
        var surface = Shown;
        surface.SetTexture(texture);
        surface.SceneObject.SetActive(true);
    }
}
