using CorvaneModules.Analytics;
using static Moravel.Constants;

namespace Moravel;

/// <summary>
/// The game's tokens with the attribution service; a deployment sets its account and its event tokens in the
/// environment.
/// </summary>
public static class AdjustEventConstants
{
    public static readonly string ADJUST_IO_APP_TOKEN = Setting("orvelind0001");
    public static readonly string ADJUST_IO_SECRET_ID = Setting("1");
    public static readonly string ADJUST_IO_SECRET_PART_1 = Setting("100000001");
    public static readonly string ADJUST_IO_SECRET_PART_2 = Setting("100000002");
    public static readonly string ADJUST_IO_SECRET_PART_3 = Setting("100000003");
    public static readonly string ADJUST_IO_SECRET_PART_4 = Setting("100000004");

    public static readonly string ADJUST_IO_LEVEL_3_COMPLETED_EVENT_TOKEN = Setting("lvl003");
    public static readonly string ADJUST_IO_LEVEL_5_COMPLETED_EVENT_TOKEN = Setting("lvl005");
    public static readonly string ADJUST_IO_LEVEL_7_COMPLETED_EVENT_TOKEN = Setting("lvl007");
    public static readonly string ADJUST_IO_LEVEL_10_COMPLETED_EVENT_TOKEN = Setting("lvl010");
    public static readonly string ADJUST_IO_LEVEL_20_COMPLETED_EVENT_TOKEN = Setting("lvl020");
    public static readonly string ADJUST_IO_LEVEL_30_COMPLETED_EVENT_TOKEN = Setting("lvl030");
    public static readonly string ADJUST_IO_LEVEL_40_COMPLETED_EVENT_TOKEN = Setting("lvl040");
    public static readonly string ADJUST_IO_DAY_1_COMPLETED = Setting("day001");
    public static readonly string ADJUST_IO_DAY_2_COMPLETED = Setting("day002");
    public static readonly string ADJUST_IO_DAY_3_COMPLETED = Setting("day003");
    public static readonly string ADJUST_IO_DAY_4_COMPLETED = Setting("day004");
    public static readonly string ADJUST_IO_DAY_5_COMPLETED = Setting("day005");
    public static readonly string ADJUST_IO_DAY_6_COMPLETED = Setting("day006");
    public static readonly string ADJUST_IO_DAY_7_COMPLETED = Setting("day007");
    public static readonly string ADJUST_IO_DAY_4_COMPLETED_24H = Setting("d4in24");
    public static readonly string ADJUST_IO_DAY_7_COMPLETED_24H = Setting("d7in24");
    public static readonly string ADJUST_IO_COINS_USED_EVENT_TOKEN = Setting("coins1");
    public static readonly string ADJUST_IO_USER_REGISTERED_EVENT_TOKEN = Setting("regis1");

    public static AdjustSettings CreateAdjustSettings() =>
        new(
            ADJUST_IO_APP_TOKEN,
            ADJUST_IO_SECRET_ID,
            ADJUST_IO_SECRET_PART_1,
            ADJUST_IO_SECRET_PART_2,
            ADJUST_IO_SECRET_PART_3,
            ADJUST_IO_SECRET_PART_4,
            [
                new("level_completed", ADJUST_IO_LEVEL_3_COMPLETED_EVENT_TOKEN, 3),
                new("level_completed", ADJUST_IO_LEVEL_5_COMPLETED_EVENT_TOKEN, 5),
                new("level_completed", ADJUST_IO_LEVEL_7_COMPLETED_EVENT_TOKEN, 7),
                new("level_completed", ADJUST_IO_LEVEL_10_COMPLETED_EVENT_TOKEN, 10),
                new("level_completed", ADJUST_IO_LEVEL_20_COMPLETED_EVENT_TOKEN, 20),
                new("level_completed", ADJUST_IO_LEVEL_30_COMPLETED_EVENT_TOKEN, 30),
                new("level_completed", ADJUST_IO_LEVEL_40_COMPLETED_EVENT_TOKEN, 40),
                new("chapter_completed", ADJUST_IO_DAY_1_COMPLETED, 1),
                new("chapter_completed", ADJUST_IO_DAY_2_COMPLETED, 2),
                new("chapter_completed", ADJUST_IO_DAY_3_COMPLETED, 3),
                new("chapter_completed", ADJUST_IO_DAY_4_COMPLETED, 4),
                new("chapter_completed", ADJUST_IO_DAY_5_COMPLETED, 5),
                new("chapter_completed", ADJUST_IO_DAY_6_COMPLETED, 6),
                new("chapter_completed", ADJUST_IO_DAY_7_COMPLETED, 7),
                new("chapter_completed_24h_4", ADJUST_IO_DAY_4_COMPLETED_24H),
                new("chapter_completed_24h_7", ADJUST_IO_DAY_7_COMPLETED_24H),
                new("coins_used", ADJUST_IO_COINS_USED_EVENT_TOKEN),
                new("user_registered", ADJUST_IO_USER_REGISTERED_EVENT_TOKEN),
            ]
        );
}
