using System.Numerics;
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Menu;

/// <summary>
/// The small corner button of the menu that opens the parents' page only when it is held for
/// <see cref="HoldSeconds"/>: a tap, or a hold let go sooner, does nothing, so a child who presses
/// it stays out without having to read anything. A bar along its foot fills while it is held.
/// </summary>
public sealed class ParentGate : Behaviour
{
    public const float HoldSeconds = 3f;

    public ParentPage? Page;
    /// <summary>The bar that fills from the left while the button is held; full width is <see cref="largura"/>.</summary>
    public GameObject? Bar;
    public float BarWidth;

    private bool _held;
    private float _heldFor;

    public bool Held => _held;

    public override void OnPointerPressed()
    {
        _held = true;
        _heldFor = 0;
    }

    public override void OnPointerReleased()
    {
        _held = false;
        _heldFor = 0;
        ShowProgress(0);
    }

    public override void Update()
    {
        if (!_held) return;
        _heldFor += DeltaTime;
        if (_heldFor < HoldSeconds)
        {
            ShowProgress(_heldFor / HoldSeconds);
            return;
        }
        // Opened once per hold: the finger is still down, but it must be lifted to come back.
        _held = false;
        ShowProgress(0);
        Page?.Open();
    }

    private void ShowProgress(float share)
    {
        if (Bar is null) return;
        var t = Bar.Transform;
        t.LocalScale = new Vector3(share, 1, 1);
        t.LocalPosition = new Vector3(-BarWidth * (1 - share) / 2, t.LocalPosition.Y, 0);
    }
}
