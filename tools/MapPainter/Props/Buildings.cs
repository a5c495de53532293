/*
 * Builds the scenery props that people live or work in. Every factory returns a Prop whose drawing
 * code runs only when the prop is painted, with the foot at the origin and upward as negative y.
 * The radius and height given beside it describe the silhouette that PlacedProp measures distances
 * to, so they have to change along with the paths. Parts are painted back to front, and Door,
 * Window and House are shared, resized through Moved where needed. None of these drawings uses the
 * dice, so a building has no random irregularities.
 */
namespace Plumora.Tools.MapPainter;

internal static class Buildings
{
    private static readonly Colour Timber = "#9a6238";
    private static readonly Colour Plaster = "#fdf0d2";

    public static Prop Cottage(string id, Colour walls, Colour roof) => new(id, 78, 132, (art, _) => House(art, walls, roof));

    public static Prop StiltHouse(string id) => new(id, 84, 156, (art, _) =>
    {
        art.Glow(8, 0, 110, 30, "#0c4a66", 0.45f);
        // The rings circle the feet of three of the posts below, at x -68, 8 and 74, so move them
        // together.
        art.Stroke(Shape.Oval(-68, -4, 11, 4) + Shape.Oval(8, 11, 11, 4) + Shape.Oval(74, -8, 11, 4), "#ffffff", 1.5f, 0.7f);
        art.Rod("M-68 -5v-20M-30 3v-20M8 10v-20M42 1v-20M74 -9v-20", Timber, 7);
        // Painted after the posts, to cover their tops, and before the house, whose shadow then
        // falls on the deck.
        art.Solid("M-80 -26L-10 -50L84 -32V-26L8 -2L-80 -20Z", "#cf9a5c");
        art.Moved(0, -24, 0.92f, () => House(art, "#d9ac72", "#e6bd56"));
    });

    public static Prop Windmill(string id) => new(id, 70, 196, (art, _) =>
    {
        art.Shadow(50);
        art.Solid("M-40 0L-26 -104H26L40 0Q0 18 -40 0Z", Plaster);
        art.Solid("M-41 0L-38 -20Q0 -5 38 -20L41 0Q0 19 -41 0Z", "#b9aca0");
        Door(art, -4, 8);
        Window(art, 2, -52);
        art.Ball("M-34 -100Q-28 -140 0 -150Q28 -140 34 -100Q0 -86 -34 -100Z", "#e2564a");
        // Moves the origin to the hub, 114 above the ground. The blades reach 83 from it, so their
        // circle spans 31 to 197 above the foot, against a Height of 196.
        art.Moved(-4, -114, 1, () =>
        {
            for (var sail = 0; sail < 4; sail++)
            {
                // The sails stand at 32, 122, 212 and 302 degrees, forming a slanted cross.
                art.Turned(32 + (sail * 90), () =>
                {
                    art.Solid("M1 -18L19 -20L24 -78L1 -80Z", "#fffaf0");
                    art.Stroke("M1 -33H20M1 -48H21M1 -63H22M11 -19L12 -79", Timber, 1.1f);
                    art.Rod("M0 0V-83", Timber, 3.4f);
                });
            }

            // Comes after the sails to hide the point where their rods meet.
            art.Ball(Shape.Circle(0, 0, 7), "#ffc83c");
        });
    });

    public static Prop Lighthouse(string id) => new(id, 44, 196, (art, _) =>
    {
        art.Shadow(42);
        art.Solid("M-38 0V-12H38V0Q0 20 -38 0Z", "#b9b2ac");
        art.Solid("M-31 -10L-19 -132H19L31 -10Q0 4 -31 -10Z", "#fffaf0");
        // The corners of the bands lie on the tapering wall. It narrows from 31 at height 10 to 19
        // at height 132, which makes it about 28 at height 38 and 21 at height 110. Changing the
        // tower means recalculating them.
        art.Solid("M-28 -38L-26 -62Q0 -52 26 -62L28 -38Q0 -26 -28 -38ZM-23 -88L-21 -110Q0 -102 21 -110L23 -88Q0 -79 -23 -88Z", "#ea4a48");
        art.Moved(-2, -3, 0.75f, () => Door(art, 0, 0));
        art.Moved(-1, -67, 0.65f, () => Window(art, 0, 0));
        art.Solid(Shape.Oval(0, -132, 29, 9), "#48658f");
        // The glow goes before the lamp room, so that the light spreads from behind the glass.
        art.Glow(0, -150, 70, 56, "#fff3a8", 0.8f);
        art.Outlined("M-14 -134V-164H14V-134Q0 -128 -14 -134Z", art.Rounded("#ffffff", "#ffe978", "#ffb830"), "#3a4f78");
        art.Stroke("M-5 -132V-164M6 -132V-164M-27 -132v-12Q0 -132 27 -144v12M-16 -126v-13M16 -126v-13", "#3a4f78", 1.6f);
        art.Ball("M-21 -162Q-14 -182 0 -186Q14 -182 21 -162Q0 -155 -21 -162Z" + Shape.Circle(0, -190, 4), "#ea4a48");
    });

    public static Prop ToadstoolHouse(string id) => new(id, 76, 142, (art, _) =>
    {
        art.Shadow(62);
        art.Solid("M-44 0Q-52 -36 -32 -76H32Q52 -36 44 0Q0 18 -44 0Z", Plaster);
        Door(art, -10, 8);
        Window(art, 24, -26);
        art.Solid(Shape.Oval(0, -70, 70, 17), "#e2bf94");
        // The chimney precedes the cap, which hides its slanted lower end. Its top, at 142, sets
        // the prop's Height.
        art.Solid("M30 -118V-142H44V-108Z", "#b9aca0");
        art.Ball("M-76 -74C-70 -156 66 -156 76 -74Q0 -46 -76 -74Z", "#e8423c");
        art.Fill(Shape.Oval(-42, -92, 13, 10) + Shape.Oval(-10, -117, 14, 8) + Shape.Oval(6, -82, 15, 10) + Shape.Oval(36, -107, 10, 8) + Shape.Oval(54, -82, 8, 7), "#fff3dc");
    });

    public static Prop Igloo(string id) => new(id, 66, 80, (art, _) =>
    {
        art.Shadow(62);
        art.Ball("M-60 -4C-62 -102 62 -102 62 -4Q0 22 -60 -4Z", "#e6f3ff");
        art.Stroke("M-57 -26Q0 -4 59 -26M-47 -50Q0 -32 49 -50M-28 -69Q0 -58 30 -69M12 8V-15M40 2L38 -20M26 -17L23 -43M50 -23L43 -47M-4 -41V-63M30 -44L20 -65M-30 -44L-21 -65M-44 -22L-39 -47", "#86abd9", 1.5f);
        // The entrance tunnel covers the block seams drawn across the dome, so it has to follow
        // them. The light on the snow and the opening come on top.
        art.Ball("M-52 8C-56 -50 4 -54 4 12Q-24 22 -52 8Z", "#f1f8ff");
        art.Glow(-30, 18, 40, 15, "#ffd26a", 0.7f);
        art.Outlined("M-43 11C-44 -30 -12 -30 -12 15Z", art.Downward("#8a4a3a", "#ffc75c"), "#5f7fb5");
    });

    public static Prop Castle(string id) => new(id, 80, 186, (art, _) =>
    {
        art.Shadow(72);
        // The rear tower goes first, so the wall hides its foot; the side towers follow the wall
        // to cover its ends.
        Tower(0, -34, 1.05f, "#8f6cf0");
        // Five merlons of 12 and four gaps of 11 add up to 104, exactly the way from -52 to 52.
        art.Solid("M-52 0V-58h12v8h11v-8h12v8h11v-8h12v8h11v-8h12v8h11v-8h12V0Q0 12 -52 0Z", "#fff1ee");
        art.Moved(0, 6, 1.25f, () => Door(art, 0, 0));
        Tower(-56, 4, 0.85f, "#f773a8");
        Tower(56, 4, 0.85f, "#f773a8");

        // Scales about the tower's foot. A side tower's roof reaches 56 + 28 * 0.85 = 79.8 from
        // the middle, which matches the castle's Radius of 80.
        void Tower(float x, float y, float scale, Colour roof) => art.Moved(x, y, scale, () =>
        {
            art.Solid("M-21 0L-19 -82H19L21 0Q0 10 -21 0Z", "#fff1ee");
            Window(art, 0, -50);
            art.Solid("M0 -130V-148Q10 -150 20 -142Q10 -138 0 -138Z", "#ffc83c");
            art.Solid("M-28 -78Q-10 -100 0 -134Q10 -100 28 -78Q0 -66 -28 -78Z", roof);
        });
    });

    public static Prop MineEntrance(string id, Colour stone) => new(id, 80, 112, (art, _) =>
    {
        art.Shadow(74);
        art.Solid("M-82 0L-72 -48L-44 -90L-6 -110L38 -98L68 -58L82 0Q0 14 -82 0Z", stone);
        art.Fill("M-71 -48L-44 -89L-6 -109L14 -88L-34 -70Z", stone.Light(0.4f), 0.7f);
        art.Fill("M14 -88L38 -97L67 -58L81 0L48 5L48 -54Z", stone.Dark(0.5f), 0.45f);
        art.Fill("M-28 6V-58H28V6Z", art.Downward("#1c1230", "#4a2c48"));
        // The sleepers widen from 30 to 41 and the rails spread towards the viewer, which gives
        // the tunnel its depth.
        art.Rod("M-16 0H14M-22 11H14M-28 22H13", Timber, 3.4f);
        art.Stroke("M-8 -10L-22 28M8 -10L7 28", "#c9cfe0", 2.6f);
        art.Rod("M-31 5L-29 -58M31 5L29 -58M-39 -60H39", "#b97f46", 9);
        art.Glow(43, -42, 40, 40, "#ffd26a", 0.75f);
        art.Outlined("M38 -50h10l2 15h-14Z", "#fff0a0", "#5a3a2a");
    });

    /// <summary>
    /// Draws the gable front on the left and the side wall on the right. The roof follows the walls
    /// and windows because it overhangs them, and the chimney follows the roof it stands on. The
    /// smoke rises above the Height that Cottage declares.
    /// </summary>
    private static void House(Drawing art, Colour walls, Colour roof)
    {
        art.Shadow(70);
        art.Solid("M4 10L66 -8V-56L4 -44Z", walls.Dark(0.2f));
        art.Outlined("M-62 -2V-52L-30 -94L4 -44V10Z", art.Downward(walls.Dark(0.1f), walls.Light(0.3f)), walls.Dark(0.65f));
        art.Stroke("M-61 -3V-50L3 -42V9M65 -9V-50", Timber, 3.4f);
        Door(art, -30, 4);
        art.Moved(-30, -58, 0.7f, () => Window(art, 0, 0));
        Window(art, 22, -16);
        Window(art, 48, -23);
        art.Solid("M-32 -100L38 -112Q54 -78 78 -54L8 -36Q-16 -64 -32 -100Z", roof);
        // Rows start at (-22, -85), (-13, -69) and (-4, -53). Six scallops carry each one 68.4
        // across and 14.4 up, roughly along the slant of the roof.
        art.Stroke(Shape.Many(3, row => $"M{-22 + (row * 9)} {-85 + (row * 16)}" + Shape.Many(6, _ => "q7 6 11.4 -2.4")), roof.Dark(0.4f), 1.4f, 0.75f);
        art.Rod("M-71 -46Q-46 -70 -32 -100Q-16 -64 8 -37", roof.Light(0.15f), 6);
        art.Solid("M16 -94V-124L30 -126V-92L22 -88Z", "#c2a08c");
        art.Fill(Shape.Circle(26, -135, 6) + Shape.Circle(35, -145, 8) + Shape.Circle(49, -153, 10), "#ffffff", 0.55f);
    }

    /// <summary>
    /// The point given is the middle of the threshold; the door is 22 wide and 35 high.
    /// </summary>
    private static void Door(Drawing art, int x, int y)
    {
        art.Solid($"M{x - 11} {y}v-23a11 12 0 0 1 22 0v23Z", Timber);
        art.Stroke($"M{x - 4} {y - 1}v-31m8 0v31", Timber.Dark(0.4f), 0.9f);
        art.Fill(Shape.Circle(x + 6, y - 15, 1.8f), "#ffd95c");
    }

    /// <summary>
    /// The point lies inside the pane: the sill is 5 below it and the top of the arch 13 above.
    /// </summary>
    private static void Window(Drawing art, int x, int y)
    {
        art.Outlined($"M{x - 7} {y + 5}v-11a7 7 0 0 1 14 0v11Z", art.Downward("#fff6b8", "#ffbe46"), Timber.Dark(0.2f), 2.2f);
        art.Stroke($"M{x} {y + 5}v-17m-7 9h14", Timber.Dark(0.2f), 1.2f);
    }
}
