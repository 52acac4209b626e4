namespace CorvaneModules.TeamBanners;

/// <summary>The teams' pictures by id, and the picker in which a player chooses one.</summary>
public interface ITeamBanners : IBannerRepository, IBannerSelectionController;
