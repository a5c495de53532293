using SkiaSharp;

namespace Plumora.Engine;

/// <summary>Draws a game's present frame, the same way onto a window or into a picture.</summary>
public sealed class FrameRenderer : IDisposable
{
    private static readonly Rect WholeScreen = new(Vector2.Zero, Screen.Size);

    /// <summary>A longer gap between two frames, as of a host that draws only now and then, counts as this much.</summary>
    private const double LongestGap = 2;

    private readonly DrawList list = new();
    private readonly Painter painter = new();
    private readonly List<Rect> regionMasks = [];
    private readonly SKRegion maskRegion = new();
    private readonly Backdrop backdrop = new();
    private Matrix3x2 screenToDevice;
    private (Rect Area, MaskInteraction Masks) clip;
    private (App? App, double Now) lastDrawn;

    /// <summary>Whether the last frame let go of pictures' pixels, whose memory a host may hand back at once.</summary>
    public bool FreedPixels { get; private set; }

    /// <summary>The frame as a picture of the given width.</summary>
    public static SKImage Capture(App app, int width)
    {
        var info = new SKImageInfo(width, (int)MathF.Round(width / Screen.Aspect), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var renderer = new FrameRenderer();
        surface.Canvas.Clear(SKColors.Black);
        renderer.Draw(app, surface.Canvas, info.Rect);
        return surface.Snapshot();
    }

    /// <param name="view">The pixels of <paramref name="canvas"/> that show the screen.</param>
    /// <param name="density">
    /// Pixels per canvas unit that pictures are rendered for; a host holds it steady while its window is being resized.
    /// </param>
    public void Draw(App app, SKCanvas canvas, SKRectI view, float? density = null)
    {
        app.MakeCurrent();
        list.Collect(app.Tree);
        (painter.Canvas, painter.Density) = (canvas, density ?? view.Height / Canvas.Height);
        var toDevice = new Matrix3x2(view.Width / Screen.Size.X, 0, 0, -view.Height / Screen.Size.Y, view.Left, view.Bottom);
        if (toDevice != screenToDevice)
            regionMasks.Clear();
        screenToDevice = toDevice;

        var backgroundsDrawn = 0;
        var first = 0;
        if (HeldUpTo() is var held and >= 0)
        {
            var key = (list[held].Renderer, held, view, painter.Density, list[held].Renderer.Color, RevisionsUpTo(held));
            if (backdrop.Holds(key))
                backdrop.DrawOn(canvas, view);
            else
            {
                DrawItems(app, canvas, view, 0, held + 1, ref backgroundsDrawn);
                backdrop.Take(canvas, view, key);
            }

            painter.Canvas = canvas;
            backgroundsDrawn = Math.Min(list[held].Placement.CameraRank + 1, app.Tree.Cameras.Count);
            first = held + 1;
        }
        else
            backdrop.Let();

        DrawItems(app, canvas, view, first, list.Count, ref backgroundsDrawn);
        painter.Canvas = canvas;
        App.State<PreloadQueue>().Work(painter.Density);

        // The pictures behind a held backdrop are not drawn, but they are still in use: their pixels are kept meanwhile, or
        // the first frame after a popup had been up for a while would render the whole screen behind it anew.
        var now = app.Time.Now;
        FreedPixels = SpriteRasters.Drawn(lastDrawn.App == app && first == 0 ? Math.Clamp(now - lastDrawn.Now, 0, LongestGap) : 0);
        lastDrawn = (app, now);
    }

    public void Dispose()
    {
        painter.Dispose();
        maskRegion.Dispose();
        backdrop.Dispose();
    }

    /// <summary>Draws the items from <paramref name="first"/> up to <paramref name="end"/>, and the cameras' backgrounds between them.</summary>
    private void DrawItems(App app, SKCanvas canvas, SKRectI view, int first, int end, ref int backgroundsDrawn)
    {
        painter.Canvas = canvas;
        var outside = canvas.Save();
        canvas.ClipRect(view);
        canvas.Save();
        clip = (Rect.Everything, MaskInteraction.None);
        for (var index = first; index < end; index++)
        {
            ref readonly var item = ref list[index];
            while (backgroundsDrawn <= item.Placement.CameraRank && backgroundsDrawn < app.Tree.Cameras.Count)
                DrawBackground(app.Tree.Cameras[backgroundsDrawn++]);
            Draw(item);
        }

        if (end == list.Count)
        {
            while (backgroundsDrawn < app.Tree.Cameras.Count)
                DrawBackground(app.Tree.Cameras[backgroundsDrawn++]);
        }

        canvas.RestoreToCount(outside);
    }

    /// <summary>
    /// The last item that holds the backdrop and covers the whole screen at its full strength, or -1: what is drawn up to
    /// it stands still.
    /// </summary>
    private int HeldUpTo()
    {
        for (var index = list.Count - 1; index >= 0; index--)
        {
            var (renderer, placement) = list[index];
            if (renderer.HoldsBackdrop && placement.Alpha >= 1 && renderer.Bounds is { } bounds
                && placement.LocalToScreen is { M12: 0, M21: 0 } && placement.Clip.Contains(WholeScreen)
                && bounds.Transform(placement.LocalToScreen).Contains(WholeScreen))
                return index;
        }

        return -1;
    }

    /// <summary>Changes whenever a text up to that item changes, since each change only ever adds to one of them.</summary>
    private long RevisionsUpTo(int held)
    {
        long sum = 0;
        for (var index = 0; index <= held; index++)
            sum += list[index].Renderer.Revision;
        return sum;
    }

    private void DrawBackground(Camera camera)
    {
        if (camera.Background.A <= 0)
            return;

        SetClip(Rect.Everything, MaskInteraction.None);
        painter.Canvas.DrawColor(camera.Background.ToSkia(), SKBlendMode.SrcOver);
    }

    private void Draw(in DrawItem item)
    {
        var (renderer, placement) = item;
        if (placement.Alpha * renderer.Alpha <= 0 || placement.LocalToScreen.GetDeterminant() == 0)
            return;
        if (renderer.Bounds is { } bounds && !bounds.Transform(placement.LocalToScreen).Overlaps(WholeScreen.Intersect(placement.Clip)))
            return;

        SetClip(placement.Clip, renderer.MaskInteraction);
        painter.Begin(placement.LocalToScreen * screenToDevice, placement.WorldToScreen * screenToDevice, placement.Alpha,
            renderer.Additive);
        try
        {
            renderer.Draw(painter);
        }
        catch (Exception error)
        {
            renderer.Enabled = false;
            Log.Error($"{renderer.Node} could not be drawn.", error);
        }
    }

    private void SetClip(Rect area, MaskInteraction masks)
    {
        if (clip == (area, masks))
            return;

        clip = (area, masks);
        var canvas = painter.Canvas;
        canvas.Restore();
        canvas.Save();
        if (area != Rect.Everything)
            canvas.ClipRect(ToPixels(area));
        if (masks != MaskInteraction.None)
            canvas.ClipRegion(MaskRegion(),
                masks == MaskInteraction.VisibleInsideMask ? SKClipOperation.Intersect : SKClipOperation.Difference);
    }

    private SKRegion MaskRegion()
    {
        if (list.Masks.Count > 0 && list.Masks.SequenceEqual(regionMasks))
            return maskRegion;

        regionMasks.Clear();
        regionMasks.AddRange(list.Masks);
        maskRegion.SetEmpty();
        foreach (var mask in regionMasks)
            maskRegion.Op(ToPixels(mask), SKRegionOperation.Union);
        return maskRegion;
    }

    private SKRectI ToPixels(Rect area)
    {
        if (area.Size.X <= 0 || area.Size.Y <= 0)
            return SKRectI.Empty;

        var (min, max) = area.Transform(screenToDevice);
        return SKRectI.Round(new SKRect(min.X, min.Y, max.X, max.Y));
    }
}
