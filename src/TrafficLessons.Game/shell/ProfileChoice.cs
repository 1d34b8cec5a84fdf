using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell;

/// <summary>Which child plays: the title card's pick, or the one a launch names.</summary>
public static class ProfileChoice
{
    /// <summary>The game's store of profiles, or null for a store without them (a bare engine test).</summary>
    public static ProfileSettingsStore? Store(ISettingsStore settings) => settings as ProfileSettingsStore;

    /// <summary>The title card asks who plays when there is more than one child and none was named.</summary>
    public static bool TitleCardAsks(ISettingsStore settings) =>
        Store(settings) is { Chosen: false } store && ProfileRoster.Count(store.File) > 1;

    /// <summary>
    /// Where a game starts before anyone is picked: the first child there is (the first profile,
    /// unless the family removed that child).
    /// </summary>
    public static void StartWithFirstChild(ProfileSettingsStore store) =>
        store.Select(ProfileRoster.Present(store.File)[0], chosen: false);

    /// <summary>Plays this run as the profile; one not there yet is made with a picture of its own.</summary>
    public static void ChooseForRun(ProfileSettingsStore store, int profile)
    {
        if (!ProfileSettingsStore.IsProfileNumber(profile)) throw new ArgumentOutOfRangeException(nameof(profile), profile, $"a profile is 1 to {ProfileSettingsStore.MaximumProfiles}");
        if (!ProfileRoster.IsPresent(store.File, profile)) ProfileRoster.AddAt(store.File, profile);
        store.Select(profile);
    }
}
