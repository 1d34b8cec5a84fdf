namespace TrafficLessons.Engine;

/// <summary>Which of the game's three volumes a sound follows.</summary>
public enum SoundCategory
{
    /// <summary>Everything that is neither music nor a voice: the engine, the horn, the siren, clicks.</summary>
    Effects,
    /// <summary>The spoken instructions.</summary>
    Voice,
    /// <summary>The background music.</summary>
    Music,
}
