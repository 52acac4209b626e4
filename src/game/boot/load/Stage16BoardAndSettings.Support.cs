using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.Placements;
using CorvaneModules.PushNotifications;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.Placements;
using Moravel.UserSupportAttachments;

namespace Moravel.Booting;

internal sealed partial class Stage16BoardAndSettings
{
    /// <summary>
    /// User support: the listener that hands its gifts out, the conversation and its screens, and the step that
    /// announces new answers when the map comes to rest.
    /// </summary>
    private (UserSupportSystem, IAttachmentsListener) LoadUserSupport()
    {
        var rewardFlows = hubAndPets.CommonRewardFlows;
        var attachments = new AttachmentsListener(
            rewardFlows.RewardControllerFactory,
            rewardFlows.RewardTypeResolverFactory,
            Result<IUserSettings>()
        );
        var support = new UserSupportSystemBuilder(
            attachments,
            offers.SupportMetaData,
            Result<IUIViewManager>(),
            new SupportedAttachments(),
            offers.BackupRestorer,
            offers.BackupDetails,
            Result<IRequestFactory>(),
            Result<IAccount>(),
            Result<ICloudSynchronizer>(),
            Result<IPushNotification>(),
            Result<ISystemInfo>(),
            Result<SpinnerViewController>()
        ).Build();
        UserSupportForPlacementsSystemBuilder.Build(support.ControllerFactory, Result<IPlacementRunnableRegistry>());
        return (support, attachments);
    }
}
