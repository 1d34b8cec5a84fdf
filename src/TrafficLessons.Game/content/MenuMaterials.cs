using TrafficLessons.Engine;
using TrafficLessons.Game.Menu;

namespace TrafficLessons.Game.Content;

/// <summary>The two looks of the menu's music button: a note while the music plays, a crossed-out note while it is muted.</summary>
public static class MenuMaterials
{
    public static readonly Color MusicOnColor = Color.Hex(0x8E5CF7);
    public static readonly Color MusicOffColor = Color.Hex(0x9AA3AE);

    public static void Register(AssetLibrary library)
    {
        library.AddMaterial(botoesmenu.MusicOnMaterial, () => new Material(botoesmenu.MusicOnMaterial, MusicOnColor, icon: "music"));
        library.AddMaterial(botoesmenu.MusicOffMaterial, () => new Material(botoesmenu.MusicOffMaterial, MusicOffColor, icon: "music-off"));
    }
}
