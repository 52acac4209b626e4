namespace Moravel.Map;

/// <summary>Something that an iris transition can close on.</summary>
public abstract class IMapIrisTarget : MapComponent
{
    public abstract Vector3 GetWorldPosition();
}
