/*
 * Builds the achievement list in one pass: Create turns the pack ids into one entry each, then
 * appends the chest, fire and finish entries. Make creates each entry and asks AchievementIcons
 * for its picture. Nothing is kept between calls, so each call to Create returns a new manifest;
 * ShippedData registers it as the loader of the achievements asset.
 */
using Rickety.Data;
using Rickety.Services;

namespace Rickety.Content.Data;

/// <summary>
/// The achievements: one per pack, the chest ladder (1, 10, 25), the fire ladder (10, 30), the burn-out, and
/// "almost unharmed", which no game event reports (a completed-pack kind with a pack index no pack has).
/// </summary>
public static class ShippedAchievements
{
    /// <summary>
    /// Goes into Target where a pack index would stand. Pack indexes start at 0, so 0 could not be
    /// used here: it means the first pack.
    /// </summary>
    public const int NoPack = -1;

    /// <summary>
    /// The position in this array is the pack index that becomes the entry's Target, so reordering
    /// it ties ids to other packs.
    /// </summary>
    private static readonly string[] PackIds =
    [
        PlayServicesIds.achievement_completed_1st_challenge_pack,
        PlayServicesIds.achievement_completed_2st_challenge_pack,
        PlayServicesIds.achievement_completed_3st_challenge_pack,
        PlayServicesIds.achievement_completed_4st_challenge_pack,
        PlayServicesIds.achievement_completed_5st_challenge_pack,
        PlayServicesIds.achievement_completed_6st_challenge_pack,
        PlayServicesIds.achievement_completed_7st_challenge_pack,
        PlayServicesIds.achievement_completed_8st_challenge_pack,
    ];

    /// <summary>
    /// Read with the same index as PackIds, so it needs at least as many words; a shorter array
    /// makes Create throw.
    /// </summary>
    private static readonly string[] Ordinals = ["first", "second", "third", "fourth", "fifth", "sixth", "seventh", "eighth"];

    public static AchievementManifest Create()
    {
        var manifest = new AchievementManifest();
        var list = manifest.Achievements;
        for (var pack = 0; pack < PackIds.Length; pack++)
        {
            // Id and name count from 1, the target from 0: pack 0 gives "pack_1", "Challenger 1",
            // "first" and target 0.
            list.Add(Make($"pack_{pack + 1}", PackIds[pack], $"Challenger {pack + 1}",
                $"Finish every level of the {Ordinals[pack]} challenge pack.", pack, Achievement.Type.COMPLETED_PACK));
        }
        list.Add(Make("chest_1", PlayServicesIds.achievement_opened_the_chest, "Treasure Hunter", "Open a lucky chest.", 1, Achievement.Type.OPEN_CHEST));
        list.Add(Make("chest_10", PlayServicesIds.achievement_opened_10_chests, "Chest Collector", "Open 10 more lucky chests.", 10, Achievement.Type.OPEN_CHEST));
        list.Add(Make("chest_25", PlayServicesIds.achievement_opened_25_chests, "Hoarder", "Open 25 more lucky chests.", 25, Achievement.Type.OPEN_CHEST));
        list.Add(Make("burned_10", PlayServicesIds.achievement_burned_10_times, "Toasty", "Set your ride on fire 10 times.", 10, Achievement.Type.BURNED));
        list.Add(Make("burned_30", PlayServicesIds.achievement_burned_30_times, "Well Done", "Set your ride on fire 30 more times.", 30, Achievement.Type.BURNED));
        list.Add(Make("burnout", PlayServicesIds.achievement_burnout, "Burn Out", "Cross the finish line while your ride is burning.", 1, Achievement.Type.BURN_OUT));
        list.Add(Make("almost_unharmed", PlayServicesIds.achievement_almost_unharmed, "Almost Unharmed", "Finish a level with every bone where it belongs.", NoPack, Achievement.Type.COMPLETED_PACK));
        return manifest;
    }

    /// <summary>
    /// Target depends on the type: a zero-based pack index for COMPLETED_PACK, a number of times
    /// for the others.
    /// </summary>
    private static Achievement Make(string id, string gpsId, string name, string description, int target, Achievement.Type type) => new()
    {
        Id = id,
        GPSId = gpsId,
        Name = name,
        Description = description,
        Target = target,
        AchievementType = type,
        Icon = AchievementIcons.For(id, type, target),
    };
}
