namespace TrafficLessons.Game.Shell;

// The lessons' own unlock keys ("fase" N, "faseped" N) are on their catalogue rows.

/// <summary>The names of the persisted integers. A key never written reads 0.</summary>
public static class SettingsKeys
{
    /// <summary>Language index 1 to 14; 0 while none is chosen.</summary>
    public const string Language = "lingua";
    /// <summary>Car colour: 0, 2, 3 or 4.</summary>
    public const string CarColour = "carro";
    /// <summary>0: music plays; 1: muted.</summary>
    public const string MusicMuted = "musicafundo";
    /// <summary>1 once the car lesson keys were initialised.</summary>
    public const string CarLessonsInitialised = "primeira";
    /// <summary>1 once the pedestrian lesson keys were initialised.</summary>
    public const string PedestrianLessonsInitialised = "primeiraped";

    /// <summary>Which side traffic keeps: absent while not chosen yet, 0 right, 1 left.</summary>
    public const string TrafficSide = "maoinglesa";

    // The parents' choices for a child who needs them; each reads a default when absent.
    /// <summary>Music volume 0 to 100, default 100; the music switch still mutes on top of it.</summary>
    public const string MusicVolume = "volumemusica";
    /// <summary>Voice volume 0 to 100, default 100.</summary>
    public const string VoiceVolume = "volumevoz";
    /// <summary>Effects volume 0 to 100 (engine, horn, siren, clicks), default 100.</summary>
    public const string EffectsVolume = "volumeefeitos";
    /// <summary>1: one tap on drive, walk or brake starts it and the next tap stops it; default 0.</summary>
    public const string TapToMove = "tocarparaandar";
    /// <summary>1: lessons run at three quarters of their speed; default 0.</summary>
    public const string CalmPace = "ritmocalmo";
    /// <summary>1: confetti, wiggles and camera sway stand still; default 0.</summary>
    public const string ReducedMotion = "menosmovimento";
    /// <summary>1: the start card's and panels' texts one step larger; default 0.</summary>
    public const string LargeText = "textogrande";

    // Unlock keys hold 0 (locked), 1 (unlocked) or 2 (completed).
    public const int Locked = 0;
    public const int Unlocked = 1;
    public const int Completed = 2;
}
