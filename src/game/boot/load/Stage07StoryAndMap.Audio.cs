using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.Audio;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.LiveVersionManagerForPlacements;
using CorvaneModules.Localization;
using CorvaneModules.MainLevels;
using CorvaneModules.NotificationsPrompt;
using CorvaneModules.Placements;
using CorvaneModules.Prerequisites;
using CorvaneModules.PushNotifications;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeRelease;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.Tooltips;
using CorvaneModules.UserSettings;
using CorvaneModules.VideoForRureze;
using Moravel.BrowseTasks;
using Moravel.LevelPlay;
using Moravel.Map;
using Moravel.Props;
using Moravel.Providers;
using Moravel.RequiredDownloads;
using Moravel.Wardrobes;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>The music and the sound effects, which the audio toggle switches, and the story's hold on the music.</summary>
    private StoryAudio LoadAudio()
    {
        var audio = new AudioSystemBuilder(
            Result<IFullScreenManager>(),
            Result<IUIController>(),
            Result<IVisualInventory>()
        ).Build();
        shared.AudioToggle.InjectAudioListener(audio.AudioStateListener);
        return new StoryAudio(audio.MusicTrackStack);
    }
}
