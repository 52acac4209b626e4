namespace CorvaneModules.ProfileAvatars;

/// <summary>Whether the player may wear a frame, and when that changes.</summary>
public interface IAvatarFrameAccessibility
{
    event Action<string, bool> AvatarFrameAccessibilityChanged;

    bool IsAvatarFrameAccessible(string avatarFrameId);
}

/// <summary>Passes on requirement changes of the frames that the game lists, and no others.</summary>
public sealed class AvatarFrameAccessibility : IAvatarFrameAccessibility
{
    private readonly IAvatarFrameRequirementRepository requirements;
    private readonly IProfileAvatars avatars;

    public AvatarFrameAccessibility(IAvatarFrameRequirementRepository requirements, IProfileAvatars avatars)
    {
        this.requirements = requirements;
        this.avatars = avatars;
        requirements.AvatarFrameRequirementChanged += OnRequirementChanged;
    }

    public event Action<string, bool> AvatarFrameAccessibilityChanged = delegate { };

    public bool IsAvatarFrameAccessible(string avatarFrameId) =>
        !requirements.HasRequirement(avatarFrameId) || requirements.IsRequirementMet(avatarFrameId);

    private void OnRequirementChanged(string frameId, bool met)
    {
        if (avatars.GetAllAvatarFrames().FirstOrDefault(frame => frame.Id == frameId) is { } listed)
            AvatarFrameAccessibilityChanged(listed.Id, met);
    }
}
