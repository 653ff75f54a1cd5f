/*
 * Builds the rewarded-video countdown on a canvas of its own and returns the overlay component
 * with its widgets assigned. Build works from parent to child, because each widget is placed
 * against the one that holds it, and hands each part to the component as soon as it exists. It
 * sets only the look and the starting texts; the countdown itself is left to the component.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The full-screen countdown shown while a rewarded video plays, above everything else.</summary>
public static class VideoOverlayBuilder
{
    public static UIRewardedVideoOverlay Build()
    {
        var canvas = UIBuilder.Canvas("Video Canvas", 50);
        var root = UIBuilder.Image(canvas, "Rewarded Video", new Color(0.02f, 0.03f, 0.05f, 0.96f));
        root.rectTransform.Stretch();
        root.SceneObject.AddComponent<CanvasGroup>();
        var overlay = root.SceneObject.AddComponent<UIRewardedVideoOverlay>();
        Label(root, "SPONSORED VIDEO", MenuTheme.HeadingSize, MenuTheme.TextMuted, bold: true).At(0.5f, 1, 0, -60, 700, 40);
        var ring = UIBuilder.Image(root, "Ring", MenuTheme.Track, UISprites.Circle(220), new Vector2(220, 220)).At(0.5f, 0.5f, 0, 30, 220, 220);
        // The 110 is half the 220 side, so the outline's rounded corners meet and form a circle
        // over the ring.
        var progress = UIBuilder.Image(ring, "Progress", MenuTheme.Accent, UISprites.RoundedOutline(110, 14), new Vector2(220, 220));
        progress.rectTransform.Stretch();
        // Filled with Radial360 lets the outline be drawn as a partial sweep, which is what turns
        // it into a progress ring.
        progress.type = ImageType.Filled;
        progress.fillMethod = FillMethod.Radial360;
        progress.fillOrigin = 2;
        overlay.img_Progress = progress;
        overlay.txt_Countdown = Label(ring, "5", 96, MenuTheme.Text, bold: true, name: "Countdown").At(0.5f, 0.5f, 0, 0, 200, 120);
        // The offer says what this video earns (cash, or one more video towards a map).
        var offer = Label(root, UIRewardedVideoOverlay.DefaultOffer, MenuTheme.HeadingSize, MenuTheme.Gold, bold: true, name: "Offer").At(0.5f, 0.5f, 0, -140, 760, 44);
        // With wrapping off and best fit on, a long offer shrinks towards size 14 instead of
        // breaking out of its 44-high line.
        offer.wrap = false;
        offer.resizeTextForBestFit = true;
        offer.resizeTextMinSize = 14;
        overlay.txt_Offer = offer;
        overlay.btn_Close = Button(root, "CLOSE", ButtonStyle.Neutral, new Vector2(180, 60), Icons.Close).At(1, 1, -MenuTheme.Margin, -MenuTheme.Margin, 180, 60);
        overlay.canvasGroup = root.SceneObject.GetComponent<CanvasGroup>();
        return overlay;
    }
}
