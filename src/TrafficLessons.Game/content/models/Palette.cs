/*
 * Holds the shared colours that the model makers hand to MeshBuilder.Add together with a shape.
 * The builder stores the colour with each mesh corner, so editing a value here recolours the parts
 * that name it, in whichever model they sit. ModelKit also draws on it directly, for the racing
 * car bodies and for the stop sign materials. The values are independent of one another: near
 * twins such as Yellow and LineYellow must be edited separately. A maker may also keep colours of
 * its own, as FactoryModels does for its brick.
 */
using TrafficLessons.Engine;

namespace TrafficLessons.Game.Content.Models;

/// <summary>The kit's colours: bright and saturated, with a few soft darks for tyres, glass and asphalt.</summary>
public static class Palette
{
    // the player's four racing cars
    public static readonly Color RacerRed = Color.Hex(0xE8262B);
    public static readonly Color RacerBlue = Color.Hex(0x1F6FE5);
    public static readonly Color RacerYellow = Color.Hex(0xFFC21A);
    /// <summary>
    /// ModelKit pairs this with the mesh name carrocorrida5; there is no carrocorrida4, so a name
    /// cannot be worked out from the order here.
    /// </summary>
    public static readonly Color RacerGreen = Color.Hex(0x2DB84C);

    // the oncoming cars
    public static readonly Color Orange = Color.Hex(0xFF8C1A);
    public static readonly Color Turquoise = Color.Hex(0x1EC8C8);
    public static readonly Color TaxiYellow = Color.Hex(0xFFCC00);
    public static readonly Color Purple = Color.Hex(0x8E5CE6);
    public static readonly Color Lime = Color.Hex(0x7ACC29);
    public static readonly Color PatrolBlue = Color.Hex(0x2448B8);
    public static readonly Color HotPink = Color.Hex(0xFF3D9A);
    public static readonly Color Sky = Color.Hex(0x4FA3FF);

    /// <summary>
    /// Not the same as Color.White, which ModelKit uses for materials and sign lettering; an edit
    /// here leaves those as they are.
    /// </summary>
    public static readonly Color White = Color.Hex(0xF7F8FA);
    public static readonly Color SoftWhite = Color.Hex(0xE9ECF0);
    public static readonly Color Black = Color.Hex(0x22242A);
    public static readonly Color Tyre = Color.Hex(0x2B2D33);
    public static readonly Color DarkGrey = Color.Hex(0x3C4049);
    public static readonly Color Grey = Color.Hex(0x8A909A);
    /// <summary>
    /// The factory's roller door, crossed by bars in Grey; the two must differ or the bars blend
    /// into the door.
    /// </summary>
    public static readonly Color LightGrey = Color.Hex(0xC4C9D1);
    public static readonly Color Chrome = Color.Hex(0xD9DEE6);
    public static readonly Color Glass = Color.Hex(0x8FD8FF);
    public static readonly Color DarkGlass = Color.Hex(0x2E4A66);

    public static readonly Color HeadlightLens = Color.Hex(0xFFF4B8);
    public static readonly Color HeadlightGlow = Color.Hex(0xFFFBE0);
    public static readonly Color TailLight = Color.Hex(0xB0181E);
    public static readonly Color BrakeGlow = Color.Hex(0xFF2A2A);
    public static readonly Color Red = Color.Hex(0xE53030);
    /// <summary>
    /// Also the base colour of both stop sign materials, parept and pareen, under their white
    /// lettering.
    /// </summary>
    public static readonly Color SignRed = Color.Hex(0xD81E1E);
    public static readonly Color SignBlue = Color.Hex(0x1E5FD8);
    public static readonly Color Yellow = Color.Hex(0xFFD21F);
    public static readonly Color Green = Color.Hex(0x2FBF4F);
    public static readonly Color Blue = Color.Hex(0x2F7DF0);
    public static readonly Color TrafficOrange = Color.Hex(0xFF7A1A);

    // people
    public static readonly Color Skin = Color.Hex(0xF5C49C);
    public static readonly Color SkinDark = Color.Hex(0x9A5B34);
    public static readonly Color SkinLight = Color.Hex(0xFFDDC4);
    public static readonly Color Cheek = Color.Hex(0xFF9E9E);
    public static readonly Color HairBrown = Color.Hex(0x6B3E1E);
    public static readonly Color HairBlack = Color.Hex(0x26201C);
    public static readonly Color HairGinger = Color.Hex(0xE8792B);
    /// <summary>
    /// Shared with the fish, whose pupils would change along with this.
    /// </summary>
    public static readonly Color Eye = Color.Hex(0x1E1E28);
    public static readonly Color Jeans = Color.Hex(0x2F63D6);
    public static readonly Color Trousers2 = Color.Hex(0x5B5F6E);
    public static readonly Color Shoe = Color.Hex(0xF04A3A);
    public static readonly Color Shoe2 = Color.Hex(0x7A4CD9);
    public static readonly Color ShirtRed = Color.Hex(0xF03C3C);
    public static readonly Color ShirtGreen = Color.Hex(0x2CC05A);
    public static readonly Color ShirtPurple = Color.Hex(0x9B59F0);

    // the road and its furniture
    public static readonly Color Asphalt = Color.Hex(0x4A4F58);
    public static readonly Color Line = Color.Hex(0xF7F7F2);
    public static readonly Color LineYellow = Color.Hex(0xFFCC1F);
    public static readonly Color Kerb = Color.Hex(0xD6D9DE);
    public static readonly Color Pavement = Color.Hex(0xE9DDC3);
    public static readonly Color Pavement2 = Color.Hex(0xDCCFB3);
    public static readonly Color Pole = Color.Hex(0x9AA1AB);
    // the lights' heads are near black, like a signal's backplate, so that even a lit red (dim to
    // red-green colour-blind eyes) stands out from the head and dark lenses round it
    public static readonly Color Housing = Color.Hex(0x0E0F12);
    public static readonly Color LensOff = Color.Hex(0x08090B);

    // nature
    public static readonly Color Grass = Color.Hex(0x7CCB4A);
    /// <summary>
    /// Takes the ground cells where i + j is odd, such as (0, 1). It is only about ten steps per
    /// channel above Grass (0x7C to 0x86 in the first), which keeps the checker faint.
    /// </summary>
    public static readonly Color Grass2 = Color.Hex(0x86D457);
    public static readonly Color Leaf = Color.Hex(0x3DBE4A);
    public static readonly Color Leaf2 = Color.Hex(0x5AD65F);
    public static readonly Color Pine = Color.Hex(0x1E9E5A);
    /// <summary>
    /// Colours the middle cone of the pine, between two in Pine, so the tiers stay distinct.
    /// </summary>
    public static readonly Color Pine2 = Color.Hex(0x27B86A);
    public static readonly Color Trunk = Color.Hex(0x8B5A2B);
    public static readonly Color Water = Color.Hex(0x3FA9F5);
    /// <summary>
    /// Strips lying on the river from 0.2 to 0.35, just above the top of the Water slab.
    /// </summary>
    public static readonly Color Ripple = Color.Hex(0x8ED3FF);
    public static readonly Color Stone = Color.Hex(0xB7B1A6);
    public static readonly Color Fish = Color.Hex(0xFF9A1F);
    /// <summary>
    /// Stored in the puff's mesh, while the fumaca material starts from Color.White.
    /// </summary>
    public static readonly Color Smoke = Color.Hex(0xF2F2F2);
    public static readonly Color Flower1 = Color.Hex(0xFF5FA2);
    public static readonly Color Flower2 = Color.Hex(0xFFE14D);
}
