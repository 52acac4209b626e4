namespace CorvaneModules.ProfileAvatars;

/// <summary>A condition, owned by another module, that locks one frame until it is met.</summary>
public interface IAvatarFrameRequirement
{
    string FrameID { get; }

    bool IsRequirementMet();

    event Action<string, bool> AvatarFrameRequirementChanged;
}

/// <summary>Every frame requirement; a frame may have several, and is met only when all are.</summary>
public interface IAvatarFrameRequirementRepository
{
    void AddFrameRequirement(IAvatarFrameRequirement requirement);

    bool HasRequirement(string id);

    /// <summary>True for a frame without requirements.</summary>
    bool IsRequirementMet(string id);

    /// <summary>Raised when a frame's requirements as a whole change.</summary>
    event Action<string, bool> AvatarFrameRequirementChanged;
}

/// <inheritdoc/>
public sealed class AvatarFrameRequirementRepository : IAvatarFrameRequirementRepository
{
    private readonly List<IAvatarFrameRequirement> requirements = [];

    public event Action<string, bool> AvatarFrameRequirementChanged = delegate { };

    public void AddFrameRequirement(IAvatarFrameRequirement requirement)
    {
        requirements.Add(requirement);
        requirement.AvatarFrameRequirementChanged += OnRequirementChanged;
    }

    public bool HasRequirement(string id) => requirements.Any(requirement => requirement.FrameID == id);

    public bool IsRequirementMet(string id) =>
        requirements.All(requirement => requirement.FrameID != id || requirement.IsRequirementMet());

    // Another requirement of the same frame may still decide; then nothing changed as a whole.
    private void OnRequirementChanged(string frameId, bool requirementMet)
    {
        if (IsRequirementMet(frameId) == requirementMet)
            AvatarFrameRequirementChanged(frameId, requirementMet);
    }
}
