namespace Orvelind.Platform.Ads;

/// <summary>What an ad is loaded with; the local network takes no options.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message)
{
    public string GetMessage() => Message;
}

public enum AdapterState
{
    NotReady,
    Ready,
}
