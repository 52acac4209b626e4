/*
 * Pins the slot that each parameter of the listed analytics events travels under, so that a change
 * to an event class which moves a slot fails here. Slots holds the expected layout of each event
 * as text, and the theory rebuilds the same text from EventDefinition and compares the two. No
 * event is created or sent; the layout is read from the event type alone. The strings follow one
 * pattern: members are sorted by name, and the prefixes s, i, b and f each count from 1 on their
 * own.
 */
using CorvaneModules.Analytics;
using CorvaneModules.LiveProfiling;
using CorvaneModules.MemoryMonitoring;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.TieredPerformance;
using Moravel.Analytics;

namespace Orvelind.Game.Tests;

/// <summary>The collector reads these events by their slots, so a renamed or added member must not move any.</summary>
public sealed class WireNameTests
{
    /// <summary>
    /// Each row pairs an event type with its whole layout, written as member=slot entries with one
    /// space between them. Long layouts are glued from several literals, so each piece but the last
    /// must end in a space or two entries run together and the comparison fails. Entries stand in
    /// name order without regard to case: ScreenHeightPixels comes before ScreenHeightPPI. A slot
    /// means something only together with its event: IsHard is b_param1 in LevelSessionCreatedEvent
    /// but b_param3 in MissionFailedEvent, where FreebiePaid and FreebieVideoWatched sort ahead of
    /// it and take the first two b slots.
    /// </summary>
    public static TheoryData<Type, string> Slots =>
        new()
        {
            {
                typeof(LevelSessionCreatedEvent),
                "AllActiveFeatureInstances=s_param1 AllActiveFeatureTypes=s_param2 AssetBundleName=s_param3 AssetBundleUrl=s_param4 "
                    + "AvailableMainMapLevels=i_param1 ConfigVersion=i_param2 Context=s_param5 FlowLocation=s_param6 IsHard=b_param1 "
                    + "IsTutorial=b_param2 LevelCollection=s_param7 LevelDatabaseName=s_param8 LevelDatabaseRevision=i_param3 "
                    + "LevelFilename=s_param9 LevelGoalPiecesTotal=i_param4 LevelHash=s_param10 LevelNumber=i_param5 "
                    + "LevelSessionId=s_param11 LevelType=s_param12 UserLives=i_param6 UserProgression=i_param7"
            },
            {
                typeof(MissionFailedEvent),
                "AllActiveFeatureInstances=s_param1 AllActiveFeatureTypes=s_param2 AssetBundleName=s_param3 AssetBundleUrl=s_param4 "
                    + "AvailableMainMapLevels=i_param1 ConfigVersion=i_param2 Context=s_param5 ContinuesUsed=i_param3 FlowLocation=s_param6 "
                    + "FreebiePaid=b_param1 FreebieType=s_param7 FreebieVideoWatched=b_param2 IngameBoostersUsed=i_param4 IsHard=b_param3 "
                    + "IsTutorial=b_param4 LevelCollection=s_param8 LevelDatabaseName=s_param9 LevelDatabaseRevision=i_param5 "
                    + "LevelFilename=s_param10 LevelGoalPiecesCollected=i_param6 LevelGoalPiecesTotal=i_param7 LevelGoals=s_param11 "
                    + "LevelGoalsLeft=s_param12 LevelHash=s_param13 LevelNumber=i_param8 LevelPoints=i_param9 LevelSecondsPlayed=i_param10 "
                    + "LevelSeed=i_param11 LevelSessionId=s_param14 LevelType=s_param15 LevelTypeOfGoalsNumber=i_param12 "
                    + "MovesAddedByContinue=i_param13 MovesAddedByFreebie=i_param14 MovesAddedByGamePiece=i_param15 "
                    + "MovesAddedByInGameBooster=i_param16 MovesAddedByPreGameBooster=i_param17 MovesLeft=i_param18 MovesUsed=i_param19 "
                    + "PregameBoostersUsed=i_param20 PresentsCollected=i_param21 TotalGoalsDistance=i_param22 UserLives=i_param23 "
                    + "UserProgression=i_param24"
            },
            {
                typeof(LiveProfilerSampleEvent),
                "AllActiveFeatureInstances=s_param1 AllActiveFeatureTypes=s_param2 BatteryLevel=i_param1 ConfigVersion=i_param2 "
                    + "Context=s_param3 FlowLocation=s_param4 LevelSessionId=s_param5 MaxApplicationMemoryUsageKB=i_param3 "
                    + "MaxHeapMemoryUsageKB=i_param4 MaxTextureMemoryUsageKB=i_param5 MeanFPS=i_param6 SampleContext=s_param6 "
                    + "SampleDurationFrames=i_param7 SampleDurationMS=i_param8 SampleFrameCountAbove55FPS=i_param9 "
                    + "SampleFrameCountBelow10FPS=i_param10 SampleFrameCountBelow20FPS=i_param11 SampleFrameCountBelow30FPS=i_param12 "
                    + "SampleID=s_param7 SampleLongestFrameMS=i_param13 SampleTrigger=s_param8 TotalReservedMemoryKB=i_param14 "
                    + "UserInteractionCount=i_param15 UserInteractionSpikeCount=i_param16 UserLives=i_param17 UserProgression=i_param18"
            },
            {
                typeof(DeviceCapabilitiesEvent),
                "AndroidAvailMemKb=i_param1 AndroidLowMemoryThresholdKb=i_param2 AndroidTotalMemoryKb=i_param3 CopyTextureSupport=s_param1 "
                    + "Device=s_param2 DeviceModel=s_param3 GraphicsDeviceName=s_param4 GraphicsDeviceVendorID=i_param4 "
                    + "GraphicsMemorySize=i_param5 GraphicsShaderLevel=i_param6 MaxTextureSize=i_param7 Model=s_param5 NpotSupport=s_param6 "
                    + "OperatingSystem=s_param7 ProcessorCount=i_param8 ProcessorFrequency=i_param9 ProcessorType=s_param8 "
                    + "ScreenHeightInches=f_param1 ScreenHeightPixels=i_param10 ScreenHeightPPI=f_param2 ScreenSizeInches=f_param3 "
                    + "ScreenWidthInches=f_param4 ScreenWidthPixels=i_param11 ScreenWidthPPI=f_param5 SupportedRenderTargetCount=i_param12 "
                    + "SupportsImageEffects=b_param1 SupportsInstancing=b_param2 SupportsShadows=b_param3 SupportsTextureFormat_A8=b_param4 "
                    + "SupportsTextureFormat_ASTC_RGBA_4x4=b_param5 SupportsTextureFormat_DXT5=b_param6 SupportsTextureFormat_ETC2_RGB=b_param7 "
                    + "SupportsTextureFormat_ETC2_RGBA1=b_param8 SupportsTextureFormat_ETC2_RGBA8=b_param9 SystemMemorySize=i_param13"
            },
            {
                typeof(ApplicationLowMemoryEvent),
                "IntervalDuration=i_param1 LowMemoryCount=i_param2 MaxRamKb=i_param3 MaxVRamKb=i_param4"
            },
            {
                typeof(ApplicationOnTrimMemoryEvent),
                "IntervalDuration=i_param1 TrimMemoryRunningCritical=i_param2 TrimMemoryRunningLow=i_param3 TrimMemoryRunningModerate=i_param4"
            },
            { typeof(FirstTimeExperienceEvent), "StepDesc=s_param1 StepNumber=i_param1 StepSkipped=b_param1" },
            { typeof(GameCrashedLastSessionEvent), "CrashedSessionId=s_param1" },
            { typeof(NewPlayerEvent), "Store=s_param1" },
            { typeof(NewPlayerAlreadyRegisteredDDNAEvent), "DDNASdkFirstRun=i_param1 DDNASdkUserId=s_param1" },
            { typeof(UserIdChangedEvent), "LastUserId=s_param1" },
            {
                typeof(GameStartedEvent),
                "ColdBooted=b_param1 IsFirstSession=b_param2 PackageName=s_param1 PackageSignature=s_param2 Store=s_param3"
            },
            {
                typeof(RequiredParamMissing),
                "MissingEventName=s_param1 MissingEventType=s_param2 MissingParamName=s_param3"
            },
            {
                typeof(ClientDeviceEvent),
                "AdTrackingEnabled=b_param1 AdvertisingId=s_param1 AvailableExternalStorage=f_param1 "
                    + "AvailableInternalStorage=f_param2 Device=s_param2 DeviceLanguageCode=s_param3 DeviceModel=s_param4 "
                    + "DeviceName=s_param5 DeviceType=s_param6 IdentifierForVendor=s_param7 Manufacturer=s_param8 Model=s_param9 "
                    + "OperatingSystem=s_param10 OperatingSystemRaw=s_param11 OperatingSystemVersion=s_param12 Store=s_param13 "
                    + "TimezoneOffset=s_param14 TotalExternalStorage=f_param3 TotalInternalStorage=f_param4 "
                    + "TrackingAuthorizationStatus=s_param15"
            },
            {
                typeof(ClientErrorEvent),
                "data0=s_param1 data1=s_param2 data2=s_param3 data3=s_param4 data4=s_param5 data5=s_param6 "
                    + "errorName=s_param7 exception=s_param8 stackTrace=s_param9"
            },
            {
                typeof(DeviceTierSelectedEvent),
                "DatabaseName=s_param1 MappingInfo=s_param2 Passmark=i_param1 RawModel=s_param3 Threshold=s_param4 Tier=s_param5"
            },
        };

    /// <summary>
    /// Runs once per row of Slots. The parameters are joined in the order EventParams yields them,
    /// and the result is compared as one string, so a missing, extra, renamed or reordered member
    /// fails just as a changed slot number does. In a layout numbered by name, a new member shifts
    /// those of the same prefix that sort after it: an i member between AvailableMainMapLevels and
    /// ConfigVersion would push ConfigVersion from i_param2 to i_param3. A failure therefore calls
    /// for a look at whoever reads the slots before the expected text is edited. An event type
    /// without a row here is not checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slots))]
    public void EveryParameterKeepsItsSlot(Type eventType, string slots) =>
        Assert.Equal(
            slots,
            string.Join(
                ' ',
                EventDefinition.Of(eventType).EventParams.Select(param => $"{param.MemberName}={param.ParamName}")
            )
        );
}
