using System.Numerics;
using TrafficLessons.Engine;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Lessons.Results;

/// <summary>
/// Confetti over a won lesson: small coloured pieces drop from above the screen, swaying and
/// flipping as they fall, and go once they are below it. The pieces are made with the scene and
/// reused, so falling allocates nothing. With less motion chosen (<see cref="SettingsKeys.ReducedMotion"/>)
/// the pieces lie still in a band along the top of the screen, clear of the card and the corner buttons, and a change of the
/// choice shows in the next frame.
/// </summary>
public sealed class Confetti : Behaviour
{
    public const float FallSpeed = 260f;
    public const float Top = 600f;
    public const float Bottom = -620f;
    /// <summary>Where the still pieces lie with less motion: three rows under the top edge (540), above the win card (up to 380).</summary>
    public const float StillTop = 515f;
    public const float StillRowGap = 28f;
    /// <summary>The falling pieces spread across the whole screen; the still ones between the points display (to x -630) and the pause button (from 770).</summary>
    public const int Spread = 940;
    public const float StillHalfWidth = 600f;

    /// <summary>The pieces; their figures are made with them, so the win panel's frame allocates nothing.</summary>
    public GameObject[] Pieces
    {
        get => _pieces;
        set
        {
            _pieces = value;
            _speed = new float[value.Length];
            _phase = new float[value.Length];
            _baseX = new float[value.Length];
        }
    }

    private GameObject[] _pieces = [];
    private float[] _speed = [];
    private float[] _phase = [];
    private float[] _baseX = [];
    private bool _falling;

    /// <summary>Pieces still falling.</summary>
    public int Falling { get; private set; }

    public void Begin()
    {
        if (_falling) return;
        _falling = true;
        int n = Pieces.Length;
        for (int i = 0; i < n; i++)
        {
            _baseX[i] = RandomRange(-Spread, Spread + 1);
            _speed[i] = FallSpeed * (0.7f + RandomRange(0, 60) / 100f);
            _phase[i] = RandomRange(0, 628) / 100f;
            Pieces[i].Transform.Position = new Vector3(_baseX[i], Top + RandomRange(0, 700), 0);
            Pieces[i].SetActive(true);
        }
        Falling = n;
    }

    public override void Update()
    {
        if (!_falling || Falling == 0) return;
        if (ParentChoiceSettings.IsOn(Settings, SettingsKeys.ReducedMotion))
        {
            LieStill();
            return;
        }
        float dt = DeltaTime;
        int falling = 0;
        for (int i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            if (!piece.ActiveSelf) continue;
            _phase[i] += dt * 4f;
            var p = piece.Transform.Position;
            float y = p.Y - _speed[i] * dt;
            if (y < Bottom)
            {
                piece.SetActive(false);
                continue;
            }
            falling++;
            piece.Transform.Position = new Vector3(_baseX[i] + MathF.Sin(_phase[i]) * 40f, y, 0);
            piece.Transform.LocalScale = new Vector3(MathF.Cos(_phase[i] * 1.3f), 1, 1);
        }
        Falling = falling;
    }

    /// <summary>Every piece still falling lies at its own place in the band, flat and unturned.</summary>
    private void LieStill()
    {
        for (int i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            if (!piece.ActiveSelf) continue;
            piece.Transform.Position = new Vector3(_baseX[i] * StillHalfWidth / Spread, StillTop - i % 3 * StillRowGap, 0);
            piece.Transform.LocalScale = Vector3.One;
        }
    }
}
