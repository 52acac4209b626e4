using Orvelind.Engine.Graphics;

namespace CorvaneModules.GameItemAssets;

/// <summary>One of an item's looks, which has to be loaded before it is asked for.</summary>
public interface IGameItemAsset
{
    bool IsAssetLoaded();
    void LoadAsset(Action onAssetLoaded);
}

/// <summary>An item's model and its animations.</summary>
public interface IGameItemModelAsset : IGameItemAsset, IModelAssetAnimationProvider
{
    SceneObject? GetModelTemplate();
}

/// <summary>An item's picture.</summary>
public interface IGameItemTextureAsset : IGameItemAsset
{
    Texture? GetTextureAsset();
}

/// <summary>Item data that has a streamed model.</summary>
public interface IGameItemModelStreamingAssetProvider
{
    GameItemModelStreamingAsset GetGameItemModelStreamingAsset();
}
