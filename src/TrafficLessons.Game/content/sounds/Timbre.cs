namespace TrafficLessons.Game.Content.Sounds;

/// <summary>
/// The colour of a tone: a blend of a soft square, a triangle, a sine and a sine an octave up.
/// A plain value rather than a delegate so the note loop stays fast.
/// </summary>
public readonly struct Timbre
{
    private readonly double _square, _hardness, _squareScale, _triangle, _sine, _octave;

    /// <param name="hardness">How square the soft square is (see <see cref="Oscillator.SoftSquare"/>).</param>
    public Timbre(double square = 0, double hardness = 2, double triangle = 0, double sine = 0, double octave = 0)
    {
        _square = square;
        _hardness = hardness;
        _squareScale = square / Oscillator.Saturate(hardness);
        _triangle = triangle;
        _sine = sine;
        _octave = octave;
    }

    public double Sample(double phase)
    {
        double sum = 0;
        if (_square != 0) sum += _squareScale * Oscillator.Saturate(_hardness * Oscillator.Sine(phase));
        if (_triangle != 0) sum += _triangle * Oscillator.Triangle(phase);
        if (_sine != 0) sum += _sine * Oscillator.Sine(phase);
        if (_octave != 0) sum += _octave * Oscillator.Sine(2 * phase);
        return sum;
    }
}
