/*
 * Takes away each missing argument that a waiting builder's system would have offered, and keeps
 * the builders that still lack something.
 */
using CorvaneModules.Foundation;

namespace CorvaneModules.Bootstrapping;

/// <summary>Separates the root causes of a failed boot from the builders that only wait for other builders.</summary>
public static class MissingObjectsFinder
{
    public static List<SystemBuilderInfo> GetMissingObjects(BootFailedData data)
    {
        var promised = data
            .SystemBuilderInfos.SelectMany(info =>
                BuilderAnatomy.OffersOf(BuilderAnatomy.SystemOf(info.SystemBuilderType))
            )
            .Select(field => field.FieldType)
            .ToHashSet();
        // Say one builder offers IShop but lacks IClock, which nobody offers, and a second lacks
        // only IShop: the first alone is returned.
        return
        [
            .. data
                .SystemBuilderInfos.Select(info =>
                    info with
                    {
                        MissingArguments = info.MissingArguments.FindAll(type => !promised.Contains(type)),
                    }
                )
                .Where(info => info.MissingArguments.Count > 0),
        ];
    }
}
