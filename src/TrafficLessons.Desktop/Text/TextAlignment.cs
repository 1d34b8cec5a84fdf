namespace TrafficLessons.Desktop.Text;

/// <summary>Where each line sits between the left and right edges of the text block.</summary>
public enum TextAlignment
{
    Left,
    Centre,
    Right,
}
