namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// The look-up button: holding it turns the walker to look up the street and pans the camera's
/// local x down to 2. Its rest step leaves the walk button alone; the look-down button shows it.
/// </summary>
public sealed class olharcima : LookButton
{
    public const string Trigger = "olharcima";
    public const float PanLimit = 2f;

    /// <summary>The look-up button is held.</summary>
    [Engine.ClassWide] public static bool _pressed;
    /// <summary>The player has looked up the street.</summary>
    [Engine.ClassWide] public static bool olhou;

    protected override bool Held
    {
        get => _pressed;
        set => _pressed = value;
    }

    protected override bool Looked
    {
        get => olhou;
        set => olhou = value;
    }

    protected override string LookTrigger => Trigger;
    protected override bool RestShowsWalkButton => false;

    protected override float Pan(float cameraX, float x) => cameraX > PanLimit ? x - PanStep : x;
}
