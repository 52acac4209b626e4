/*
 * Two lists in registration order, one for pictures and one for frames, filled while the sources
 * are built and searched at each widget update. Pictures are matched by their type string, while
 * frame providers are asked in turn whether they support an id. When two entries match, the
 * earlier one wins, so the order of registration matters.
 */
namespace CorvaneModules.UserImages;

/// <summary>The picture sources by type.</summary>
public interface IUserImageProviderRegistry
{
    void Register(IUserImageProvider provider);

    /// <summary>The first registered provider of exactly this type, or null.</summary>
    IUserImageProvider? GetProvider(string? providerType);

    IReadOnlyList<IUserImageProvider> Providers { get; }
}

/// <summary>The frame sources.</summary>
public interface IUserImageFrameProviderRegistry
{
    /// <summary>The first registered provider that supports the frame, or null.</summary>
    IUserImageFrameProvider? GetProvider(string? frameId);

    void Register(IUserImageFrameProvider provider);

    IReadOnlyList<IUserImageFrameProvider> Providers { get; }
}

/// <inheritdoc cref="IUserImageProviderRegistry"/>
public sealed class UserImageProviderRegistry : IUserImageProviderRegistry
{
    private readonly List<IUserImageProvider> providers = [];

    public void Register(IUserImageProvider provider) => providers.Add(provider);

    /// <summary>
    /// This is the list itself, not a copy: later registrations show up in it, and registering
    /// during a loop over it makes the loop throw.
    /// </summary>
    public IReadOnlyList<IUserImageProvider> Providers => providers;

    /// <summary>
    /// The comparison is case-sensitive: "facebook" finds the Facebook provider, "Facebook" gets
    /// null.
    /// </summary>
    public IUserImageProvider? GetProvider(string? providerType) =>
        string.IsNullOrEmpty(providerType) ? null : providers.FirstOrDefault(provider => provider.Type == providerType);
}

/// <inheritdoc cref="IUserImageFrameProviderRegistry"/>
public sealed class UserImageFrameProviderRegistry : IUserImageFrameProviderRegistry
{
    private readonly List<IUserImageFrameProvider> userImageFrameProviders = [];

    /// <summary>
    /// A null id is passed on too, so SupportsFrame has to cope with it.
    /// </summary>
    public IUserImageFrameProvider? GetProvider(string? frameId) =>
        userImageFrameProviders.FirstOrDefault(provider => provider.SupportsFrame(frameId));

    public void Register(IUserImageFrameProvider provider) => userImageFrameProviders.Add(provider);

    public IReadOnlyList<IUserImageFrameProvider> Providers => userImageFrameProviders;
}
