using TrafficLessons.Engine;
using TrafficLessons.Game.Content.Scenes;
using TrafficLessons.Game.Shell;

namespace TrafficLessons.Game.Menu;

/// <summary>On the menu's little car: the lesson's racing car, in the colour the child chose ("carro").</summary>
public sealed class MenuCarPaint : Behaviour
{
    public UiImage? Image;

    /// <summary>The paint of a stored "carro" value: 0 red, 2 yellow, 3 blue, 4 green; any other value red.</summary>
    public static Color PaintOf(int carro) => carro switch
    {
        2 => MenuColors.CarPaints[1],
        3 => MenuColors.CarPaints[2],
        4 => MenuColors.CarPaints[3],
        _ => MenuColors.CarPaints[0],
    };

    public override void Update()
    {
        if (Image is null) return;
        var paint = PaintOf(Settings.GetInt(SettingsKeys.CarColour));
        if (Image.IconColor != paint) Image.IconColor = paint;
    }
}
