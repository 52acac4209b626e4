namespace Moravel.Map;

/// <summary>Something that a speech bubble can point at.</summary>
public abstract class IMapSpeakerPositionable : MapComponent
{
    public abstract Vector3 GetWorldPosition();

    public abstract Vector3 CalculateBonePosition();
}
