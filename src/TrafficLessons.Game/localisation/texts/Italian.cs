/*
 * Holds the Italian titles, instructions and result texts, built once as a single object that the
 * lessons and the voice prompts reach by language index. The walking lessons "pedestre6" to
 * "pedestre8" take only the lose and win texts from here. Their Italian titles and instructions
 * are kept in WalkingLessonTexts.
 */
namespace TrafficLessons.Game.Localisation;

/// <summary>The lesson texts in Italian (language 10).</summary>
internal static class ItalianTexts
{
    /// <summary>
    /// Index 10 also fixes where the Italian walking prompts sit: for "pedestre8" the position is
    /// (10 - 1) * 3 + 2 = 29, which holds the key "itped8". For the topic prompts, "Rosso =
    /// FERMATI, Verde = VAI" is spoken as "Rosso: FERMATI, Verde: VAI".
    /// </summary>
    public static LanguageTexts Texts { get; } = new(
        lingua: 10,
        loseText: "RISPETTARE LE REGOLE DI TRAFFICO",
        winText: "BUON LAVORO",
        stopSign: new(
            "Segnale di stop",
            "Fermati sempre agli incroci con il segnale di stop"),
        crosswalk: new(
            "Strisce pedonali",
            "Aspetta che il pedone abbia attraversato del tutto le strisce"),
        trafficLight: new(
            "Semaforo",
            "Rispetta il semaforo: Verde: Vai / Giallo: Attenzione / Rosso: Fermati"),
        speedBump: new(
            "Dosso",
            "Rallenta per passare sopra il dosso"),
        speedLimit: new(
            "Limite di velocità",
            "Rallenta nei tratti con limite di velocità"),
        roadWorks: new(
            "Lavori in corso",
            "Evita i lavori sulla strada! Guida con attenzione!"),
        mandatoryDirection: new(
            "Direzione obbligatoria",
            "Segui la direzione obbligatoria! Attenzione ai cartelli!"),
        roundabout: new(
            "Rotatoria",
            "Nella rotatoria ha la precedenza il veicolo che ci sta già girando! Aspetta che sia passato per proseguire!"),
        emergencyVehicles: new(
            "Veicoli di emergenza",
            "Veicoli di emergenza in servizio, hanno sempre preferenza"),
        pedestrianLight: new(
            "Semaforo pedonale",
            "Fai attenzione al semaforo pedonale! Rosso = FERMATI, Verde = VAI"),
        lookBothWays: new(
            "Guarda prima di attraversare",
            "Guarda da entrambi i lati prima di attraversare la strada"),
        footbridge: new(
            "Passerella",
            "Usa sempre la passerella nei posti con tante macchine"));
}
