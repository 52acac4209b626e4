using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.Localization;
using Orvelind.Engine.Graphics;
using ThemedStoryClient;

namespace CorvaneModules.LocationHub;

/// <summary>The button of a themed storyline's location: its name, its pictures and whether it can be visited now.</summary>
[Authored]
public sealed class FeatureLocationButton : LocationHubButton
{
    public UILabel? locationName;

    public UILabel? locationNameNotCompleted;

    public SceneObject? notCompletedPivot;

    public SceneObject? activeOrCompletedPivot;

    public UITextureQuad? locationImage;

    public UITextureQuad? locationImageDisabled;

    public UITextureQuad? locationMapImage;

    public SceneObject? timer;

    public FeatureLocationHubEntry? FeatureLocationHubEntry { get; private set; }

    // The pictures that the button shows now, each let go of when it shows the entry again or goes with the hub.
    private readonly List<StreamingAssetHold> pictures = [];

    public override void Initialize(ILocationHubEntry entry)
    {
        if (entry is not FeatureLocationHubEntry feature)
            return;
        FeatureLocationHubEntry = feature;
        // The storyline's indefinite title heads the row as it heads a frame: "a winter fair" reads "A winter fair".
        var name = ConfirmZoneSwitchViewExtension.FrameTitle(L.Get(feature.LocationName));
        if (locationName != null)
            locationName.text = name;
        if (locationNameNotCompleted != null)
            locationNameNotCompleted.text = name;
        notCompletedPivot?.SetActive(feature.NotCompletedButVisible);
        locationName?.SceneObject.SetActive(!feature.NotCompletedButVisible);

        var shown = feature.Available || feature.RequiresAssetDownload;
        locationImage?.SceneObject.SetActive(shown);
        locationMapImage?.SceneObject.SetActive(shown);
        locationImageDisabled?.SceneObject.SetActive(!shown);
        List<StreamingAssetHold> earlier = [.. pictures];
        pictures.Clear();
        if (feature.Setup is LocationHubSetupCollection.StoryLocationSetup setup)
        {
            if (shown)
            {
                LoadImage(setup.storyLocationImageStreamingAsset, locationImage);
                LoadImage(setup.storyLocationMapImageStreamingAsset, locationMapImage);
            }
            else
            {
                LoadImage(setup.storyLocationImageDisabledStreamingAsset, locationImageDisabled);
            }
        }
        // Loaded again before the earlier showing lets go, so that the same pictures stay.
        foreach (var hold in earlier)
            hold.Release();

        newBadge?.SetActive(feature.ShouldShowNewButton && feature.Active);
        SetActiveState(feature.Active);
        activeOrCompletedPivot?.SetActive(!feature.NotCompletedButVisible);
    }

    public void SetActiveState(bool active) => timer?.SetActive(active);

    /// <summary>Only a location that can be entered, or fetched, or was finished, answers a tap.</summary>
    public override void ButtonClicked()
    {
        if (FeatureLocationHubEntry is { } entry && (entry.Available || entry.Completed || entry.RequiresAssetDownload))
            OnClicked(new FeatureLocationButtonInfo { storylineId = entry.StoryLineId });
    }

    protected override void OnDestroy()
    {
        foreach (var hold in pictures)
            hold.Release();
        pictures.Clear();
    }

    // Beside whatever else shows the same picture, as the hub's other buttons or the storyline's views.
    private void LoadImage(StreamingAsset? image, UITextureQuad? quad)
    {
        if (image == null || quad == null)
            return;
        pictures.Add(
            StreamingAssetHold.Load(
                image,
                () =>
                {
                    if (quad.IsAlive())
                        quad.SetTexture(image.GetAsset<Texture>());
                }
            )
        );
        quad.SetTexture(image.GetAsset<Texture>());
    }
}
