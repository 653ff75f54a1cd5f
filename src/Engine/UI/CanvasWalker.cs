using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// One pass over every canvas: lays out rectangles (fitters, then layout groups, top-down),
/// and records what is drawn and what can be touched, back to front. Subtrees under a group
/// that is both invisible and untouchable are skipped, their rectangles left as they were.
/// An object's own rotation turns its graphic about its pivot (seen from the front, a positive
/// turn about z is anticlockwise); its children, its text and its touch area stay upright.
/// </summary>
internal sealed class CanvasWalker
{
    internal readonly struct Hit
    {
        public readonly Graphic Graphic;
        public readonly UIRect Rect;
        public readonly float CanvasScale;
        public Hit(Graphic g, UIRect r, float s) { Graphic = g; Rect = r; CanvasScale = s; }
    }

    // canvas point = Offset + Scale * layout point
    private readonly struct Map
    {
        public readonly Vector2 Offset, Scale;
        public Map(Vector2 o, Vector2 s) { Offset = o; Scale = s; }
        public Vector2 Apply(Vector2 p) => Offset + Scale * p;
    }

    public readonly UIDrawList Draw = new();
    public readonly List<Hit> Hits = new();

    private float k;
    private float screenH;
    private float canvasScale;

    public void Run(List<Canvas> canvases)
    {
        Draw.Clear();
        Hits.Clear();
        int w = Screen.Width, h = Screen.Height;
        screenH = h;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled) continue;
            k = canvas.ScaleFor(w, h);
            canvasScale = k;
            var root = canvas.rectTransform;
            var full = new UIRect(0, 0, w / k, h / k);
            root.Rect = full;
            root.Size = full.Size;
            root.ScreenRect = new UIRect(0, 0, w, h);
            root.PixelScale = new Vector2(k, k);
            root.RefreshCache();
            float alpha = 1f;
            bool blocks = true;
            if (Active(root.group) is { } g) { alpha = g.alpha; blocks = g.blocksRaycasts; }
            if (Active(root.layoutGroup) is { } lg) lg.Arrange(full.Size);
            var map = new Map(Vector2.Zero, Vector2.One);
            var children = canvas.Transform.Children;
            for (int c = 0; c < children.Count; c++) Visit(children[c], full, map, alpha, blocks, UIRect.Infinite);
        }
    }

    private void Visit(Transform t, UIRect parent, Map parentMap, float alpha, bool blocks, UIRect clip)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var rt = RectTransform.Of(obj);
        rt.RefreshCache();
        if (Active(rt.fitter) is { } fitter) fitter.Apply(rt, parent);

        var rect = rt.ComputeRect(parent);
        rt.Rect = rect;
        rt.Size = rect.Size;
        var s = new Vector2(t.LocalScale.X, t.LocalScale.Y);
        var pivot = new Vector2(rect.X + rect.Width * rt.pivot.X, rect.Y + rect.Height * rt.pivot.Y);
        var map = new Map(parentMap.Apply(pivot * (Vector2.One - s)), parentMap.Scale * s);
        var a = map.Apply(rect.Min);
        var b = map.Apply(rect.Max);
        var min = Vector2.Min(a, b) * k;
        var max = Vector2.Max(a, b) * k;
        var screen = new UIRect(min.X, screenH - max.Y, max.X - min.X, max.Y - min.Y);
        rt.ScreenRect = screen;
        rt.PixelScale = map.Scale * k;

        if (Active(rt.group) is { } g)
        {
            if (g.ignoreParentGroups) { alpha = g.alpha; blocks = g.blocksRaycasts; }
            else { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
            // A faded-out group that takes no touches (a hidden menu screen) has nothing to draw or
            // hit below it; its children are laid out again the frame it shows.
            if (alpha <= 0.001f && !blocks) return;
        }

        if (!rt.Culled)
        {
            var gr = rt.graphic;
            if (gr is not null && gr.IsActiveAndEnabled)
            {
                bool showOwn = rt.mask is null || !rt.mask.Enabled || rt.mask.showMaskGraphic;
                if (alpha > 0.001f && showOwn && !clip.Intersect(screen).IsEmpty)
                {
                    var col = gr.color * gr.Tint;
                    int first = Draw.VertexCount;
                    gr.Populate(Draw, rt, screen, col with { A = col.A * alpha }, clip);
                    var turn = t.LocalRotation;
                    if (turn != Quaternion.Identity)
                        Draw.Rotate(first, new Vector2(screen.X + screen.Width * rt.pivot.X, screen.YMax - screen.Height * rt.pivot.Y), turn);
                }
                if (gr.raycastTarget && blocks)
                {
                    var hitRect = screen.Intersect(clip);
                    if (!hitRect.IsEmpty) Hits.Add(new Hit(gr, hitRect, canvasScale));
                }
            }
        }
        else return;

        if (Active(rt.mask) is not null) clip = clip.Intersect(screen);
        if (Active(rt.layoutGroup) is { } lg) lg.Arrange(rect.Size);

        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], rect, map, alpha, blocks, clip);
    }

    private static T? Active<T>(T? c) where T : Behaviour => c is not null && c.Enabled && !c.IsDestroyed ? c : null;
}
