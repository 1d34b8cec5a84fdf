namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// A two-pole filter giving low-, band- and high-pass from one state (the trapezoidal state-variable
/// form, which stays stable while its cutoff is swept sample by sample).
/// </summary>
public sealed class StateVariableFilter
{
    private readonly int _sampleRate;
    private double _k, _a1, _a2, _a3;
    private double _ic1, _ic2;

    public StateVariableFilter(double cutoff, double resonance, int sampleRate)
    {
        _sampleRate = sampleRate;
        Tune(cutoff, resonance);
    }

    /// <summary>Cutoff in Hz; resonance is Q (0.707 is flat, higher rings).</summary>
    public void Tune(double cutoff, double resonance)
    {
        double safeCutoff = Math.Clamp(cutoff, 1, _sampleRate * 0.45);
        double g = Math.Tan(Math.PI * safeCutoff / _sampleRate);
        _k = 1 / resonance;
        _a1 = 1 / (1 + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public double LowPass(double input) { Step(input, out double low, out _); return low; }
    public double BandPass(double input) { Step(input, out _, out double band); return band; }
    public double HighPass(double input) { Step(input, out double low, out double band); return input - _k * band - low; }

    private void Step(double input, out double low, out double band)
    {
        double v3 = input - _ic2;
        double v1 = _a1 * _ic1 + _a2 * v3;
        double v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        low = v2;
        band = v1;
    }
}
