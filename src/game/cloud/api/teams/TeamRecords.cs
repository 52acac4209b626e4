namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>A team, or those of its fields that were asked for.</summary>
public sealed class TeamDTO : TeamFields<TeamUserDTO>
{
    public enum TypeEnum
    {
        open,
        closed,
    }

    [JsonSerializable(TypeKey)]
    public TypeEnum Type { get; set; }

    [JsonSerializable(OwnerKey)]
    public string? Owner { get; set; }

    [JsonSerializable(MembersCountKey)]
    public int MembersCount { get; set; }

    [JsonSerializable(HelpsKey)]
    public int Helps { get; set; }
}

/// <summary>A team member's profile with their score and helps.</summary>
public sealed class TeamUserDTO : ProfileDTO
{
    [JsonSerializable("score")]
    public int Score { get; set; }

    [JsonSerializable("helps")]
    public int Helps { get; set; }
}

/// <summary>A player and their team, if they have one.</summary>
public sealed class TeamUserWithTeamDTO : CloudDto
{
    [JsonSerializable("profile")]
    public TeamUserDTO? Profile { get; set; }

    [JsonSerializable("team")]
    public TeamDTO? Team { get; set; }
}

/// <summary>The id of a new team.</summary>
public sealed class TeamIdDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }
}

/// <summary>The settings of a team that its owner can edit.</summary>
public sealed class CreateTeamParametersTeam : CloudDto
{
    [JsonSerializable("name")]
    public string? Name { get; set; }

    [JsonSerializable("description")]
    public string? Description { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }

    [JsonSerializable("banner")]
    public string? Banner { get; set; }

    [JsonSerializable("requiredLevel")]
    public int? RequiredLevel { get; set; }
}

/// <summary>The body of <see cref="CreateTeamRequest"/>.</summary>
public sealed class CreateTeamParameters : CloudDto
{
    [JsonSerializable("team")]
    public CreateTeamParametersTeam? Team { get; set; }
}

/// <summary>The reply to <see cref="CreateTeamRequest"/>.</summary>
public sealed class CreateTeamResult : CloudDto
{
    [JsonSerializable("team")]
    public TeamIdDTO? Team { get; set; }
}

/// <summary>The body of <see cref="UpdateTeamRequest"/>.</summary>
public sealed class UpdateTeamParameters : CloudDto
{
    [JsonSerializable("team")]
    public CreateTeamParametersTeam? Team { get; set; }
}

/// <summary>The reply to <see cref="GetTeamRequest"/>.</summary>
public sealed class GetTeamResult : CloudDto
{
    [JsonSerializable("team")]
    public TeamDTO? Team { get; set; }
}

/// <summary>The reply to <see cref="GetFriendsInTeamsRequest"/>.</summary>
public sealed class GetFriendsInTeamsResult : CloudDto
{
    [JsonSerializable("friends")]
    public List<TeamUserWithTeamDTO>? Friends { get; set; }
}

/// <summary>The reply to <see cref="GetTeamLeaderboardRequest"/>.</summary>
public sealed class GetTeamLeaderboardResult : CloudDto
{
    [JsonSerializable("teams")]
    public List<TeamDTO>? Teams { get; set; }
}

/// <summary>The reply to <see cref="GetTeamUserLeaderboardRequest"/>.</summary>
public sealed class GetTeamUserLeaderboardResult : CloudDto
{
    [JsonSerializable("profiles")]
    public List<TeamUserWithTeamDTO>? Profiles { get; set; }
}

/// <summary>The reply to <see cref="SearchTeamRequest"/>.</summary>
public sealed class SearchTeamResult : CloudDto
{
    [JsonSerializable("teams")]
    public List<TeamDTO>? Teams { get; set; }
}

/// <summary>The body of <see cref="GetTeamRequest"/>.</summary>
public sealed class GetTeamParameters : CloudDto
{
    [JsonSerializable("teamId")]
    public string? TeamId { get; set; }

    [JsonSerializable("fields")]
    public List<string>? Fields { get; set; }
}

/// <summary>The body of <see cref="SearchTeamRequest"/>.</summary>
public sealed class SearchTeamParameters : CloudDto
{
    [JsonSerializable("filters")]
    public TeamSearchFilterDTO? Filters { get; set; }

    [JsonSerializable("sortField")]
    public string? SortField { get; set; }

    [JsonSerializable("descending")]
    public bool? Descending { get; set; }

    [JsonSerializable("maxResults")]
    public int? MaxResults { get; set; }
}

/// <summary>What a team search is narrowed to; a filter left unset is not sent.</summary>
public sealed class TeamSearchFilterDTO : CloudDto
{
    [JsonSerializable("country")]
    public string? Country { get; set; }

    [JsonSerializable("name")]
    public string? Name { get; set; }

    [JsonSerializable("maxRequiredLevel")]
    public int? MaxRequiredLevel { get; set; }

    [JsonSerializable("full")]
    public bool? Full { get; set; }

    [JsonSerializable("type")]
    public string? Type { get; set; }
}

/// <summary>The body of <see cref="GetTeamLeaderboardRequest"/>.</summary>
public sealed class GetTeamLeaderboardParameters : CloudDto
{
    [JsonSerializable("country")]
    public string? Country { get; set; }

    [JsonSerializable("maxResults")]
    public int? MaxResults { get; set; }
}

/// <summary>The body of <see cref="GetTeamUserLeaderboardRequest"/>.</summary>
public sealed class GetTeamUserLeaderboardParameters : CloudDto
{
    [JsonSerializable("country")]
    public string? Country { get; set; }

    [JsonSerializable("maxResults")]
    public int? MaxResults { get; set; }
}
