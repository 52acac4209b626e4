/*
 * Runs the profile code against a service with a real database and checks both the resulting
 * profile and the requests it took. Tests save or drop profiles, restart the game, change the
 * public data or tamper with message bodies, then run a synchronization. Each request is read back
 * as its path and a result code, and reading the traffic empties it, so an assertion covers what
 * happened since the last read. The progress object supplies the public data and has to be
 * registered with the provider before a pass that should send it.
 */
using CorvaneModules.ProfileSynchronization;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>The player's profile against the real service.</summary>
public sealed class ProfileSynchronizationTests : IDisposable
{
    private const string Get = "/profile/v1/get";
    private const string Create = "/profile/v1/create";
    private const string Update = "/profile/v1/update";

    private readonly Installation game;
    private readonly Progress progress = new();

    public ProfileSynchronizationTests()
    {
        // The default names and avatars are content.
        BuiltContent.Mount();
        game = new();
        game.Synchronize();
        game.Profiles.PublicDataProvider.RegisterDataCreator(progress);
        // Drops the requests made by the start-up synchronization, so that each test sees its own.
        game.TakeTraffic();
    }

    private IProfileAccess Access => game.Profiles.ProfileAccess;

    public void Dispose() => game.Dispose();

    [Fact]
    public void WithNoProfileAnywhereADefaultOneIsMadeOnceAndKeptAcrossARestart()
    {
        var made = Ensure();

        Assert.True(made.IsValid());
        // The service is asked first, and the profile is created once it turns out to have none.
        Assert.Equal([$"{Get} 0", $"{Create} 0"], game.TakeTraffic());
        Assert.Equal("game", made.Avatar!.Type);
        Assert.Equal(5, made.GetPublicData<ProgressData>()!.Progress);
        var created = Assert.IsType<ProfileCreatedEvent>(Assert.Single(game.Analytics.Events));
        Assert.Equal(made.Id, created.ProfileId.GetValue());

        game.Restart();
        Assert.Equal(made.Id, Ensure().Id);
        Assert.Equal(made.Name, Access.GetLocalProfile().Name);
        // After the restart the local copy is enough, so ensuring the profile sends no request at
        // all.
        Assert.Empty(game.TakeTraffic());
    }

    [Fact]
    public void AProfileOnTheServiceIsRestoredWithFreshPublicData()
    {
        Save("Bramble", "owl");
        // With the local copy gone, also across the restart, the name and avatar below can come
        // from nowhere but the service.
        Access.ClearCache();
        Assert.Equal(Profile.Null, Access.GetLocalProfile());
        game.Restart();
        Assert.False(Access.HasValidLocalProfile());
        game.Profiles.PublicDataProvider.RegisterDataCreator(progress);
        // The service still has the 5 that was saved, so a restored profile differs from the
        // current data and needs an update after the get.
        progress.Value = 9;
        game.TakeTraffic();
        var synced = 0;
        Access.ProfileSynchronized += () => synced++;

        var restored = Synchronize();

        Assert.Equal("Bramble", restored.Name);
        Assert.Equal("owl", Access.GetLocalProfile().Avatar!.Id);
        Assert.Equal(9, Access.GetLocalProfile().GetPublicData<ProgressData>()!.Progress);
        Assert.Equal([$"{Get} 0", $"{Update} 0"], game.TakeTraffic());
        Assert.Equal(1, synced);
    }

    [Fact]
    public void OnlyChangedPublicDataIsSentAndItLeavesTheNameAndAvatarAlone()
    {
        Save("Tansy", "frog");
        game.Restart();
        game.Profiles.PublicDataProvider.RegisterDataCreator(progress);
        game.TakeTraffic();

        game.Synchronize();
        // The progress is still 5, as saved, so the pass asks for the profile and sends nothing.
        Assert.Equal([$"{Get} 0"], game.TakeTraffic());

        progress.Value = 12;
        game.Restart();
        game.Profiles.PublicDataProvider.RegisterDataCreator(progress);
        game.TakeTraffic();
        game.Synchronize();

        Assert.Equal([$"{Get} 0", $"{Update} 0"], game.TakeTraffic());
        var profile = Access.GetLocalProfile();
        Assert.Equal(
            ("Tansy", "frog", 12),
            (profile.Name, profile.Avatar!.Id, profile.GetPublicData<ProgressData>()!.Progress)
        );
        // Two passes ran, but the first changed nothing, so one edit is reported.
        Assert.Single(game.Analytics.Events.OfType<ProfileEditedEvent>());
    }

    [Fact]
    public void AProfileThatALeagueMadeWithoutANameReportsItsEditWithAnEmptyName()
    {
        Save("Sorrel", "wren");
        // A league joined before the player chose a name makes the profile on the service without one.
        game.Service.Database.Execute("UPDATE profiles SET document = json_remove(document, '$.userName')");
        // The local copy still has the name Sorrel; it is cleared so that the nameless document on
        // the service is the one restored.
        Access.ClearCache();
        game.Restart();
        game.Profiles.PublicDataProvider.RegisterDataCreator(progress);
        // A changed value forces an update, and the update is what reports the edit.
        progress.Value = 7;
        game.TakeTraffic();

        Synchronize();

        Assert.Equal([$"{Get} 0", $"{Update} 0"], game.TakeTraffic());
        var edited = Assert.Single(game.Analytics.Events.OfType<ProfileEditedEvent>());
        Assert.Equal(Access.GetLocalProfile().Id, edited.ProfileId.GetValue());
        Assert.Equal("", edited.ProfileName.GetValue());
        Assert.Equal("game", edited.ProfileAvatarType.GetValue());
    }

    [Fact]
    public void AProfileTheServiceCouldNotBeAskedAboutIsNotMadeAgain()
    {
        var made = Save("Pip", "bee");
        game.Restart();
        game.Profiles.PublicDataProvider.RegisterDataCreator(progress);
        game.TakeTraffic();

        // The added space spoils each message body, so the get fails. A failed get must not be
        // taken for a missing profile: no create follows and the local id stays.
        game.Tamper = body => body + " ";
        game.Synchronize();
        Assert.Equal([$"{Get} -10"], game.TakeTraffic());
        Assert.Equal(made.Id, Access.GetLocalProfile().Id);

        game.Tamper = null;
        game.Synchronize();
        Assert.Equal([$"{Get} 0"], game.TakeTraffic());
        Assert.Equal(made.Id, Access.GetLocalProfile().Id);
    }

    [Fact]
    public void AProfileTheServiceLostIsMadeAgainFromTheLocalCopy()
    {
        Save("Wren", "mouse");
        // Here the get succeeds and finds nothing, unlike a get that fails, so the local copy is
        // used to create the profile again.
        game.Service.Database.Execute("DELETE FROM profiles");
        game.Restart();
        game.Profiles.PublicDataProvider.RegisterDataCreator(progress);
        game.TakeTraffic();

        game.Synchronize();

        Assert.Equal([$"{Get} 0", $"{Create} 0"], game.TakeTraffic());
        Assert.Equal("Wren", Access.GetLocalProfile().Name);
    }

    [Fact]
    public void AFailedPublicDataUpdateIsSentAgainAtTheNextPass()
    {
        Save("Hazel", "snail");
        game.Restart();
        game.Profiles.PublicDataProvider.RegisterDataCreator(progress);
        progress.Value = 30;
        game.TakeTraffic();

        // Spoils just the bodies that carry public data, so the get goes through and the update
        // alone fails.
        game.Tamper = body => body.Contains("publicData") ? body + " " : body;
        game.Synchronize();
        Assert.Equal([$"{Get} 0", $"{Update} -10"], game.TakeTraffic());

        game.Tamper = null;
        // Within the same session the pass skips the get and sends the pending update by itself.
        game.Run(game.Synchronizer.Synchronize(new(), isNewSession: false));
        Assert.Equal([$"{Update} 0"], game.TakeTraffic());
        game.Run(game.Synchronizer.Synchronize(new(), isNewSession: false));
        // Once the update has succeeded nothing is pending, so a further pass is silent.
        Assert.Empty(game.TakeTraffic());
    }

    [Fact]
    public void PublicDataThatTheServiceRefusesIsSentAgainOnlyAtTheNextSessionAndTheProgressStays()
    {
        Save("Hazel", "snail");
        game.Restart();
        game.Profiles.PublicDataProvider.RegisterDataCreator(progress);
        (progress.Value, progress.Padding) = (30, 5000);
        game.TakeTraffic();

        game.Synchronize();
        // This update ends with another code than the tampered one, and the code decides the
        // retry: -10 is sent again at the next pass, -9 waits for a new session.
        Assert.Equal([$"{Get} 0", $"{Update} -9"], game.TakeTraffic());
        // Every pass of the session would be refused the same: none asks again.
        game.Run(game.Synchronizer.Synchronize(new(), isNewSession: false));
        game.Run(game.Synchronizer.Synchronize(new(), isNewSession: false));
        Assert.Empty(game.TakeTraffic());
        // The refusal leaves the local profile alone, so the new progress is kept there.
        Assert.Equal(30, Access.GetLocalProfile().GetPublicData<ProgressData>()!.Progress);

        game.Run(game.Synchronizer.Synchronize(new(), isNewSession: true));
        Assert.Equal([$"{Update} -9"], game.TakeTraffic());
        // Without the padding the same progress is accepted, which shows that the extra text
        // caused the refusal.
        progress.Padding = 0;
        game.Run(game.Synchronizer.Synchronize(new(), isNewSession: true));
        Assert.Equal([$"{Update} 0"], game.TakeTraffic());
    }

    [Fact]
    public void SettingTheInformationCreatesFirstAndThenUpdates()
    {
        var first = Save("Clover", "fox");
        // With no local profile, saving creates one directly, without a get first.
        Assert.Equal([$"{Create} 0"], game.TakeTraffic());
        var second = Save("  Juniper ", "hedgehog");
        Assert.Equal([$"{Update} 0"], game.TakeTraffic());

        Assert.Equal(first.Id, second.Id);
        // The spaces around the name are stored as given; they are not trimmed.
        Assert.Equal("  Juniper ", Access.GetLocalProfile().Name);
        Assert.Equal("hedgehog", Access.GetLocalProfile().Avatar!.Id);

        var refused = new EnumeratorResult<bool>();
        // The avatar is valid, so the blank name alone is the reason for the refusal, and the
        // earlier name must survive it.
        game.Run(Access.SetProfileInformation("   ", Avatar(), refused));
        Assert.False(refused.value);
        Assert.Equal("  Juniper ", Access.GetLocalProfile().Name);
    }

    /// <summary>
    /// Fails the test at once if the save is refused, so callers can rely on the returned local
    /// profile being the saved one.
    /// </summary>
    private IProfile Save(string name, string avatarId)
    {
        var saved = new EnumeratorResult<bool>();
        game.Run(Access.SetProfileInformation(name, Avatar(avatarId), saved));
        Assert.True(saved.value);
        return Access.GetLocalProfile();
    }

    private static Avatar Avatar(string id = "fox") => new() { Id = id, Type = "game" };

    private IProfile Ensure()
    {
        // The coroutine writes its answer into this holder, which is why the value is read after
        // the run has finished.
        var result = new EnumeratorResult<IProfile>();
        game.Run(Access.EnsureProfileExists(result));
        return result.value!;
    }

    /// <summary>
    /// Calls the profile access directly to get the profile it returns; game.Synchronize runs the
    /// whole synchronizer instead.
    /// </summary>
    private IProfile Synchronize()
    {
        var result = new EnumeratorResult<IProfile>();
        game.Run(Access.Synchronize(result));
        return result.value!;
    }

    /// <summary>
    /// This name and the one on the property must match the keys that Progress.Create writes, or
    /// the data would not be read back.
    /// </summary>
    [PublicData("userProgression")]
    private sealed class ProgressData
    {
        [JsonSerializable("progress")]
        public int Progress { get; set; }
    }

    private sealed class Progress : IPublicDataCreator
    {
        /// <summary>
        /// The starting 5 is the value the first test expects in a newly made profile.
        /// </summary>
        public int Value { get; set; } = 5;

        /// <summary>A text of this many characters beside the progress, as no game writes.</summary>
        public int Padding { get; set; }

        public Hashtable Create()
        {
            var section = new Hashtable { ["progress"] = Value };
            // At zero the key is left out altogether, so the section has the progress alone.
            if (Padding > 0)
                section["padding"] = new string('p', Padding);
            return new() { ["userProgression"] = section };
        }
    }
}
