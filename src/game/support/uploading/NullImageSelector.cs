namespace CorvaneModules.UserSupport.ImageUploading;

/// <summary>For a device without a picker: nothing to pick, and nothing to ask for.</summary>
public sealed class NullImageSelector : ImageSelectorBase
{
    public override bool ShouldAskForPermission() => false;
}
