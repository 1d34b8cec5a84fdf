namespace TrafficLessons.Engine;

/// <summary>
/// One store per child over one settings file. Every key read or written goes to the current
/// profile: the first profile's keys are the file's plain keys, exactly where a game with a single
/// progress keeps them (so a file from before profiles is the first profile as it is, and an older
/// game given a newer file reads the first child's progress as always); profile N of 2 to
/// <see cref="MaximumProfiles"/> keeps the same keys behind "pN." ("p2.fase3"). Shared keys (the
/// family's device: its volumes, its side of the road, the list of profiles) are never prefixed, so
/// every profile reads the same one.
/// </summary>
public sealed class ProfileSettingsStore : ISettingsStore
{
    public const int FirstProfile = 1;
    public const int MaximumProfiles = 4;

    private readonly ISettingsStore _file;
    private readonly Func<string, bool> _isShared;
    /// <summary>Per profile, each key's name in the file, made once so a frame's reads build no strings.</summary>
    private readonly Dictionary<string, string>[] _fileKeys;
    private readonly ProfileView?[] _views = new ProfileView?[MaximumProfiles + 1];

    /// <param name="isShared">Keys the whole family shares, kept once whatever the profile.</param>
    public ProfileSettingsStore(ISettingsStore file, Func<string, bool> isShared)
    {
        _file = file;
        _isShared = isShared;
        _fileKeys = new Dictionary<string, string>[MaximumProfiles + 1];
        for (int p = FirstProfile + 1; p <= MaximumProfiles; p++)
            _fileKeys[p] = new Dictionary<string, string>(MemorySettingsStore.ExpectedKeys, StringComparer.Ordinal);
    }

    /// <summary>The store underneath, holding every profile's keys (the file).</summary>
    public ISettingsStore File => _file;

    /// <summary>The profile whose keys are read and written now, 1 to <see cref="MaximumProfiles"/>.</summary>
    public int Current { get; private set; } = FirstProfile;

    /// <summary>True once a profile was selected for this run (the title card then asks no one).</summary>
    public bool Chosen { get; private set; }

    /// <summary>Reads and writes go to this profile from now on; a number out of range is refused.</summary>
    /// <param name="chosen">Picked for this run (by the title card or the command line), rather than where the game starts.</param>
    public void Select(int profile, bool chosen = true)
    {
        if (!IsProfileNumber(profile)) throw new ArgumentOutOfRangeException(nameof(profile), profile, $"a profile is 1 to {MaximumProfiles}");
        Current = profile;
        Chosen |= chosen;
    }

    public static bool IsProfileNumber(int profile) => profile is >= FirstProfile and <= MaximumProfiles;

    /// <summary>"" for the first profile, "p2." for the second and so on.</summary>
    public static string PrefixOf(int profile) => profile <= FirstProfile ? "" : "p" + profile.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".";

    /// <summary>The profile a key of the file belongs to and the key as that profile's behaviours name it.</summary>
    public static (int Profile, string Key) Split(string fileKey)
    {
        if (fileKey.Length > 3 && fileKey[0] == 'p' && fileKey[2] == '.' && fileKey[1] is >= '2' and <= (char)('0' + MaximumProfiles))
            return (fileKey[1] - '0', fileKey[3..]);
        return (FirstProfile, fileKey);
    }

    /// <summary>Names the keys in every profile now, so that a frame that first reads or writes one of them (a loss, a win) allocates nothing.</summary>
    public void Prepare(IEnumerable<string> keys)
    {
        foreach (var key in keys)
            for (int p = FirstProfile + 1; p <= MaximumProfiles; p++) _ = FileKey(p, key);
    }

    /// <summary>The key's name in the file for that profile.</summary>
    public string FileKey(int profile, string key)
    {
        if (profile <= FirstProfile || _isShared(key)) return key;
        var names = _fileKeys[profile];
        if (!names.TryGetValue(key, out var name))
        {
            name = PrefixOf(profile) + key;
            names.Add(key, name);
        }
        return name;
    }

    public int GetInt(string key) => _file.GetInt(FileKey(Current, key));

    public bool TryGetInt(string key, out int value) => _file.TryGetInt(FileKey(Current, key), out value);

    public void SetInt(string key, int value) => _file.SetInt(FileKey(Current, key), value);

    public void Remove(string key) => _file.Remove(FileKey(Current, key));

    /// <summary>The current profile's keys and the shared ones, named as behaviours name them, sorted by key.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> Snapshot() => SnapshotOf(Current);

    /// <summary>One profile's keys (and the shared ones), named as that profile's behaviours name them.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> SnapshotOf(int profile)
    {
        var keys = new List<KeyValuePair<string, int>>();
        foreach (var (fileKey, value) in _file.Snapshot())
        {
            var (owner, key) = Split(fileKey);
            // A prefixed shared key would not be read by anyone; it is left out rather than shadowing the family's.
            if (owner == profile ? owner == FirstProfile || !_isShared(key) : owner == FirstProfile && _isShared(key))
                keys.Add(new KeyValuePair<string, int>(key, value));
        }
        keys.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return keys;
    }

    /// <summary>
    /// A store that reads and writes one profile whichever is current (the parents' page shows and
    /// resets every child's progress); its snapshot and flush are the profile's and the file's.
    /// </summary>
    public ISettingsStore ViewOf(int profile)
    {
        if (!IsProfileNumber(profile)) throw new ArgumentOutOfRangeException(nameof(profile), profile, $"a profile is 1 to {MaximumProfiles}");
        return _views[profile] ??= new ProfileView(this, profile);
    }

    private sealed class ProfileView(ProfileSettingsStore store, int profile) : ISettingsStore
    {
        public int GetInt(string key) => store._file.GetInt(store.FileKey(profile, key));
        public bool TryGetInt(string key, out int value) => store._file.TryGetInt(store.FileKey(profile, key), out value);
        public void SetInt(string key, int value) => store._file.SetInt(store.FileKey(profile, key), value);
        public void Remove(string key) => store._file.Remove(store.FileKey(profile, key));
        public IReadOnlyList<KeyValuePair<string, int>> Snapshot() => store.SnapshotOf(profile);
        public void Flush(bool closing = false) => store._file.Flush(closing);
    }

    /// <summary>
    /// Forgets every key of the profile that is its own (the shared ones stay); returns what was
    /// forgotten. The first profile's keys are the file's plain ones, where other programs may keep
    /// theirs too: of those, only the keys the game knows go.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, int>> RemoveProfile(int profile, Func<string, bool> isKnownKey)
    {
        var own = new List<KeyValuePair<string, int>>();
        foreach (var (key, value) in SnapshotOf(profile))
            if (!_isShared(key) && (profile != FirstProfile || isKnownKey(key))) own.Add(new KeyValuePair<string, int>(key, value));
        foreach (var (key, _) in own) _file.Remove(FileKey(profile, key));
        return own;
    }

    public void Flush(bool closing = false) => _file.Flush(closing);

    /// <summary>
    /// A key of the file that the game keeps, whichever profile it belongs to: the file store's test
    /// of which keys it may drop when the file grows too large.
    /// </summary>
    public static Func<string, bool> KnownInAnyProfile(Func<string, bool> isKnownKey) => fileKey => isKnownKey(Split(fileKey).Key);

    public override string ToString() => _file.ToString() ?? "";
}
