/*
 * Sends names and avatars through the profile screen's update command and checks the dialogs
 * shown, the requests made and the name stored. The installation serves as the account and also
 * records the dialogs.
 */
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.ProfileViews;

namespace Orvelind.Game.Tests;

/// <summary>What the profile screen sends: a name that is not blank, and an avatar with an id; names go as typed.</summary>
public sealed class UpdateProfileCommandTests : IDisposable
{
    private readonly Installation game = new();

    public UpdateProfileCommandTests() => game.Synchronize();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The zero-width spaces are a case of their own: .NET does not count U+200B as white space, so
    /// a plain white-space check would let that name through.
    /// </summary>
    [Theory]
    [InlineData(null, "fox", "dialog Error")]
    [InlineData("", "fox", "dialog Error")]
    [InlineData("   ", "fox", "dialog Error")]
    [InlineData("\u200B\u200B", "fox", "dialog Error")]
    [InlineData("Pip", null, "dialog Error")]
    [InlineData("Pip", "", "dialog Error")]
    public void ABlankNameOrAMissingAvatarIsRefusedWithADialog(string? name, string? avatarId, string shown)
    {
        // A null id stands for no avatar at all, an empty one for an avatar whose id is empty;
        // both must be refused.
        Assert.False(Run(name, avatarId is null ? null : new Avatar { Id = avatarId, Type = "game" }));
        Assert.Equal([shown], game.Events);
        // The traffic was not emptied after the constructor's synchronization, so other paths may
        // be in it and the check is limited to profile requests.
        Assert.DoesNotContain(game.TakeTraffic(), line => line.StartsWith("/profile/", StringComparison.Ordinal));
        Assert.False(game.Account.HasValidProfile());
    }

    [Fact]
    public void ANameWithSpacesAroundItIsSavedAsTyped()
    {
        Assert.True(Run(" Juniper ", new Avatar { Id = "owl", Type = "game" }));
        Assert.Equal(["show Please wait", "close"], game.Events);
        Assert.Equal(" Juniper ", game.Account.GetProfile().Name);
    }

    private bool Run(string? name, Avatar? avatar)
    {
        var saved = new EnumeratorResult<bool>();
        var errors = new ProfileViewErrorMessagesProvider();
        game.Run(
            new CommandFactory(game.Account, game, game, errors).CreateUpdateProfileCommand(name, avatar).Execute(saved)
        );
        return saved.value;
    }
}
