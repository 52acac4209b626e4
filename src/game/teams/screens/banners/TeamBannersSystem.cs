using CorvaneModules.Foundation;

namespace CorvaneModules.TeamBanners;

/// <param name="teamBanners">The one set of banners and the picker that every team module shares.</param>
public sealed record TeamBannersSystem(ITeamBanners teamBanners) : ISystem;
