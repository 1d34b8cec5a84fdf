namespace TrafficLessons.Desktop.Input;

/// <summary>On-screen elements by name, as the keyboard works them.</summary>
public interface IPointerTargets
{
    /// <summary>On screen, pressable and not covered by another element.</summary>
    bool IsReachable(string element);
    void Press(string element);
    /// <summary>Releases the element even if it went off screen since it was pressed.</summary>
    void Release(string element);
    void Click(string element);
}
