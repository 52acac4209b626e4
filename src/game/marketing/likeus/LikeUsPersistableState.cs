/*
 * Keeps one flag per platform under its own short storage key and joins two copies of the flags
 * with a logical or. A flag that is true in either copy ends true, whichever copy is newer.
 */
using CorvaneModules.UserSettings;

namespace CorvaneModules.GameCore;

/// <summary>Which platforms' like-us gifts the player has taken.</summary>
[SettingsProvider("lu", false)]
public sealed class LikeUsPersistableState : IPersistableState<LikeUsPersistableState>
{
    [JsonSerializable("fbFreebie")]
    public bool FacebookFreeGiftConsumed { get; set; }

    [JsonSerializable("twFreebie")]
    public bool TwitterFreeGiftConsumed { get; set; }

    [JsonSerializable("igFreebie")]
    public bool InstagramFreeGiftConsumed { get; set; }

    [JsonSerializable("ytFreebie")]
    public bool YouTubeFreeGiftConsumed { get; set; }

    /// <summary>A gift taken on any device stays taken.</summary>
    public void MergeFromOther(LikeUsPersistableState newState, LikeUsPersistableState? lastCloudState)
    {
        // The or can only turn a flag on: true here and false in newState stays true, so merging
        // never takes a claim back. The outcome needs no lastCloudState.
        FacebookFreeGiftConsumed |= newState.FacebookFreeGiftConsumed;
        TwitterFreeGiftConsumed |= newState.TwitterFreeGiftConsumed;
        InstagramFreeGiftConsumed |= newState.InstagramFreeGiftConsumed;
        YouTubeFreeGiftConsumed |= newState.YouTubeFreeGiftConsumed;
    }
}
