/*
 * Collects the props of a map and finds free spots for the random ones. Put and Landmark take a
 * position as given, while the other placing methods go through Strew, which draws spots from the
 * dice and keeps those that pass its tests. The tests look at what is already in the two lists, so
 * borders and landmarks must be added before the scattering. Scene reads the result through
 * InDepthOrder once everything is placed.
 */
namespace Plumora.Tools.MapPainter;

/// <summary>Decides where scenery stands: on its own surface, off the road, never before a landmark nor across a seam.</summary>
internal sealed class Scatter(Road road, Terrain terrain, Dice dice)
{
    /// <summary>The border plants this much of either end itself.</summary>
    public const int SeamStrip = 64;

    private const int TriesPerProp = 60;
    /// <summary>
    /// The least distance from a scattered prop to the points of the road, 42.
    /// </summary>
    private const float Verge = Road.HalfWidth + 7;

    private readonly List<PlacedProp> _placed = [];
    private readonly List<PlacedProp> _landmarks = [];

    /// <summary>Everything placed, back to front.</summary>
    public IEnumerable<PlacedProp> InDepthOrder => _placed.OrderBy(prop => prop.Foot.Y);

    public void Put(Prop prop, float x, float y, float scale = 1) => _placed.Add(new PlacedProp(prop, new Vector2(x, y), scale));

    /// <summary>Puts a prop that scattered scenery must leave in plain view.</summary>
    public void Landmark(Prop prop, float x, float y, float scale = 1)
    {
        Put(prop, x, y, scale);
        // Put has just appended the prop, so the last entry is this landmark.
        _landmarks.Add(_placed[^1]);
    }

    /// <summary>Crowds the left and right margins, which frames the road.</summary>
    public void Frame(int count, float scale, params Prop[] props) =>
        Strew(count, scale, props, Surface.Ground, foot => MathF.Abs(foot.X - (Scene.Width / 2f)) > dice.Between(270, 380));

    public void OnGround(int count, float scale, params Prop[] props) => Strew(count, scale, props, Surface.Ground, _ => true);

    /// <summary>Sows in drifts, as wild flowers grow.</summary>
    public void InDrifts(int count, float scale, params Prop[] props)
    {
        // Drawn once per call, so that the props of one call share the same drifts. A spot suits
        // where both waves are well above zero or both well below it.
        var phase = dice.Offset(9, 9);
        Strew(count, scale, props, Surface.Ground, foot => MathF.Sin((foot.X / 58) + phase.X) * MathF.Sin((foot.Y / 47) + phase.Y) > 0.45f);
    }

    /// <summary>
    /// The foot itself must stand on ground, with open surface at one of four points around it, up
    /// to 34 away.
    /// </summary>
    public void OnShore(int count, float scale, params Prop[] props) =>
        Strew(count, scale, props, Surface.Ground, foot => Around(foot, 34).Any(p => terrain.SurfaceAt(p) == Surface.Open));

    public void Afloat(int count, float scale, params Prop[] props) => Strew(count, scale, props, Surface.Open, _ => true);

    private static IEnumerable<Vector2> Around(Vector2 foot, float radius) =>
        Enumerable.Range(0, 4).Select(i => foot + Curve.Polar(i / 4f, radius, radius * 0.6f)).Append(foot);

    private void Strew(int count, float scale, Prop[] props, Surface surface, Func<Vector2, bool> suits)
    {
        // Counts from what is already placed, because the list also holds borders, landmarks and
        // earlier calls.
        var goal = _placed.Count + count;
        for (var tries = count * TriesPerProp; tries > 0 && _placed.Count < goal; tries--)
        {
            var prop = new PlacedProp(dice.Pick(props), Scene.Anywhere(dice), scale * dice.Between(0.8f, 1.15f));
            // The order matters beyond speed: the test from Frame rolls the dice, so moving it
            // behind another would change the positions that follow. The last test samples the
            // foot and four points around it, which keeps props from overhanging another surface.
            if (suits(prop.Foot) && HasRoom(prop) && Around(prop.Foot, prop.Radius * 0.6f).All(p => terrain.SurfaceAt(p) == surface))
            {
                _placed.Add(prop);
            }
        }
    }

    /// <summary>
    /// Vertical gaps count 1.25 times, so props may stand closer side by side than one behind the
    /// other. Radii of 30 and 40 need a distance above 43.4. The point 70% of the way up the prop
    /// must also be clear of nearer props and of the field surface.
    /// </summary>
    private bool HasRoom(PlacedProp prop) =>
        prop.Foot.Y - prop.Height > 6
        && prop.Foot.Y is > SeamStrip and < Scene.Height - SeamStrip
        && prop.Foot.Y + (prop.Radius * 0.7f) < Scene.Height - 2
        && _placed.TrueForAll(other => ((other.Foot - prop.Foot) * new Vector2(1, 1.25f)).Length() > (other.Radius + prop.Radius) * 0.62f)
        && !_placed.Exists(other => other.Foot.Y > prop.Foot.Y && other.DistanceTo(prop.Foot - new Vector2(0, prop.Height * 0.7f)) < -6)
        && terrain.SurfaceAt(prop.Foot - new Vector2(0, prop.Height * 0.7f)) != Surface.Field
        && _landmarks.TrueForAll(landmark => !Hides(prop, landmark))
        && road.Points.All(point => prop.DistanceTo(point) > Verge);

    /// <summary>
    /// True if the prop stands far enough forward, reaches above the landmark's foot and overlaps
    /// it sideways. With a landmark at 600 and 100 high, that means a foot below 555 and a top
    /// above 600.
    /// </summary>
    private static bool Hides(PlacedProp prop, PlacedProp landmark) =>
        prop.Foot.Y > landmark.Foot.Y - (landmark.Height * 0.45f)
        && prop.Foot.Y - prop.Height < landmark.Foot.Y
        && MathF.Abs(prop.Foot.X - landmark.Foot.X) < landmark.Radius + prop.Radius;
}
