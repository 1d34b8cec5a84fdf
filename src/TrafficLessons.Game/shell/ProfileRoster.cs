using TrafficLessons.Engine;

namespace TrafficLessons.Game.Shell;

/// <summary>
/// The children of the family, up to four, each known by a picture (an animal or a car in its own
/// colour), so that none has to read. Kept in shared keys "perfil1" to "perfil4" holding the
/// picture's number: the first profile is there while its key is absent (every file from before
/// profiles) and is gone only when stored as 0 with another profile left; profiles 2 to 4 are there
/// while their key holds anything but 0 (a number that is no picture shows the profile's own).
/// There is always at least one profile.
/// </summary>
public static class ProfileRoster
{
    public const int Absent = 0;

    /// <summary>The pictures a child can be, and the colour each is drawn in.</summary>
    public static readonly IReadOnlyList<(string Icon, Color Color)> Pictures =
    [
        ("profile-cat", Color.Hex(0xFF8A3D)),
        ("profile-dog", Color.Hex(0x8D6E63)),
        ("profile-rabbit", Color.Hex(0xEC407A)),
        ("profile-bear", Color.Hex(0x7E57C2)),
        ("car", Color.Hex(0x3DB5FF)),
        ("racing-car", Color.Hex(0x43A047)),
    ];

    private static readonly string[] PictureKeys = ["", "perfil1", "perfil2", "perfil3", "perfil4"];

    public static string PictureKey(int profile) => PictureKeys[profile];

    /// <summary>
    /// The keys the whole family shares: the device's volumes and the side of the road its country
    /// drives on, and the list of profiles. A child's own needs (tap to move, calm pace, less motion,
    /// large text, the music switch), language, colour and progress are kept per profile.
    /// </summary>
    public static bool IsShared(string key) => key switch
    {
        SettingsKeys.MusicVolume or SettingsKeys.VoiceVolume or SettingsKeys.EffectsVolume or SettingsKeys.TrafficSide => true,
        "perfil1" or "perfil2" or "perfil3" or "perfil4" => true,
        _ => false,
    };

    private static bool StoredPresent(ISettingsStore settings, int profile) =>
        settings.TryGetInt(PictureKey(profile), out int picture) ? picture != Absent : profile == ProfileSettingsStore.FirstProfile;

    public static bool IsPresent(ISettingsStore settings, int profile)
    {
        if (!ProfileSettingsStore.IsProfileNumber(profile)) return false;
        if (StoredPresent(settings, profile)) return true;
        // With every key spoiled the first profile stands, so the game always has a child to play.
        if (profile != ProfileSettingsStore.FirstProfile) return false;
        for (int p = 2; p <= ProfileSettingsStore.MaximumProfiles; p++)
            if (StoredPresent(settings, p)) return false;
        return true;
    }

    /// <summary>The profiles there are, in order.</summary>
    public static List<int> Present(ISettingsStore settings)
    {
        var present = new List<int>(ProfileSettingsStore.MaximumProfiles);
        for (int p = 1; p <= ProfileSettingsStore.MaximumProfiles; p++)
            if (IsPresent(settings, p)) present.Add(p);
        return present;
    }

    public static int Count(ISettingsStore settings)
    {
        int count = 0;
        for (int p = 1; p <= ProfileSettingsStore.MaximumProfiles; p++)
            if (IsPresent(settings, p)) count++;
        return count;
    }

    /// <summary>The picture's index in <see cref="Pictures"/>; a stored number that is none gives the profile's own.</summary>
    public static int PictureOf(ISettingsStore settings, int profile)
    {
        if (settings.TryGetInt(PictureKey(profile), out int stored) && stored >= 1 && stored <= Pictures.Count) return stored - 1;
        return (profile - 1) % Pictures.Count;
    }

    /// <summary>Gives the profile the next picture (a child who wants another animal): the profile's "name".</summary>
    public static void NextPicture(ISettingsStore settings, int profile)
    {
        int next = (PictureOf(settings, profile) + 1) % Pictures.Count;
        settings.SetInt(PictureKey(profile), next + 1);
    }

    /// <summary>Makes a new profile in the first free place with a picture no other child has; 0 when four are there.</summary>
    public static int Add(ISettingsStore settings)
    {
        for (int p = 1; p <= ProfileSettingsStore.MaximumProfiles; p++)
        {
            if (IsPresent(settings, p)) continue;
            settings.SetInt(PictureKey(p), FreePicture(settings) + 1);
            return p;
        }
        return Absent;
    }

    /// <summary>Makes the profile in that place (a launch that names it); nothing if it is there.</summary>
    public static void AddAt(ISettingsStore settings, int profile)
    {
        if (!IsPresent(settings, profile)) settings.SetInt(PictureKey(profile), FreePicture(settings) + 1);
    }

    private static int FreePicture(ISettingsStore settings)
    {
        for (int picture = 0; picture < Pictures.Count; picture++)
        {
            bool taken = false;
            for (int p = 1; p <= ProfileSettingsStore.MaximumProfiles; p++)
                if (IsPresent(settings, p) && PictureOf(settings, p) == picture) taken = true;
            if (!taken) return picture;
        }
        return 0;
    }

    /// <summary>Marks the profile gone (its own keys are the store's to forget); the last one stays.</summary>
    public static bool MarkRemoved(ISettingsStore settings, int profile)
    {
        if (!IsPresent(settings, profile) || Count(settings) <= 1) return false;
        if (profile == ProfileSettingsStore.FirstProfile) settings.SetInt(PictureKey(profile), Absent);
        else settings.Remove(PictureKey(profile));
        return true;
    }
}
