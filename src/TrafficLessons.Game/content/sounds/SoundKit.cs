using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// The game's sound effects and music, all synthesised in code. Register adds a maker for each clip;
/// a clip is synthesised the first time it is asked for and then served from the library's cache.
/// </summary>
/// <remarks>
/// Each synthesis loop runs once per game, so the loops are marked for full optimisation at once;
/// left to tiered compilation they would run all their samples in the slow first tier.
/// </remarks>
public static class SoundKit
{
    public const int SampleRate = 22050;

    private static readonly (string Name, Func<float[]> Make, bool Loops)[] Clips =
    {
        (MotorSound.Name, MotorSound.Make, true),
        (PassosSound.Name, PassosSound.Make, true),
        (FreioSound.Name, FreioSound.Make, false),
        (BuzinaSound.Name, BuzinaSound.Make, false),
        (CliqueSound.Name, CliqueSound.Make, false),
        (PontoSound.Name, PontoSound.Make, false),
        (GanhouSound.Name, GanhouSound.Make, false),
        (PerdeuSound.Name, PerdeuSound.Make, false),
        (EstrelaSound.Name, EstrelaSound.Make, false),
        (CadeadoSound.Name, CadeadoSound.Make, false),
        (BatidaSound.Name, BatidaSound.Make, false),
        (SireneSound.Name, SireneSound.Make, true),
        (MusicaSound.Name, MusicaSound.Make, true),
    };

    /// <summary>Every clip name the kit registers.</summary>
    public static IReadOnlyList<string> Names { get; } = Clips.Select(c => c.Name).ToArray();

    /// <summary>The clips made to play as loops; their audio sources should loop them.</summary>
    public static IReadOnlyList<string> LoopNames { get; } = Clips.Where(c => c.Loops).Select(c => c.Name).ToArray();

    /// <summary>Makes a clip's samples afresh, without the cache.</summary>
    public static float[] Synthesise(string name) => Clips.First(c => c.Name == name).Make();

    /// <summary>Synthesised clips are the same every time, so one process makes each only once.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<AudioClip>> Made = new();

    private static AudioClip Clip(string name, Func<float[]> make) =>
        Made.GetOrAdd(name, _ => new Lazy<AudioClip>(() => AudioClip.FromSamples(name, make(), SampleRate))).Value;

    /// <summary>
    /// Synthesises every clip on a worker thread, the music first, so that the start-up does not wait
    /// for it. The worker only computes samples; a scene asking for a clip the worker is making waits
    /// for that clip, one it has not reached yet is made by the one asking.
    /// </summary>
    public static Task MakeAhead() => Task.Run(() =>
    {
        Clip(MusicaSound.Name, MusicaSound.Make);
        foreach (var (name, make, _) in Clips) Clip(name, make);
    });

    public static void Register(AssetLibrary library)
    {
        foreach (var (name, make, _) in Clips) library.AddClip(name, () => Clip(name, make));
    }
}
