/*
 * Paints one soldier bust from an AvatarLook with layered vector shapes in fixed coordinates on a
 * 256 × 256 canvas. Draw works from back to front: backdrop, Body, neck, ears and face, then
 * Beard, Face, one headgear method, and last goggles and headset. Later shapes hide earlier ones,
 * so the call order is part of the picture. The helpers keep no state of their own; they share the
 * head position and the Ink colour and rely on matching coordinates.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

// One stylised bust: backdrop, shoulders, neck, face, then what is worn on the head.
internal static class AvatarPainter
{
    /// <summary>
    /// Centre and radii of the face ellipse, which spans x 84 to 172 and y 62 to 170. Only the
    /// ears, the face and the balaclava follow these values; eyes, hats and goggles use absolute
    /// coordinates and would have to be moved by hand.
    /// </summary>
    private static readonly Vector2 Head = new(128, 116);
    private const float HeadRx = 44, HeadRy = 54;
    private static readonly Color Ink = Color.FromHex("#1B1512");

    public static void Draw(ImagePainter p, AvatarLook look)
    {
        p.Clear(look.Backdrop * 0.55f);
        // The glow reaches the top corners, about 162 px from its centre, but not the bottom ones
        // at about 202 px, so the darker clear colour remains visible there.
        p.FillCircle(new(128, 100), 190, Paint.Radial(new(128, 90), 190, look.Backdrop * 1.25f, look.Backdrop * 0.5f));

        Body(p, look);
        var shade = look.Skin * 0.78f;
        p.FillRoundedRect(104, 150, 48, 50, 14, shade); // neck
        // A balaclava also covers the throat, 4 px wider than the neck on each side so that no
        // skin shows beside it.
        if (look.Headgear == Headgear.Balaclava) p.FillRoundedRect(100, 150, 56, 48, 14, look.HeadgearColor * 0.9f);

        // Ears, then the face with light from the upper left.
        p.FillEllipse(Head + new Vector2(-HeadRx + 2, 6), 10, 15, shade);
        p.FillEllipse(Head + new Vector2(HeadRx - 2, 6), 10, 15, shade);
        p.FillEllipse(Head, HeadRx, HeadRy, Paint.Linear(new(90, 70), new(170, 170), look.Skin * 1.08f, look.Skin * 0.82f));

        // The beard goes on before Face so that the mouth and moustache stay on top. Its colour is
        // Ink mixed with 15 % skin; the headgear colour only decides whether that mix or plain Ink
        // is used.
        if (look.Beard) Beard(p, look.HeadgearColor == default ? Ink : Color.Lerp(Ink, look.Skin, 0.15f));
        Face(p, look);

        // Headgear comes after the features so it can cover the brow and hairline. Headgear.Hair
        // is handled by the default case, as would be any enum value without a case of its own.
        switch (look.Headgear)
        {
            case Headgear.Helmet: Helmet(p, look.HeadgearColor); break;
            case Headgear.Beret: Beret(p, look.HeadgearColor); break;
            case Headgear.Cap: Cap(p, look.HeadgearColor); break;
            case Headgear.Balaclava: Balaclava(p, look.HeadgearColor); break;
            case Headgear.Boonie: Boonie(p, look.HeadgearColor); break;
            case Headgear.Bandana: Bandana(p, look.HeadgearColor); break;
            default: Hair(p, look.HeadgearColor); break;
        }
        // Goggles must follow the headgear, because with a helmet they rest on its front instead
        // of over the eyes.
        if (look.Goggles) Goggles(p, look.Headgear == Headgear.Helmet);
        if (look.Headset) Headset(p);
    }

    private static void Body(ImagePainter p, AvatarLook look)
    {
        var u = look.Uniform;
        // Shoulder outline: it rises from the bottom edge at x 8 to the neck base at y 178 and
        // mirrors down to x 248, lit from the top.
        p.BeginPath().MoveTo(8, 256).CubicTo(new(10, 200), new(50, 184), new(100, 178)).LineTo(156, 178)
            .CubicTo(new(206, 184), new(246, 200), new(248, 256)).ClosePath()
            .Fill(Paint.Linear(new(0, 176), new(0, 256), u * 1.15f, u * 0.8f));
        if (look.Camo)
        {
            var dark = u * 0.65f;
            var light = Color.Lerp(u, Color.FromHex("#B0A070"), 0.35f);
            // Each spot is turned 37 degrees further than the one before, its half-width cycles
            // through 20, 17 and 14, and dark and light alternate. Spot 4, for example, is turned
            // 148 degrees, is 17 wide and dark.
            Vector2[] spots = [new(40, 222), new(76, 200), new(190, 206), new(220, 236), new(150, 240), new(100, 244), new(60, 250)];
            for (var i = 0; i < spots.Length; i++)
                p.With(ImagePainter.RotationAbout(i * 37, spots[i]), () => p.FillEllipse(spots[i], 20 - i % 3 * 3, 9, i % 2 == 0 ? dark : light));
            p.Blend = BlendMode.Normal;
        }
        // Collar and chest straps.
        var collar = u * 0.7f;
        // The two collar halves mirror each other about x 128 and meet at (128, 214). The neck is
        // painted later and laps over their upper ends.
        p.FillPolygon([new(96, 180), new(128, 214), new(110, 226), new(84, 186)], collar);
        p.FillPolygon([new(160, 180), new(128, 214), new(146, 226), new(172, 186)], collar);
        p.DrawLine(new(70, 194), new(78, 256), 12, u * 0.55f, LineCap.Butt);
        p.DrawLine(new(186, 194), new(178, 256), 12, u * 0.55f, LineCap.Butt);
    }

    /// <summary>
    /// Draws only the features that what is worn leaves visible, so its conditions must agree with
    /// the headgear and goggles methods.
    /// </summary>
    private static void Face(ImagePainter p, AvatarLook look)
    {
        var shade = look.Skin * 0.7f;
        if (look.Headgear != Headgear.Balaclava)
        {
            p.DrawLine(new(100, 104), new(118, 101), 6, Ink.WithAlpha(0.85f));
            p.DrawLine(new(138, 101), new(156, 104), 6, Ink.WithAlpha(0.85f));
        }
        // Goggles hide the eyes except with a helmet, where they sit higher. The rifleman, with
        // helmet and goggles, therefore gets eyes; the operator, with balaclava and goggles, gets
        // none.
        if (!look.Goggles || look.Headgear == Headgear.Helmet)
        {
            p.FillEllipse(new(110, 118), 7, 5, Color.White.WithAlpha(0.9f));
            p.FillEllipse(new(146, 118), 7, 5, Color.White.WithAlpha(0.9f));
            p.FillCircle(new(111, 118), 4, Ink);
            p.FillCircle(new(147, 118), 4, Ink);
        }
        // The mask covers the mouth, but the nose starts at y 118, inside the eye slot, and would
        // show through if it were drawn.
        if (look.Headgear == Headgear.Balaclava) return;
        p.BeginPath().MoveTo(128, 118).LineTo(121, 142).LineTo(132, 144).ClosePath().Fill(shade);
        if (look.Moustache) p.BeginPath().MoveTo(108, 154).CubicTo(new(116, 144), new(140, 144), new(148, 154))
            .CubicTo(new(138, 150), new(118, 150), new(108, 154)).ClosePath().Fill(Ink.WithAlpha(0.9f));
        p.DrawLine(new(116, 158), new(140, 158), 4, look.Skin * 0.55f);
    }

    /// <summary>
    /// A crescent from ear to ear: the outer edge drops to y 174, just below the chin at 170, and
    /// the inner edge returns at y 148. The mouth line at y 158 falls inside it, which is why Face
    /// has to run afterwards.
    /// </summary>
    private static void Beard(ImagePainter p, Color c)
    {
        p.BeginPath().MoveTo(84, 120).CubicTo(new(86, 176), new(110, 174), new(128, 174))
            .CubicTo(new(146, 174), new(170, 176), new(172, 120))
            .LineTo(162, 132).CubicTo(new(156, 146), new(146, 148), new(128, 148))
            .CubicTo(new(110, 148), new(100, 146), new(94, 132)).ClosePath().Fill(c.WithAlpha(0.92f));
    }

    private static void Helmet(ImagePainter p, Color c)
    {
        p.BeginPath().MoveTo(72, 112).CubicTo(new(70, 48), new(100, 40), new(128, 40))
            .CubicTo(new(156, 40), new(186, 48), new(184, 112)).LineTo(174, 104).LineTo(82, 104).ClosePath()
            .Fill(Paint.Linear(new(90, 40), new(170, 110), c * 1.3f, c * 0.8f));
        // The rim, 8 px thick around y 108, covers the shell's lower edge at y 104 and the tops of
        // the chin straps drawn next would start on it.
        p.DrawLine(new(74, 108), new(182, 108), 8, c * 0.65f);
        p.DrawLine(new(80, 108), new(92, 160), 4, Ink.WithAlpha(0.7f));
        p.DrawLine(new(176, 108), new(164, 160), 4, Ink.WithAlpha(0.7f));
        p.FillEllipse(new(108, 60), 16, 8, Color.White.WithAlpha(0.12f));
    }

    private static void Beret(ImagePainter p, Color c)
    {
        // Short hair goes under the hat so that it shows only at the temples; the hat must be
        // painted after it.
        Hair(p, Ink, shortCut: true);
        p.With(ImagePainter.RotationAbout(-12, new(120, 76)), () =>
            p.FillEllipse(new(122, 74), 62, 26, Paint.Linear(new(80, 50), new(170, 100), c * 1.3f, c * 0.8f)));
        p.DrawLine(new(84, 90), new(172, 84), 9, Color.FromHex("#2A1E18"));
        p.FillCircle(new(96, 80), 8, Color.FromHex("#E8C45A"));
    }

    private static void Cap(ImagePainter p, Color c)
    {
        Hair(p, Ink, shortCut: true);
        p.BeginPath().MoveTo(82, 92).CubicTo(new(82, 50), new(104, 44), new(128, 44))
            .CubicTo(new(152, 44), new(174, 50), new(174, 92)).ClosePath()
            .Fill(Paint.Linear(new(90, 44), new(170, 92), c * 1.25f, c * 0.8f));
        p.BeginPath().MoveTo(78, 94).CubicTo(new(100, 84), new(156, 84), new(178, 94))
            .CubicTo(new(170, 104), new(86, 104), new(78, 94)).ClosePath().Fill(c * 0.6f);
        p.FillRoundedRect(118, 58, 20, 14, 3, c * 0.65f);
    }

    private static void Balaclava(ImagePainter p, Color c)
    {
        // The eye slot is wound against the ellipse so that the fill leaves it open. It spans y
        // 106 to 130 and shows the eyes already painted at y 118. The mask is 6 px larger than the
        // face all round.
        p.BeginPath().AddEllipse(Head + new Vector2(0, -2), HeadRx + 6, HeadRy + 6)
            .AddRoundedRect(94, 106, 68, 24, 11, clockwise: false)
            .Fill(Paint.Linear(new(90, 60), new(170, 170), c * 1.25f, c * 0.8f));
        for (var y = 148; y <= 164; y += 8) p.DrawLine(new(106, y), new(150, y), 2, c * 0.7f);
    }

    private static void Boonie(ImagePainter p, Color c)
    {
        Hair(p, Ink, shortCut: true);
        // The brim comes before the crown, so the crown hides its rear half and appears to rise
        // out of it.
        p.FillEllipse(new(128, 84), 80, 16, c * 0.75f);
        p.BeginPath().MoveTo(86, 84).CubicTo(new(86, 46), new(104, 40), new(128, 40))
            .CubicTo(new(152, 40), new(170, 46), new(170, 84)).ClosePath()
            .Fill(Paint.Linear(new(90, 40), new(170, 84), c * 1.25f, c * 0.85f));
        p.DrawLine(new(88, 76), new(168, 76), 7, c * 0.6f, LineCap.Butt);
    }

    private static void Bandana(ImagePainter p, Color c)
    {
        Hair(p, Ink, shortCut: true);
        p.BeginPath().MoveTo(82, 92).CubicTo(new(82, 58), new(104, 56), new(128, 56))
            .CubicTo(new(152, 56), new(174, 58), new(174, 92)).CubicTo(new(150, 82), new(106, 82), new(82, 92)).ClosePath()
            .Fill(Paint.Linear(new(90, 56), new(170, 92), c * 1.2f, c * 0.8f));
        // The knot's loose end, sticking out past the right side of the head.
        p.FillPolygon([new(172, 80), new(196, 96), new(188, 104), new(170, 90)], c * 0.8f);
        p.FillCircle(new(110, 72), 2.5f, Color.White.WithAlpha(0.6f));
        p.FillCircle(new(140, 68), 2.5f, Color.White.WithAlpha(0.6f));
    }

    private static void Hair(ImagePainter p, Color c, bool shortCut = false)
    {
        // The skull's top is at y 62. Full hair rises above it to 56, while short hair stops at
        // 66, low enough for each hat to cover it.
        var top = shortCut ? 66f : 56f;
        p.BeginPath().MoveTo(84, 112).CubicTo(new(78, 70), new(100, top), new(128, top))
            .CubicTo(new(156, top), new(178, 70), new(172, 112)).LineTo(166, 96)
            .CubicTo(new(150, 84), new(110, 82), new(90, 96)).ClosePath().Fill(c);
    }

    private static void Goggles(ImagePainter p, bool onHelmet)
    {
        // At y 116 the lenses span 104 to 128 and cover the eyes; at 92 they end at y 104, on the
        // helmet above its rim.
        var y = onHelmet ? 92f : 116f;
        p.DrawLine(new(78, y), new(178, y), 7, Ink);
        // One gradient runs across both lenses, so the left one is brighter, matching the light on
        // the face.
        var lens = Paint.Linear(new(100, y - 12), new(150, y + 12), Color.FromHex("#F6C04A"), Color.FromHex("#B0601A"));
        p.FillRoundedRect(94, y - 12, 32, 24, 9, Ink);
        p.FillRoundedRect(130, y - 12, 32, 24, 9, Ink);
        p.FillRoundedRect(97, y - 9, 26, 18, 7, lens);
        p.FillRoundedRect(133, y - 9, 26, 18, 7, lens);
        p.DrawLine(new(102, y - 4), new(110, y - 4), 3, Color.White.WithAlpha(0.6f));
        p.DrawLine(new(138, y - 4), new(146, y - 4), 3, Color.White.WithAlpha(0.6f));
    }

    /// <summary>
    /// Only the cup on the viewer's left is drawn, with a boom ending in a microphone at (114,
    /// 160), beside the mouth. It comes last, so it lies over any headgear.
    /// </summary>
    private static void Headset(ImagePainter p)
    {
        var c = Color.FromHex("#2B2F33");
        p.FillRoundedRect(68, 100, 18, 36, 7, c);
        p.DrawPolyline([new(82, 132), new(96, 156), new(112, 160)], 4, c);
        p.FillCircle(new(114, 160), 5, c);
    }
}
