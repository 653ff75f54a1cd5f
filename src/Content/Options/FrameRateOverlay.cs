/*
 * Makes sure a frame-rate counter exists and returns it, building the canvas, plate and text only
 * when none is found. The canvas survives scene loads, so a counter made for one scene serves the
 * next.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Options;

namespace FrontlineStrike.Content.Options;

/// <summary>The frame-rate counter's canvas, above everything and kept through scene loads; every scene builder makes sure of it.</summary>
public static class FrameRateOverlay
{
    public static FrameRateCounter Ensure()
    {
        // The search has to come first: without it, each scene's call would add another lasting
        // canvas.
        var existing = Component.FindObjectOfType<FrameRateCounter>();
        if (existing != null) return existing;
        var canvas = UIBuilder.Canvas("Frame Rate Canvas", 100);
        canvas.matchHeightWhenWider = true;
        Component.DontDestroyOnLoad(canvas.SceneObject);
        var counter = canvas.SceneObject.AddComponent<FrameRateCounter>();
        var plate = UIBuilder.RoundedImage(canvas, "Frame Rate", new Color(0f, 0f, 0f, 0.55f), 8, new Vector2(112, 34));
        plate.rectTransform.Place(new Vector2(0, 0), new Vector2(8, 8), new Vector2(112, 34));
        plate.raycastTarget = false;
        var text = UIBuilder.Label(plate, "", 20, Color.FromHex("#B8F5A0"), TextAnchor.MiddleCenter, FontStyle.Bold, "Frame Rate Text");
        text.rectTransform.Stretch();
        text.raycastTarget = false;
        counter.txt_FrameRate = text;
        counter.pnl_Counter = plate.SceneObject;
        // Only the plate is switched off. The counter sits on the canvas object, so it is not
        // disabled along with the plate it holds.
        plate.SceneObject.SetActive(false);
        return counter;
    }
}
