/*
 * Checks how single requirements add up to an open or locked frame, and that a frame which locks
 * is removed from the player's saved profile. The constructor joins a requirement repository to
 * the accessibility object and records each change it reports. Tests then add locks and flip them;
 * the second test also attaches a profile updater to a running installation and waits for the
 * profile to change.
 */
using CorvaneModules.ProfileAvatars;
using CorvaneModules.ProfileAvatars.Assets;
using CorvaneModules.ProfileSynchronization;
using Moravel.ProfileAvatars;

namespace Orvelind.Game.Tests;

/// <summary>Frame locks, and the frame of the player's profile following them.</summary>
public sealed class AvatarFrameTests
{
    private readonly AvatarFrameRequirementRepository requirements = new();
    private readonly List<(string, bool)> changes = [];
    private readonly AvatarFrameAccessibility accessibility;

    public AvatarFrameTests()
    {
        // Built while the repository is still empty: the tests add their requirements afterwards,
        // and these must count too.
        accessibility = new(requirements, new ListedFrames("gold", "leaf"));
        accessibility.AvatarFrameAccessibilityChanged += (frame, open) => changes.Add((frame, open));
    }

    [Fact]
    public void AFrameIsOpenOnlyWhenAllItsRequirementsAreMetAndOnlyListedFramesAreReported()
    {
        // One of gold's two requirements is unmet, which keeps it locked; leaf has none and is
        // open; moon is missing from the listed frames.
        Lock first = new("gold", met: true),
            second = new("gold", met: false),
            stray = new("moon", met: false);
        requirements.AddFrameRequirement(first);
        requirements.AddFrameRequirement(second);
        requirements.AddFrameRequirement(stray);

        Assert.False(accessibility.IsAvatarFrameAccessible("gold"));
        Assert.True(accessibility.IsAvatarFrameAccessible("leaf"));

        // Reported as met while the other still locks it: no change as a whole.
        first.Set(true);
        Assert.Empty(changes);
        second.Set(true);
        Assert.Equal([("gold", true)], changes);
        // One lost requirement is enough to lock gold again, while the change to the unlisted moon
        // adds nothing to the list.
        first.Set(false);
        stray.Set(true);
        Assert.Equal([("gold", true), ("gold", false)], changes);
    }

    [Fact]
    public void AFrameThatLocksIsTakenOffTheProfileOnTheService()
    {
        using var game = new Installation();
        game.Synchronize();
        var saved = new EnumeratorResult<bool>();
        var avatar = new Avatar
        {
            Id = "owl",
            Type = "game",
            Features = new() { ["frame"] = "gold", ["hat"] = "straw" },
        };
        game.Run(game.Profiles.ProfileAccess.SetProfileInformation("", avatar, saved));
        // The empty name is refused, so the profile is first saved by the next call, under Sorrel.
        Assert.False(saved.value);
        game.Run(game.Profiles.ProfileAccess.SetProfileInformation("Sorrel", avatar, saved));
        Assert.Equal("gold", game.Account.GetProfile().Avatar!.DefaultFeatures.Frame);

        var gold = new Lock("gold", met: true);
        requirements.AddFrameRequirement(gold);
        // The updater has to exist before the lock closes, since it acts on the reported change.
        _ = new AvatarFrameProfileUpdater(new Settings(), accessibility, game.Account, new TeamChats(game).Chat);
        gold.Set(false);
        game.WaitUntil(() => game.Account.GetProfile().Avatar!.DefaultFeatures.Frame == "");

        var kept = game.Account.GetProfile().Avatar!;
        Assert.Equal(("owl", "straw", "Sorrel"), (kept.Id, kept.Features!["hat"], game.Account.GetProfile().Name));
        // The dictionary passed in at the start still has its frame, so the updater must not clear
        // the frame in the caller's own object.
        Assert.Equal("gold", avatar.Features!["frame"]);
    }

    private sealed class Lock(string frame, bool met) : IAvatarFrameRequirement
    {
        public string FrameID => frame;

        public event Action<string, bool> AvatarFrameRequirementChanged = delegate { };

        public bool IsRequirementMet() => met;

        public void Set(bool value)
        {
            // The new state is stored before the event goes out, so a listener that asks
            // IsRequirementMet gets the same answer as the event. The event is raised even when
            // the value stays the same.
            met = value;
            AvatarFrameRequirementChanged(frame, value);
        }
    }

    private sealed class ListedFrames(params string[] ids) : IProfileAvatars
    {
        public List<AvatarSprite> GetAllAvatarSprites() => [];

        public List<AvatarFrame> GetAllAvatarFrames() => [.. ids.Select(id => new AvatarFrame { id = id })];
    }

    private sealed class Settings : IAvatarFrameProfileUpdaterSettings
    {
        public string ForcedFrameId => "";

        /// <summary>
        /// Names the key in the avatar's features that holds the frame, matching the one the test
        /// saves gold under.
        /// </summary>
        public string AvatarFeatureFrameId => "frame";
    }
}
