using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>A quad that loads its own texture from the built-in resources, by path.</summary>
public abstract class UILoadedQuad : UIPictureQuad
{
    [Authored]
    private string textureResourcePath = "";

    [Authored]
    private Shader? shader;

    private Material? material;
    private Texture? asset;

    public string TextureResource
    {
        get => textureResourcePath;
        set
        {
            if (value == textureResourcePath)
                return;
            UnloadTexture();
            textureResourcePath = value;
            LoadTexture();
        }
    }

    public Shader? Shader
    {
        get => shader;
        set
        {
            if (value == shader)
                return;
            shader = value;
            PrepareMaterial();
        }
    }

    public override Material? GetMaterial() => material;

    public void PrepareMaterial()
    {
        shader ??= Shader.Named(UIProjectSettings.DEFAULT_SHADER);
        if (material == null)
            MarkMaterialsDirty();
        (material ??= new Material(shader)).Shader = shader;
    }

    public void LoadTexture()
    {
        // The path may have been set before the quad was first active; it must not be held twice.
        if (string.IsNullOrEmpty(textureResourcePath) || asset != null)
            return;
        PrepareMaterial();
        Show(Acquire(textureResourcePath));
    }

    public void UnloadTexture()
    {
        if (asset == null)
            return;
        Release(textureResourcePath, asset);
        Show(null);
    }

    public override void OnFill(MeshData meshData)
    {
        // Without a picture it would be a blank white rectangle.
        if (asset != null)
            base.OnFill(meshData);
    }

    protected abstract Texture? Acquire(string path);

    protected abstract void Release(string path, Texture texture);

    protected override void Initialize() => LoadTexture();

    protected override void OnDestroy()
    {
        UnloadTexture();
        material?.DestroyNow();
        base.OnDestroy();
    }

    private void Show(Texture? texture)
    {
        material?.MainTexture = asset = texture;
        MarkAsChanged();
    }
}
