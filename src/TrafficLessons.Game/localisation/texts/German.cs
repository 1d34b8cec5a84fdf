/*
 * Gives the lessons their German wording through one object that is created once and then handed
 * out again on each read. The twelve topics are passed by name, so each pair of title and
 * instruction stays with its topic whatever the order of the arguments.
 */
namespace TrafficLessons.Game.Localisation;

/// <summary>The lesson texts in German (language 12).</summary>
internal static class GermanTexts
{
    /// <summary>
    /// A clip key is made from the language prefix and the topic suffix, not from the text.
    /// Rewording an instruction here therefore changes the panel and the prompt's SpokenText, but
    /// the same clip is still loaded and has to be recorded again to match. "Rot = STEHEN, Grün =
    /// GEHEN" is spoken as "Rot: STEHEN, Grün: GEHEN".
    /// </summary>
    public static LanguageTexts Texts { get; } = new(
        lingua: 12,
        loseText: "RESPEKTIEREN SIE DIE VERKEHRSREGELN",
        winText: "GUT GEMACHT",
        stopSign: new(
            "Sign Stop",
            "Halte an Kreuzungen mit Stoppschild immer an"),
        crosswalk: new(
            "Zebrastreifen",
            "Warte, bis der Fußgänger den Zebrastreifen ganz überquert hat"),
        trafficLight: new(
            "Ampel",
            "Beachte die Ampel: Grün: Fahren / Gelb: Achtung / Rot: Halt"),
        speedBump: new(
            "Bodenwelle",
            "Fahre langsam über die Bodenwelle"),
        speedLimit: new(
            "Tempolimit",
            "Fahre langsamer, wo die Geschwindigkeit begrenzt ist"),
        roadWorks: new(
            "Baustelle",
            "Weiche der Baustelle aus! Fahre vorsichtig!"),
        mandatoryDirection: new(
            "Vorgeschriebene Fahrtrichtung",
            "Fahre in die vorgeschriebene Richtung! Achte auf die Schilder!"),
        roundabout: new(
            "Kreisverkehr",
            "Im Kreisverkehr hat das Fahrzeug Vorfahrt, das schon im Kreis fährt! Warte, bis es vorbei ist, dann fahre weiter!"),
        emergencyVehicles: new(
            "Einsatzfahrzeuge",
            "Einsatzfahrzeuge im Einsatz haben immer Vorrang!"),
        pedestrianLight: new(
            "Fußgängerampel",
            "Achte auf die Fußgängerampel! Rot = STEHEN, Grün = GEHEN"),
        lookBothWays: new(
            "Erst schauen, dann gehen",
            "Schau nach links und rechts, bevor du über die Straße gehst"),
        footbridge: new(
            "Fußgängerbrücke",
            "Benutze immer die Fußgängerbrücke, wo viele Autos fahren"));
}
