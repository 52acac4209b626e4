namespace CorvaneModules.Facebook;

/// <summary>The Graph version, addresses and error codes that the module speaks.</summary>
public static class FacebookConstants
{
    public const string OPENGRAPH_VERSION = "v2.8";

    /// <summary>The Graph host is a setting; the default is the local service.</summary>
    public static readonly string OPENGRAPH_HOST = Moravel.Constants.Setting(
        name: "FACEBOOK_GRAPH_URL",
        defaultValue: "https://graph.orvelind.localhost"
    );

    public static readonly string OPENGRAPH_BASEURL = $"{OPENGRAPH_HOST.TrimEnd('/')}/{OPENGRAPH_VERSION}/";

    public const int LOGOUT_CODE_1 = 190;
    public const int LOGOUT_CODE_2 = 102;
    public const int UPDATE_CACHE_CODE_1 = 10;
    public const int UPDATE_CACHE_CODE_RANGE_LOWER = 200;
    public const int UPDATE_CACHE_CODE_RANGE_UPPER = 299;

    public const string GET_PERMISSIONS_URL = "me/permissions";
    public const string GET_USER_URL = "me?fields=id,name,first_name,last_name,gender,email";
    public const string GET_USER_FRIENDS_URL = "me/friends?fields=id,name,first_name,last_name,gender,installed,email";
    public const string DELETE_PERMISSIONS_URL = "me/permissions?method=DELETE";

    /// <summary>The permissions asked at every login, in this order.</summary>
    public static IReadOnlyList<string> ReadPermissions { get; } = ["public_profile", "email", "user_friends"];
}
