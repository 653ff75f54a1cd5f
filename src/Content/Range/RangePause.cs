/*
 * Stops and restarts play by setting Clock.TimeScale, and keeps the cursor and the overlay in step
 * with it. Build makes the overlay and its buttons; OnFirstFrame connects them and the player's
 * events to the methods here. Pause and Resume are the only places that change the state, and
 * Toggle, Restart, Quit and OnDestroyed go through them.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Content.Range;

/// <summary>
/// The pause overlay: Escape stops the game clock, frees the cursor and offers resume, restart
/// and quit; Escape again (or resume) carries on where the player left off.
/// </summary>
public sealed class RangePause : Behaviour
{
    public FPSPlayer? player;
    public SceneObject? overlay;
    public Button? resumeButton, restartButton, quitButton;

    [Runtime] public bool paused;

    /// <summary>
    /// The clock's speed before the pause, which Resume puts back.
    /// </summary>
    private float scaleBefore = 1f;

    /// <summary>
    /// Connects here and not on creation, because Build fills in the fields only after adding the
    /// component.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (player != null) player.PauseRequested += Toggle;
        if (player != null) player.FocusLost += Pause;
        if (resumeButton != null) resumeButton.onClick += Resume;
        if (restartButton != null) restartButton.onClick += Restart;
        if (quitButton != null) quitButton.onClick += Quit;
        if (overlay != null) overlay.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (player != null) player.PauseRequested -= Toggle;
        if (player != null) player.FocusLost -= Pause;
        // The time scale and the cursor policy are global, so leaving while paused would otherwise
        // carry a stopped clock into the next scene.
        if (paused) Resume();
    }

    public void Toggle()
    {
        if (paused) Resume();
        else Pause();
    }

    public void Pause()
    {
        // Losing focus while already paused arrives here again; without this check the saved speed
        // would be replaced by 1.
        if (paused) return;
        paused = true;
        // A clock already at zero is saved as 1, so that Resume does not leave the game standing
        // still.
        scaleBefore = Clock.TimeScale > 0f ? Clock.TimeScale : 1f;
        Clock.TimeScale = 0f;
        // Lets go of the on-screen controls, so that one held at the moment of the pause does not
        // stay pressed.
        if (player != null && player.inputControl != null) player.inputControl.ReleaseVirtual();
        CursorPolicy.SetMenuShowing(true);
        if (overlay != null) overlay.SetActive(true);
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        Clock.TimeScale = scaleBefore;
        CursorPolicy.SetMenuShowing(false);
        if (overlay != null) overlay.SetActive(false);
    }

    public void Restart()
    {
        // Comes before the reload so that the new scene does not start with the clock at zero.
        Resume();
        Scenes.ReloadActive();
    }

    public void Quit()
    {
        Resume();
        Application.Quit();
    }

    public static RangePause Build(FPSPlayer player)
    {
        var canvas = UIBuilder.Canvas("Pause Canvas", 30);
        var pause = canvas.SceneObject.AddComponent<RangePause>();
        pause.player = player;
        var overlay = UIBuilder.Backdrop(canvas, "Pause Overlay");
        pause.overlay = overlay.SceneObject;
        var panel = UIBuilder.Panel(overlay, "Pause Panel", new Vector2(420, 380));
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 380));
        var title = UIBuilder.Label(panel, "PAUSED", 40, style: FontStyle.Bold, name: "Title");
        title.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -50), new Vector2(380, 60));
        pause.resumeButton = PanelButton(panel, "RESUME", 0f);
        pause.restartButton = PanelButton(panel, "RESTART", -90f);
        pause.quitButton = PanelButton(panel, "QUIT", -180f, new Color(0.7f, 0.22f, 0.18f));
        return pause;
    }

    /// <summary>
    /// The 40 added to y shifts the column up: 0, -90 and -180 become 40, -50 and -140, leaving 20
    /// between buttons 70 high.
    /// </summary>
    private static Button PanelButton(Image panel, string label, float y, Color? color = null)
    {
        var b = UIBuilder.Button(panel, label, new Vector2(280, 70), color, name: label);
        b.GetComponent<Image>()!.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, y + 40f), new Vector2(280, 70));
        return b;
    }
}
