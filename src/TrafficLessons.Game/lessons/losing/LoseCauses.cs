using TrafficLessons.Engine;

namespace TrafficLessons.Game.Lessons.Losing;

/// <summary>The picture of each cause, and the cause of a losing contact from what was touched.</summary>
public static class LoseCauses
{
    public static string Picture(LoseCause cause) => cause switch
    {
        LoseCause.Car => "lose-car",
        LoseCause.Walker => "lose-walker",
        LoseCause.RoadWorks => "lose-works",
        LoseCause.Bump => "lose-bump",
        LoseCause.RedLight => "lose-red-light",
        LoseCause.Crosswalk => "lose-crosswalk",
        LoseCause.LimitZone => "lose-limit",
        LoseCause.WalkOnRed => "lose-walk-red",
        LoseCause.DidNotLook => "lose-look",
        LoseCause.WrongTurn => "lose-turn",
        _ => "stop-sign",
    };

    private static readonly string[] WorksParts = ["cone", "barreira", "cancela", "escavadeira", "buraco", "obra"];

    /// <summary>
    /// What a losing contact ran into, from the touched object's name or model: a bump, a piece of
    /// the road works, a pedestrian, or else a car. A walking player hit by anything was hit by a car;
    /// in the direction lessons the car has taken the closed way.
    /// </summary>
    public static LoseCause OfContact(GameObject touched, LessonDefinition? lesson)
    {
        if (lesson?.Kind == LessonKind.Pedestrian) return LoseCause.Walker;
        // In the direction lessons what the car runs into is the way it must not take.
        if (lesson?.Direction is not null) return LoseCause.WrongTurn;
        if (lesson?.RoadWorks is not null) return LoseCause.RoadWorks;
        string name = touched.Name;
        string model = touched.Get<MeshHolder>()?.Mesh?.Name ?? "";
        if (Mentions(name, model, "lombada")) return LoseCause.Bump;
        if (Mentions(name, model, "personagem") || Mentions(name, model, "pedestre")) return LoseCause.Walker;
        foreach (var part in WorksParts)
            if (Mentions(name, model, part)) return LoseCause.RoadWorks;
        return LoseCause.Car;
    }

    private static bool Mentions(string name, string model, string part) =>
        name.Contains(part, StringComparison.OrdinalIgnoreCase) || model.Contains(part, StringComparison.OrdinalIgnoreCase);
}
