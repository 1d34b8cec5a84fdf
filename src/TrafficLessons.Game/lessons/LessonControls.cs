namespace TrafficLessons.Game.Lessons;

/// <summary>The on-screen controls a lesson gives the child.</summary>
[Flags]
public enum LessonControls
{
    None = 0,
    /// <summary>Hold to drive or walk: "btandar".</summary>
    Drive = 1,
    /// <summary>Hold to brake: "btfreiar".</summary>
    Brake = 2,
    /// <summary>Press to sound the horn: "btbuzina".</summary>
    Horn = 4,
    /// <summary>Change lane: "btdesviar".</summary>
    Lane = 8,
    /// <summary>Turn up or down at the first junction: "btcima", "btbaixo".</summary>
    Turns = 16,
    /// <summary>Turn up or down at the second junction: "btcima2", "btbaixo2".</summary>
    SecondTurns = 32,
    /// <summary>Look up and down the street: "btolharcima", "btolharbaixo".</summary>
    Looks = 64,
}
