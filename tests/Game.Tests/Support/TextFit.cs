using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.Support;

/// <summary>Finds texts on screen that do not fit their box or whose box leaves the screen.</summary>
internal static class TextFit
{
    /// <summary>One line per text shown under <paramref name="root"/> that overflows, in canvas units; empty when all fit.</summary>
    public static List<string> Problems(SceneObject root, int width, int height)
    {
        var found = new List<string>();
        foreach (var t in root.GetComponentsInChildren<Text>())
        {
            if (!t.SceneObject.ActiveInHierarchy || !t.Enabled || string.IsNullOrEmpty(t.text)) continue;
            var rt = RectTransform.Of(t.SceneObject);
            var size = rt.Size;
            var layout = t.Layout;
            float widest = layout.Lines.Count == 0 ? 0 : layout.Lines.Max(l => l.Width);
            string what = $"{t.SceneObject.Path} '{Short(t.text)}'";
            if (widest > size.X + 0.5f) found.Add($"{what}: {widest:0} wide in {size.X:0}");
            if (layout.Height > size.Y + 0.5f) found.Add($"{what}: {layout.Lines.Count} lines, {layout.Height:0} high in {size.Y:0}");
            var r = rt.ScreenRect;
            if (r.X < -0.5f || r.Y < -0.5f || r.XMax > width + 0.5f || r.YMax > height + 0.5f)
                found.Add($"{what}: box ({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0}) leaves the {width}x{height} screen");
        }
        return found;
    }

    /// <summary>Texts under <paramref name="root"/> whose glyphs lie under an on-screen control they are not part of.</summary>
    public static List<string> CoveredByControls(SceneObject root, Text? only = null)
    {
        var controls = new List<RectTransform>();
        foreach (var rt in root.GetComponentsInChildren<RectTransform>())
        {
            var o = rt.SceneObject;
            if (!o.ActiveInHierarchy || o.GetComponent<TouchLookArea>() != null) continue;
            if (o.GetComponent<Button>() != null || o.GetComponent<TouchControl>() != null) controls.Add(rt);
        }
        var found = new List<string>();
        foreach (var t in root.GetComponentsInChildren<Text>())
        {
            if (only != null && t != only) continue;
            if (!t.SceneObject.ActiveInHierarchy || !t.Enabled || string.IsNullOrEmpty(t.text)) continue;
            var glyphs = Drawn(t);
            foreach (var c in controls)
            {
                if (t.Transform.IsChildOf(c.Transform)) continue;
                if (!glyphs.Intersect(c.ScreenRect).IsEmpty)
                    found.Add($"{t.SceneObject.Path} '{Short(t.text)}' lies under {c.SceneObject.Path}");
            }
        }
        return found;
    }

    /// <summary>Where a text's glyphs land on screen, from its laid-out lines and its alignment.</summary>
    public static UIRect Drawn(Text t)
    {
        var rt = RectTransform.Of(t.SceneObject);
        var r = rt.ScreenRect;
        var layout = t.Layout;
        float w = (layout.Lines.Count == 0 ? 0 : layout.Lines.Max(l => l.Width)) * rt.PixelScale.X;
        float h = layout.Height * rt.PixelScale.Y;
        var align = Text.AlignmentFactors(t.alignment);
        return new UIRect(r.X + (r.Width - w) * align.X, r.Y + (r.Height - h) * align.Y, w, h);
    }

    private static string Short(string s) => s.Length <= 40 ? s.Replace('\n', ' ') : s[..37].Replace('\n', ' ') + "...";
}
