/*
 * Opens and destroys a view fifty times for each way of showing a streamed picture and counts the
 * listeners the asset controller holds for its path. Within an opening the picture is shown twice
 * on the same quad and must count once; after the view is destroyed it must count no more. An
 * unrelated handler on the same picture has to come through all of it untouched.
 */
using System.Reflection;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.LocationHub;
using CorvaneModules.ThemedStoryEvent;
using Orvelind.Game.Tests.Monetization;
using Orvelind.Testing;
using ThemedStoryClient;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// The storyline's streamed pictures are held once for each showing, beside whatever else follows them, and let go of
/// when their view goes: the views and buttons that show them had left a listener on the picture at every opening.
/// </summary>
public sealed class ThemedStoryPicturesTests : FreshStaticState
{
    /// <summary>
    /// These names pick the branch of the switch below. The last has no case of its own and is
    /// served by the default, so a new name needs its own case.
    /// </summary>
    public static TheoryData<string> Showings => ["view picture", "access button", "location button"];

    [Theory]
    [MemberData(nameof(Showings))]
    public void FiftyOpeningsLeaveNoListenerOnThePictureAndTakeNoneFromOthers(string which)
    {
        // The runtime answers each key with the key itself, so the buttons can ask for texts
        // without loaded translations.
        CorvaneModules.Localization.L.SetRuntime(
            Fake<CorvaneModules.Localization.ILocalizationRuntime>.Of(new() { ["Get"] = args => args![0] })
        );
        var controller = new PrizeTests.ListeningController(new SceneObject("Unused"));
        // The controller is installed before the picture is used, so the listeners are registered
        // with the one the test can count. The instance is static, which is why the class starts
        // from fresh static state.
        StreamingAssetDependencies.CreateInstance(controller);
        var picture = new StreamingAsset("Fair/Picture");
        var others = 0;
        Action other = () => others++;
        // Subscribed directly on the picture, this handler is not part of the controller's count,
        // which can therefore return to zero while it stays.
        picture.AssetChanged += other;
        var setups = Fake<IThemedStoryFeatureSetupCollection>.Of(
            new()
            {
                ["GetFeatureSetupForStorylineId"] = _ => new ThemedStoryFeatureSetup
                {
                    ZoneSwitchButtonTextureAsset = picture,
                },
            }
        );

        for (var opening = 0; opening < 50; opening++)
        {
            var view = new SceneObject("View");
            var quad = view.Add<UITextureQuad>();
            switch (which)
            {
                case "view picture":
                    // A view that refreshes shows its picture again.
                    FeatureImage.Show(picture, quad);
                    FeatureImage.Show(picture, quad);
                    break;
                case "access button":
                    var visuals = view.Add<FeatureAccessButtonVisuals>();
                    typeof(FeatureAccessButtonVisuals)
                        .GetField("textureQuad", BindingFlags.NonPublic | BindingFlags.Instance)!
                        .SetValue(visuals, quad);
                    visuals.InjectDependencies(setups);
                    visuals.HandleStorylineChanged("fair");
                    visuals.HandleStorylineChanged("fair");
                    break;
                default:
                    var button = view.Add<FeatureLocationButton>();
                    button.locationImage = quad;
                    var entry = new FeatureLocationHubEntry
                    {
                        Available = true,
                        Setup = new LocationHubSetupCollection.StoryLocationSetup
                        {
                            storyLocationImageStreamingAsset = picture,
                        },
                    };
                    button.Initialize(entry);
                    button.Initialize(entry);
                    break;
            }
            // One, although the picture was shown twice. A listener left from an earlier opening
            // would already make it two at the second pass.
            Assert.Equal(1, controller.Listeners("Fair/Picture"));
            view.DestroyNow();
        }

        Assert.Equal(0, controller.Listeners("Fair/Picture"));
        // The openings may have raised the event themselves, so only the difference made by the
        // next call is compared.
        var before = others;
        picture.InvokeAssetChanged();
        Assert.Equal(before + 1, others);
        // The picture's own list holds this handler and nothing else: none was left behind, and it
        // was not removed along with a view's.
        Assert.Same(other, Assert.Single(picture.AssetChanged!.GetInvocationList()));
    }
}
