/*
 * Carries the Spanish wording of the lesson results and the twelve traffic topics in one
 * LanguageTexts object, created a single time and then reused. The object pairs the language index
 * with its strings, so an index and its wording travel together. Within a topic the first string
 * names the sign or rule and the second tells the child what to do.
 */
namespace TrafficLessons.Game.Localisation;

/// <summary>The lesson texts in Spanish (language 4).</summary>
internal static class SpanishTexts
{
    /// <summary>
    /// Pressing lingua4 on the menu stores 4, the index given here; another number would break that
    /// match. The trafficLight instruction lists three states split by slashes (Verde, Amarillo,
    /// Rojo), whereas pedestrianLight has only two, Rojo and Verde, so a change to the colour words
    /// has to be made in both.
    /// </summary>
    public static LanguageTexts Texts { get; } = new(
        lingua: 4,
        loseText: "RESPETA LAS REGLAS DE TRÁFICO",
        winText: "BUEN TRABAJO!",
        stopSign: new(
            "Señal de stop",
            "Detente siempre en los cruces con señal de stop"),
        crosswalk: new(
            "Paso de peatones",
            "Espera a que el peatón termine de cruzar el paso de peatones"),
        trafficLight: new(
            "Semáforo",
            "Obedece el semáforo: Verde: Sigue / Amarillo: Atención / Rojo: Para"),
        speedBump: new(
            "Reductor de velocidad",
            "Reduce la velocidad para pasar sobre el reductor"),
        speedLimit: new(
            "Límite de velocidad",
            "Reduce la velocidad en los tramos con velocidad limitada"),
        roadWorks: new(
            "Obras en la vía",
            "¡Esquiva las obras en la vía! ¡Conduce con atención!"),
        mandatoryDirection: new(
            "Dirección obligatoria",
            "¡Sigue la dirección obligatoria! ¡Atención a las señales!"),
        roundabout: new(
            "Rotonda",
            "¡En la rotonda tiene preferencia el vehículo que ya circula por ella! ¡Espera a que termine de pasar para seguir!"),
        emergencyVehicles: new(
            "Vehículos de emergencia",
            "¡Los vehículos de emergencia en servicio siempre tienen preferencia!"),
        pedestrianLight: new(
            "Semáforo peatonal",
            "¡Presta atención al semáforo peatonal! Rojo = PARA, Verde = SIGUE"),
        lookBothWays: new(
            "Mira antes de cruzar",
            "Mira a los dos lados antes de cruzar la calle"),
        footbridge: new(
            "Pasarela",
            "Usa siempre la pasarela en los lugares con muchos coches"));
}
