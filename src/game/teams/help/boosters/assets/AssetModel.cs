/*
 * Makes copies of the booster help's prefabs from one bundle, each looked up by name under a
 * common folder and returned as the component or interface its caller works with.
 */
using CorvaneModules.AssetModels;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The booster help's rows, choice, markers and views, out of the team bundle.</summary>
public sealed class AssetModel(Bundle bundle, Action<SceneObject> templateModifierCallback)
{
    public const string Folder = "TeamBoosterRequestsAssets";

    public IClaimBoostersView CreateClaimBoostersView() => Create<IClaimBoostersView>("ClaimBoostersView");

    public IBoosterHelpTierIndicatorWidget CreateBoosterHelpTierIndicator() =>
        Create<IBoosterHelpTierIndicatorWidget>("BoosterHelpTierIndicator");

    public MyBoostersRequestChatListEntry CreateMyBoosterRequestMessage() =>
        Create<MyBoostersRequestChatListEntry>("MyBoosterRequestMessage");

    public OtherBoostersRequestChatListEntry CreateOtherBoosterRequestMessage() =>
        Create<OtherBoostersRequestChatListEntry>("OtherBoosterRequestMessage");

    public RequestBoostersSelectButton CreateSelectRequestBoosterButton() =>
        Create<RequestBoostersSelectButton>("SelectRequestBoosterButton");

    public IBoosterHelpTutorialView CreateBoosterHelpTutorialView() =>
        Create<IBoosterHelpTutorialView>("BoosterHelpTutorialView");

    /// <summary>
    /// The path is the folder and the name, so "ClaimBoostersView" is looked up as
    /// "TeamBoosterRequestsAssets/ClaimBoostersView". Names are plain strings that the compiler
    /// cannot check: renaming an asset in the bundle means changing its name here too. The callback
    /// is passed along with each copy to link its assets.
    /// </summary>
    private T Create<T>(string name)
        where T : class => AssetLoader.CopyImplementing<T>(bundle, $"{Folder}/{name}", templateModifierCallback);
}
