namespace TrafficLessons.Game.Content.Sounds;

/// <summary>Loudness shapes over time (seconds), each from 0 to 1.</summary>
public static class Envelope
{
    /// <summary>
    /// Attack, decay, sustain while the gate is held, then a release that falls to 0 from wherever the
    /// note had got to (a short gate releases mid-attack without a jump).
    /// </summary>
    public static double Adsr(double t, double gate, double attack, double decay, double sustain, double release)
    {
        if (t < 0) return 0;
        double held = Held(Math.Min(t, gate), attack, decay, sustain);
        if (t <= gate) return held;
        double r = (t - gate) / release;
        if (r >= 1) return 0;
        double fall = 1 - r;
        return held * fall * fall;
    }

    private static double Held(double t, double attack, double decay, double sustain)
    {
        if (t < attack) return t / attack;
        if (t < attack + decay) return 1 - (1 - sustain) * (t - attack) / decay;
        return sustain;
    }

    /// <summary>A quick linear rise, then an exponential fade with the given time constant.</summary>
    public static double Pluck(double t, double attack, double timeConstant)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return Math.Exp(-(t - attack) / timeConstant);
    }

    /// <summary>0 before edge0, 1 after edge1, an S-curve between.</summary>
    public static double SmoothStep(double edge0, double edge1, double x)
    {
        double u = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return u * u * (3 - 2 * u);
    }
}
