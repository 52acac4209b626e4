/*
 * Keeps the frame written in the player's avatar in line with the frames that may be worn. Two
 * events drive it: a profile sync checks the frame now worn and then the forced one, while a
 * change of accessibility looks only at the frame it names. When a change is needed, both go
 * through UpdateProfileAvatarFrame, which builds a new avatar and saves it through the account on
 * a fiber. Nothing is written while the account has no valid profile.
 */
using CorvaneModules.ProfileAvatars;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.Teams.Chat;
using CorvaneModules.UserAccounts;

namespace Moravel.ProfileAvatars;

/// <summary>Which frame the game puts on every profile that may wear it, and where the frame is written.</summary>
public interface IAvatarFrameProfileUpdaterSettings
{
    string ForcedFrameId { get; }

    string AvatarFeatureFrameId { get; }
}

/// <inheritdoc/>
[Authored]
public sealed class AvatarFrameProfileUpdaterSettings : Asset, IAvatarFrameProfileUpdaterSettings
{
    public const string ResourceName = "AvatarFrameProfileUpdaterSettings";

    /// <summary>Empty: no frame is put on by the game.</summary>
    public string forcedFrameId = "";

    public string avatarFeatureFrameId = "frame";

    public string ForcedFrameId => forcedFrameId;

    public string AvatarFeatureFrameId => avatarFeatureFrameId;
}

/// <summary>Changes the frame of the player's profile.</summary>
public interface IAvatarFrameProfileUpdater
{
    void UpdateProfileAvatarFrame(string avatarFrameId);
}

/// <summary>Takes a frame off the profile when it locks, and puts the forced frame on when it may be worn.</summary>
public sealed class AvatarFrameProfileUpdater : IAvatarFrameProfileUpdater
{
    public const string FallbackAvatarId = "fox";
    public const string FallbackName = "Vessa";

    private readonly IAvatarFrameProfileUpdaterSettings settings;
    private readonly IAvatarFrameAccessibility accessibility;
    private readonly IAccount account;
    private readonly IChat chat;
    private readonly Fiber fiber = new();

    public AvatarFrameProfileUpdater(
        IAvatarFrameProfileUpdaterSettings settings,
        IAvatarFrameAccessibility accessibility,
        IAccount account,
        IChat chat
    )
    {
        this.settings = settings;
        this.accessibility = accessibility;
        this.account = account;
        this.chat = chat;
        accessibility.AvatarFrameAccessibilityChanged += OnAccessibilityChanged;
        account.ProfileSynced += OnProfileSynced;
    }

    /// <summary>
    /// A profile without an avatar reads as "", the same value that is written to take a frame off.
    /// </summary>
    private string CurrentFrame => account.GetProfile().Avatar?.DefaultFeatures.Frame ?? "";

    public void UpdateProfileAvatarFrame(string avatarFrameId)
    {
        if (!account.HasValidProfile())
            return;
        var profile = account.GetProfile();
        var current = profile.Avatar ?? Avatar.Null;
        // Works on a copy, so the other features are kept and the table of the present profile is
        // not altered ahead of the save.
        var features = current.Features is { } own ? new Hashtable(own) : [];
        features[settings.AvatarFeatureFrameId] = avatarFrameId;
        // The fallbacks fill only what is empty: an avatar with neither id nor type is saved as
        // "fox" of type "game", and one that has both keeps them.
        var avatar = new Avatar
        {
            Id = string.IsNullOrEmpty(current.Id) ? FallbackAvatarId : current.Id,
            Type = string.IsNullOrEmpty(current.Type) ? "game" : current.Type,
            Features = features,
        };
        // The account saves name and avatar together, so a name must go along even though only the
        // frame changes.
        var name = string.IsNullOrEmpty(profile.Name) ? FallbackName : profile.Name;
        fiber.Start(Update(name, avatar));
    }

    private IEnumerator Update(string name, Avatar avatar)
    {
        var saved = new EnumeratorResult<bool>();
        // The chat messages are deleted only after the account reports the save as done; a failed
        // save leaves them alone.
        yield return account.SetProfileInformation(name, avatar, saved);
        if (saved.value)
            chat.DeleteMessages();
    }

    private void OnProfileSynced()
    {
        if (!account.HasValidProfile())
            return;
        // A locked frame comes off first and ends this pass, so the forced frame is not put on in
        // the same call.
        var current = CurrentFrame;
        if (current != "" && !accessibility.IsAvatarFrameAccessible(current))
        {
            UpdateProfileAvatarFrame("");
            return;
        }
        // An empty forced frame forces nothing: it would take off every frame the player wears.
        var forced = settings.ForcedFrameId;
        // Comparing with the current frame avoids a new save at each sync once the forced frame is
        // worn.
        if (forced != "" && current != forced && accessibility.IsAvatarFrameAccessible(forced))
            UpdateProfileAvatarFrame(forced);
    }

    private void OnAccessibilityChanged(string avatarFrameId, bool accessible)
    {
        if (!account.HasValidProfile())
            return;
        // Unlocking matters only for the forced frame and locking only for the one worn. If the
        // player wears "a" and "b" locks, neither branch runs and the profile stays as it is.
        if (
            accessible
            && settings.ForcedFrameId != ""
            && string.Equals(avatarFrameId, settings.ForcedFrameId, StringComparison.Ordinal)
        )
            UpdateProfileAvatarFrame(avatarFrameId);
        else if (!accessible && avatarFrameId == CurrentFrame)
            UpdateProfileAvatarFrame("");
    }
}
