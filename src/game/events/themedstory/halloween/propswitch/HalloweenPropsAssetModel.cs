namespace ThemedStoryClient;

/// <summary>The prop switch's settings and view, which ship with the game.</summary>
public interface IHalloweenPropsAssetModel
{
    /// <summary>Null when the build carries none.</summary>
    IHalloweenPropSwitchSettings? GetHalloweenPropSwitchSettings();

    HalloweenPropSwitchView CreateHalloweenPropSwitchView();
}

/// <inheritdoc/>
public sealed class HalloweenPropsAssetModel : IHalloweenPropsAssetModel
{
    public const string ViewPath = "HalloweenProps/HalloweenPropSwitchView";

    public IHalloweenPropSwitchSettings? GetHalloweenPropSwitchSettings() =>
        Resources.Load<HalloweenPropSwitchSettings>(HalloweenPropSwitchSettings.ResourceName);

    public HalloweenPropSwitchView CreateHalloweenPropSwitchView() =>
        Template.Copy(Resources.Require<HalloweenPropSwitchView>(ViewPath));
}
