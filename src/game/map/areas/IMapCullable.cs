namespace Moravel.Map;

/// <summary>Something in an area that may be switched off while the camera does not see it.</summary>
public interface IMapCullable
{
    bool CanBeCulled();

    void SetCulled(bool cull);

    bool IsCulled();

    Bounds Bounds { get; }
}
