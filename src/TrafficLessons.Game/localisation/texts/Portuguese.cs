/*
 * Provides the Portuguese wording for the two lesson results and for twelve road topics, both for
 * drivers and for pedestrians. It is plain data behind one get-only static property: the object is
 * made once and the same instance is handed out on each read. Choosing a language happens
 * elsewhere, through the index stored by the menu.
 */
namespace TrafficLessons.Game.Localisation;

/// <summary>The lesson texts in Portuguese (language 1).</summary>
internal static class PortugueseTexts
{
    /// <summary>
    /// The index is 1 because 0 under SettingsKeys.Language means that no language was chosen yet;
    /// the menu's lingua1 button stores this same 1. The capitals of the topic names and result
    /// messages are typed into the strings, while the instructions use normal sentence case.
    /// </summary>
    public static LanguageTexts Texts { get; } = new(
        lingua: 1,
        loseText: "RESPEITE AS REGRAS DE TRÂNSITO",
        winText: "BOM TRABALHO!",
        stopSign: new(
            "PLACA PARE",
            "Sempre pare nos cruzamentos com sinalização de pare"),
        crosswalk: new(
            "FAIXA DE PEDESTRE",
            "Espere que o pedestre atravesse completamente a faixa"),
        trafficLight: new(
            "SEMÁFORO",
            "Obedeça o semáforo: Verde: Siga / Amarelo: Atenção / Vermelho: Pare"),
        speedBump: new(
            "QUEBRA-MOLAS",
            "Reduza a velocidade para passar sobre o quebra-molas"),
        speedLimit: new(
            "LIMITE DE VELOCIDADE",
            "Reduza a velocidade nos trechos com velocidade limitada"),
        roadWorks: new(
            "OBRAS NA PISTA",
            "Desvie das obras na pista! Ande com atenção!"),
        mandatoryDirection: new(
            "DIREÇÃO OBRIGATÓRIA",
            "Siga na direção obrigatória! Atenção as placas!"),
        roundabout: new(
            "ROTATÓRIA",
            "Na rotatória a preferência é do veículo que está circulando por ela! Espere o veículo terminar a passagem para prosseguir!"),
        emergencyVehicles: new(
            "VEÍCULOS DE EMERGÊNCIA",
            "Veículos de emergência em serviço, sempre tem preferência!"),
        pedestrianLight: new(
            "SEMÁFORO DE PEDESTRE",
            "Fique atento ao semáforo de pedestres! Vermelho = PARE, Verde = SIGA"),
        lookBothWays: new(
            "OLHE ANTES DE ATRAVESSAR",
            "Olhe para os dois lados antes de atravessar a rua"),
        footbridge: new(
            "PASSARELA",
            "Sempre ultilize a passarela em lugares com muito movimento de carros"));
}
