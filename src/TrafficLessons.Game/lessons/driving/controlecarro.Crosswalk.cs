namespace TrafficLessons.Game.Lessons.Driving;

/// <summary>The crosswalk rule of the car lesson controller.</summary>
public sealed partial class controlecarro
{
    /// <summary>
    /// Once the crosswalk's pedestrian has been sent, the car must keep out of the crossing zone
    /// 400 &lt; x &lt; 450 while the pedestrian is still on the road (-93 &lt; z &lt; -7 is the road).
    /// The pedestrian is looked up by name in every frame; one who is gone counts as clear.
    /// </summary>
    private void WatchCrosswalk(CrosswalkArming arming, float px)
    {
        if (_plan.Crosswalk is not { } watch || watch.ArmedBy != arming) return;
        bool armed = arming == CrosswalkArming.Stage1 ? carro1 : ped6;
        if (!armed || acabou || px >= CrosswalkWatch.ZoneTo) return;
        pedestre = Find(watch.WalkerCopy);
        if (pedestre is null) return;
        float walkerZ = pedestre.Transform.Position.Z;
        bool onRoad = watch.WalksDown ? walkerZ > WorldLayout.NearKerbZ : walkerZ < WorldLayout.FarKerbZ;
        if (px > CrosswalkWatch.ZoneFrom && onRoad) parar();
    }
}
