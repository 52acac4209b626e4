/*
 * Holds a request for lives: Read fills the fields shared with other requests, the gifts included,
 * and From then adds the amount asked for.
 */
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>A teammate's request for lives.</summary>
public sealed class LivesRequestData : HelpsRequestData
{
    public static LivesRequestData Null { get; } = new();

    public int RequestedCount { get; set; }

    public static LivesRequestData From(LivesRequestDTO record)
    {
        var data = Read<LivesRequestData>(record, record.ReceivedLives);
        data.RequestedCount = record.Amount;
        return data;
    }
}
