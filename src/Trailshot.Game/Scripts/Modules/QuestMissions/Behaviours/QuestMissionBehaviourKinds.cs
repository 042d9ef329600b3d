/*
 * Turns a kind's name into a new tracker object. The table stores factories rather than trackers,
 * so two calls to Create with the same name give two separate objects, neither sharing progress
 * lists with the other.
 */
namespace Systems.QuestMissions.QuestMissionsBehaviours;

/// <summary>The tracker kinds a quest definition can name, by the kind's name.</summary>
public static class QuestMissionBehaviourKinds
{
    /// <summary>
    /// Names match exactly, case included: "HuntBears" gives a tracker, while "huntbears" finds
    /// nothing and Create returns null. A new tracker class can be named by a quest only once it
    /// has an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<QuestMissionBehaviourParent>> Kinds = new(StringComparer.Ordinal)
    {
        ["GetPerfectKills"] = () => new QuestMissionBehaviour_GetPerfectKills(),
        ["HitTheBrain"] = () => new QuestMissionBehaviour_HitTheBrain(),
        ["HitTheHeart"] = () => new QuestMissionBehaviour_HitTheHeart(),
        ["HuntAnimals"] = () => new QuestMissionBehaviour_HuntAnimals(),
        ["HuntBears"] = () => new QuestMissionBehaviour_HuntBears(),
        ["HuntDeer"] = () => new QuestMissionBehaviour_HuntDeer(),
        ["HuntWolves"] = () => new QuestMissionBehaviour_HuntWolves(),
        ["OpenSilverChests"] = () => new QuestMissionBehaviour_OpenSilverChests(),
        ["PlayHunts"] = () => new QuestMissionBehaviour_PlayHunts(),
        ["UseSpecialAmmoInHunts"] = () => new QuestMissionBehaviour_UseSpecialAmmoInHunts(),
        ["WatchAds"] = () => new QuestMissionBehaviour_WatchAds(),
        ["WinGameAgainstOpponentWithMoreTrophies"] = () => new QuestMissionBehaviour_WinGameAgainstOpponentWithMoreTrophies(),
        ["WinMatches"] = () => new QuestMissionBehaviour_WinMatches(),
    };

    /// <summary>
    /// Read straight from the table, so the names listed and the names Create accepts cannot drift
    /// apart.
    /// </summary>
    public static IEnumerable<string> Names => Kinds.Keys;

    /// <summary>A new, unattached tracker of that kind; none for a name no kind has.</summary>
    public static QuestMissionBehaviourParent? Create(string? kind) =>
        kind is not null && Kinds.TryGetValue(kind, out var create) ? create() : null;
}
