/*
 * Makes the remove-member pop-up from an asset model built for that call.
 */
namespace CorvaneModules.TeamsForRureze;

public sealed class PopupWidgetProvider(IAssetModelFactory assetModelFactory) : IPopupWidgetProvider
{
    public IRemoveMemberPopupWidget CreateRemoveMemberPopup() => assetModelFactory.Build().CreateRemoveMemberPopup();
}
