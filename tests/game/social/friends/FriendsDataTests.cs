/*
 * Checks which friend data the game keeps on the device: friends brought by a login are stored
 * without their secrets, and a logout removes them. The first test plays two accounts through an
 * Installation; the second writes the stored JSON by hand and opens a PersistedStateHandler on it.
 * Stored reads the same entry back as text, so a test can search it for what must not be there.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FriendsSynchronization;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class FriendsDataTests : FreshStaticState
{
    [Fact]
    public void ALoginDownloadsTheFriendsWhoPlayWithoutTheirSecretsAndALogoutForgetsThem()
    {
        using var game = new Installation();
        Assert.True(game.LogIn());
        var friendSecret = game.Account.GetCloudUser()!.AuthSecret!;

        // Of the two friends named below, 1001 has logged in to the game and 1999 has not, so just
        // 1001 may come back.
        game.MoveTo("second");
        (game.External.Person, game.External.Friends) = ("1002", ["1001", "1999"]);
        Assert.True(game.LogIn());

        var friend = Assert.Single(game.Friends.GetFriendsCloudUser()!);
        Assert.Equal(("1001", null, null), (friend.ExternalId, friend.AuthSecret, friend.AccountType));
        var stored = Stored();
        Assert.Contains("1001", stored);
        Assert.DoesNotContain(friendSecret, stored);

        game.Restart();
        Assert.Single(game.Friends.GetFriendsCloudUser()!);
        var result = new EnumeratorResult<bool>();
        game.Run(game.Account.DoLogout(result));
        Assert.True(result.value);
        Assert.Empty(game.Friends.GetFriendsCloudUser()!);
        game.Restart();
        Assert.Empty(game.Friends.GetFriendsCloudUser()!);
        Assert.Empty(game.Friends.GetFriendsSettings()!);
    }

    [Fact]
    public void AStoredFriendWithoutAnIdIsDroppedAndAStoredSecretIsErasedAtOnce()
    {
        // User u1 has an empty externalId and must go, while u2 stays but loses its secret. The
        // settings entry of u1 is kept even though its user is dropped.
        CorvanePlayerPrefs.SetSignedString(
            "UserSettingsFriendData",
            """{"friendsSettings":[{"_id":"u1","publicSettings":{},"version":3}],"friendsUsers":[{"_id":"u1","externalId":"","authSecret":"s1"},{"_id":"u2","externalId":"1002","authSecret":"s2"}]}"""
        );
        var handler = Open();

        var friend = Assert.Single(handler.GetFriendsCloudUser());
        Assert.Equal(("u2", null), (friend.CloudId, friend.AuthSecret));
        Assert.Equal(3, Assert.Single(handler.GetFriendsSettings()).Version);
        // The test saves nothing itself, so opening the handler must already have rewritten the
        // entry.
        Assert.DoesNotContain("s2", Stored());
        Assert.Single(Open().GetFriendsCloudUser());
    }

    private static PersistedStateHandler Open() =>
        new(
            LocalStorageJSONObject.Signed<PersistableState>(
                FriendsSynchronizationSystemBuilder.DOMAIN,
                FriendsSynchronizationSystemBuilder.PERSISTED_STATE_KEY
            )
        );

    private static string Stored() =>
        new PlayerPrefsSignedString(
            FriendsSynchronizationSystemBuilder.DOMAIN,
            FriendsSynchronizationSystemBuilder.PERSISTED_STATE_KEY
        ).Load();
}
