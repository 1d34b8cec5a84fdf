namespace TrafficLessons.Game.Lessons.Pedestrian;

/// <summary>
/// The look-down button: holding it turns the walker to look down the street and pans the camera's
/// local x up to 4.66. Its rest step also shows the walk button again.
/// </summary>
public sealed class olharbaixo : LookButton
{
    public const string Trigger = "olharbaixo";
    public const float PanLimit = 4.66f;

    /// <summary>The look-down button is held.</summary>
    [Engine.ClassWide] public static bool _pressed2;
    /// <summary>The player has looked down the street.</summary>
    [Engine.ClassWide] public static bool olhou;

    protected override bool Held
    {
        get => _pressed2;
        set => _pressed2 = value;
    }

    protected override bool Looked
    {
        get => olhou;
        set => olhou = value;
    }

    protected override string LookTrigger => Trigger;
    protected override bool RestShowsWalkButton => true;

    protected override float Pan(float cameraX, float x) => cameraX < PanLimit ? x + PanStep : x;
}
