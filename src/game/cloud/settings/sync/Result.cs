using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSettings;

/// <summary>The service's answer to a settings request.</summary>
public abstract class Result(ICloudResponseGeneric<UserSettingsResult> response)
{
    public ReturnCode ReturnCode { get; } = response.GetReturnCode();
    public string ResponseBody { get; } = response.Body;
    public bool Successful { get; } = response.WasSuccessful();
    public UserSettingsResult? UserSettingsContainer { get; } = response.GetResult();
    public string ErrorInfo { get; } = response.GetErrorInfo();

    /// <summary>The service's copy of the settings, when the answer carries one.</summary>
    public UserSettingsDTO? Record => UserSettingsContainer?.UserSettings;
}

/// <summary>How a download ended.</summary>
public enum CloudDataDownloadState
{
    Failed,
    NoDataInCloud,
    Success,
}

/// <summary>How a patch ended.</summary>
public enum PatchCloudDataState
{
    Failed,
    NotLatestVersion,
    Success,
}

/// <summary>The answer to a download.</summary>
public sealed class GetCloudDataResult(ICloudResponseGeneric<UserSettingsResult> response) : Result(response)
{
    public CloudDataDownloadState DownloadState =>
        !Successful ? CloudDataDownloadState.Failed
        : Record is null ? CloudDataDownloadState.NoDataInCloud
        : CloudDataDownloadState.Success;
}

/// <summary>The answer to a patch; one without the service's record is of no use, whatever its code.</summary>
public sealed class PatchCloudDataResult(ICloudResponseGeneric<UserSettingsResult> response) : Result(response)
{
    public PatchCloudDataState PatchCloudDataState =>
        Record is null ? PatchCloudDataState.Failed
        : Successful ? PatchCloudDataState.Success
        : ReturnCode == ReturnCode.NotLatestVersion ? PatchCloudDataState.NotLatestVersion
        : PatchCloudDataState.Failed;
}

/// <summary>The answer to the creation of the service's copy.</summary>
public sealed class CreateCloudDataResult(ICloudResponseGeneric<UserSettingsResult> response) : Result(response);
