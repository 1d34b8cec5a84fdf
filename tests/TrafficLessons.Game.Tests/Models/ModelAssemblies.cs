/*
 * Builds multi-piece models for the tests by placing kit meshes at offsets read from the model
 * classes, so a moved joint or lamp reaches the tests without edits here. Each builder starts an
 * Assembly from a body, trunk or pole and adds the smaller pieces to it. Single tests merge one
 * builder's result, while the contact sheet draws the whole of All.
 */
using TrafficLessons.Game.Content.Models;

namespace TrafficLessons.Game.Tests.Models;

/// <summary>The kit's pieces put together the way the scenes put them, at the documented places.</summary>
internal static class ModelAssemblies
{
    public static Assembly RacingCar(string body = "carrocorrida")
    {
        var car = new Assembly("racer_" + body).Add(body);
        foreach (var p in RacingCarModels.WheelPositions) car.Add("roda", p);
        foreach (var p in RacingCarModels.BrakeLightPositions) car.Add("farolfreio", p);
        foreach (var p in RacingCarModels.HeadlightPositions) car.Add("farol", p);
        return car;
    }

    /// <summary>
    /// The leg is a separate argument because it does not follow the suffix: walker 2 shares
    /// pessoa_perna with the first, while walker 3 has pessoa_perna3.
    /// </summary>
    public static Assembly Walker(string suffix, string leg)
    {
        var walker = new Assembly("walker" + (suffix == "" ? "1" : suffix)).Add("pessoa_tronco" + suffix);
        foreach (var p in WalkerModels.HipPositions) walker.Add(leg, p);
        foreach (var p in WalkerModels.ShoulderPositions) walker.Add("pessoa_braco" + suffix, p);
        walker.Add("pessoa_cabeca" + suffix, WalkerModels.NeckPosition);
        return walker;
    }

    /// <summary>
    /// The argument indexes both the lamp positions and the materials, 0 for red to 2 for green,
    /// and a value outside that range throws.
    /// </summary>
    public static Assembly TrafficLight(int lit)
    {
        var light = new Assembly("semaforo_lit" + lit).Add("semaforo_poste");
        string[] materials = ["luz_vermelha", "luz_amarela", "luz_verde"];
        // the lamps that are out are left out, as in a scene: the pole's dark lens shows in their place
        return light.Add("lampada", TrafficLightModels.LampPositions[lit], material: materials[lit]);
    }

    public static Assembly LitCar(string name)
    {
        var car = new Assembly(name + "_lit").Add(name);
        foreach (var p in OncomingCarModels.HeadlightPositions[name]) car.Add("farol", p);
        return car;
    }

    /// <summary>
    /// Builds new assemblies on each read, so keep the list in a local when reading it repeatedly.
    /// </summary>
    public static IReadOnlyList<Assembly> All =>
    [
        RacingCar(), RacingCar("carrocorrida3"),
        Walker("", "pessoa_perna"), Walker("2", "pessoa_perna"), Walker("3", "pessoa_perna3"),
        TrafficLight(0), TrafficLight(2),
        new Assembly("semaforoped_red").Add("semaforoped_poste").Add("boneco_vermelho", PedestrianModels.RedFigurePosition),
        new Assembly("semaforoped_green").Add("semaforoped_poste").Add("boneco_verde", TrafficLightModels.GreenWalkerPosition),
        new Assembly("placa_pare_pt").Add("placa_pare").Add("placa_pare_face", material: "parept"),
        LitCar("ambulancia").Add("ambulancia_luz", OncomingCarModels.AmbulanceLightBarPosition),
        LitCar("carro_ia7"), LitCar("carro_ia8"),
        new Assembly("fumaca_white").Add("fumaca", material: "fumaca"),
    ];
}
