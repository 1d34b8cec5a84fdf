namespace TrafficLessons.Game.Content.Sounds;

/// <summary>The last touches on a finished clip: level, offset and edges.</summary>
public static class Mastering
{
    /// <summary>Scales the clip so its loudest sample reaches peak (a silent clip is left alone).</summary>
    public static void Normalise(float[] samples, float peak)
    {
        float loudest = 0;
        foreach (float s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest == 0) return;
        float gain = peak / loudest;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Removes a constant offset; a loop stays seamless because every sample moves alike.</summary>
    public static void RemoveOffset(float[] samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s;
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>Fades the first and last moments to silence, so a one-shot starts and stops without a click.</summary>
    public static void FadeEdges(float[] samples, int sampleRate, double fadeInSeconds, double fadeOutSeconds)
    {
        int fadeIn = Math.Min(samples.Length, (int)(fadeInSeconds * sampleRate));
        for (int i = 0; i < fadeIn; i++) samples[i] *= (float)Envelope.SmoothStep(0, fadeIn, i);
        int fadeOut = Math.Min(samples.Length, (int)(fadeOutSeconds * sampleRate));
        for (int i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= (float)Envelope.SmoothStep(0, fadeOut, i);
    }
}
