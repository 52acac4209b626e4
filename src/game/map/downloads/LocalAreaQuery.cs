namespace Moravel.Map;

/// <summary>Whether an area is packed with the game, so that its bundle needs no listing on the service.</summary>
public interface ILocalAreaQuery
{
    bool IsAreaLocal(string areaName);
}

/// <inheritdoc/>
public sealed class LocalAreaQuery : ILocalAreaQuery
{
    public bool IsAreaLocal(string areaName) => QuillmereSetup.Get.StreamingSettings.LocalAreas.Contains(areaName);
}
