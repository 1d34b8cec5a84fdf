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

    // Unlock keys hold 0 (locked), 1 (unlocked) or 2 (completed).
    public const int Locked = 0;
    public const int Unlocked = 1;
    public const int Completed = 2;
}
