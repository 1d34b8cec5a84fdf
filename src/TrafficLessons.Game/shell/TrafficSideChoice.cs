using TrafficLessons.Engine;
using TrafficLessons.Game.Localisation;

namespace TrafficLessons.Game.Shell;

/// <summary>
/// The side of the road the game shows. The first start with nothing stored takes it from the device's
/// region and stores it, so that it stays what it was even when the device's language changes later;
/// the parents' page may change what is stored. Every scene takes the side as it loads, so a change
/// shows from the next scene on. A run may be given a side that overrides the stored one, unstored.
/// </summary>
public static class TrafficSideChoice
{
    /// <summary>Stores the side of the device's region, unless a side is stored already.</summary>
    public static void ChooseOnce(ISettingsStore settings, IDeviceLanguage device)
    {
        if (ParentChoiceSettings.StoredTrafficSide(settings) is not null) return;
        ParentChoiceSettings.StoreTrafficSide(settings, TrafficSideRegions.ForLocale(device.CultureName));
    }

    /// <summary>The side a scene shows: the run's override, else the stored side, else right.</summary>
    public static TrafficSide ForScene(ISettingsStore settings, TrafficSide? runOverride) =>
        runOverride ?? ParentChoiceSettings.StoredTrafficSide(settings) ?? TrafficSide.Right;

    /// <summary>The scene's builder, first setting the world's side so that what it builds can follow it.</summary>
    public static Action<World> Sided(Action<World> build, TrafficSide? runOverride) => world =>
    {
        world.TrafficSide = ForScene(world.Settings, runOverride);
        build(world);
    };
}
