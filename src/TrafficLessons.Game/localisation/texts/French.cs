/*
 * Keeps the French lesson wording in one object, with a title and an instruction for each topic
 * and one lose and one win text for the language. The instructions serve two purposes: they are
 * shown as written, and VoicePrompts passes them through SpokenForm to get the text read aloud.
 */
namespace TrafficLessons.Game.Localisation;

/// <summary>The lesson texts in French (language 8).</summary>
internal static class FrenchTexts
{
    /// <summary>
    /// Each topic takes its title first and its instruction second; both are strings, so swapping
    /// them would still compile and the title would be spoken instead. In speech "Rouge =
    /// ARRÊTE-TOI, Vert = TRAVERSE" becomes "Rouge: ARRÊTE-TOI, Vert: TRAVERSE", while the French
    /// space before ":" and "!" is left alone.
    /// </summary>
    public static LanguageTexts Texts { get; } = new(
        lingua: 8,
        loseText: "RESPECTER LES RÈGLES DE CIRCULATION",
        winText: "BON TRAVAIL",
        stopSign: new(
            "Arrêt de signe",
            "Arrête-toi toujours aux carrefours où il y a un panneau stop"),
        crosswalk: new(
            "Passage piéton",
            "Attends que le piéton ait complètement traversé le passage"),
        trafficLight: new(
            "Feu tricolore",
            "Respecte le feu : Vert : Avance / Orange : Attention / Rouge : Arrête-toi"),
        speedBump: new(
            "Ralentisseur",
            "Roule doucement pour passer sur le ralentisseur"),
        speedLimit: new(
            "Limitation de vitesse",
            "Ralentis dans les zones où la vitesse est limitée"),
        roadWorks: new(
            "Travaux sur la route",
            "Évite les travaux sur la route ! Roule prudemment !"),
        mandatoryDirection: new(
            "Direction obligatoire",
            "Suis la direction obligatoire ! Attention aux panneaux !"),
        roundabout: new(
            "Rond-point",
            "Dans le rond-point, la priorité est au véhicule qui y circule déjà ! Attends qu'il soit passé pour continuer !"),
        emergencyVehicles: new(
            "Véhicules d'urgence",
            "Les véhicules d'urgence en service ont toujours la priorité !"),
        pedestrianLight: new(
            "Feu piéton",
            "Fais attention au feu piéton ! Rouge = ARRÊTE-TOI, Vert = TRAVERSE"),
        lookBothWays: new(
            "Regarde avant de traverser",
            "Regarde des deux côtés avant de traverser la rue"),
        footbridge: new(
            "Passerelle",
            "Utilise toujours la passerelle là où il y a beaucoup de voitures"));
}
