using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Options;

/// <summary>
/// Rebinding on screen: tap an action, then press the key (or click the mouse button) it should
/// use. Escape (or the pad's B) cancels, Backspace clears the action; a key another action used
/// moves here and that action takes this one's old key, and the line under the list says so.
/// Every change is saved at once under the binding keys; reset puts every default back.
/// </summary>
public class KeyBindingList : Behaviour
{
    public Text? txt_Message;
    /// <summary>Shown while a key is awaited; it covers the page, so the click that binds a mouse button presses nothing else.</summary>
    public SceneObject? pnl_Capture;
    public Text? txt_Capture;
    public Button? btn_Reset;

    /// <summary>Keys the game keeps for itself: freeing the cursor, fullscreen and pictures.</summary>
    public static readonly Key[] Reserved = [Key.Tab, Key.F11, Key.F12];

    [Runtime] public InputAction? capturing;
    private readonly List<KeyBindingRow> rows = new();
    private readonly InputBindings bindings = new();
    private int captureFrame = -1;
    private bool bound;

    public IReadOnlyList<KeyBindingRow> Rows => rows;

    /// <summary>The table as the page shows it (the stored one, loaded when the page opens).</summary>
    public InputBindings Bindings => bindings;

    public void Add(KeyBindingRow row)
    {
        rows.Add(row);
        var action = row.action;
        row.btn_Keys.onClick += () => BeginCapture(action);
    }

    protected override void OnFirstFrame()
    {
        if (!bound && btn_Reset != null) btn_Reset.onClick += OnReset;
        bound = true;
        if (pnl_Capture != null && capturing == null) pnl_Capture.SetActive(false);
    }

    protected override void OnDeactivate() => CancelCapture();

    /// <summary>Reads the stored table and shows it.</summary>
    public void Refresh()
    {
        bindings.Load();
        ShowKeys();
    }

    public void BeginCapture(InputAction action)
    {
        GameConfiguration.PlayButtonSound();
        capturing = action;
        captureFrame = Clock.FrameCount;
        if (txt_Capture != null) txt_Capture.text = "Press a key for " + KeyLabels.Of(action) + "\nEscape cancels · Backspace clears";
        if (pnl_Capture != null) pnl_Capture.SetActive(true);
        BackKey.Claim(this, CancelCapture);
    }

    public void CancelCapture()
    {
        if (capturing == null) return;
        capturing = null;
        if (pnl_Capture != null) pnl_Capture.SetActive(false);
        BackKey.Release(this);
    }

    protected override void OnFrame()
    {
        if (capturing is not { } action || Clock.FrameCount == captureFrame) return;
        var key = PressedKey();
        if (key == Key.None) return;
        if (key == Key.Backspace)
        {
            bindings.Unbind(action);
            Say(KeyLabels.Of(action) + " has no key now.");
        }
        else if (Array.IndexOf(Reserved, key) >= 0)
        {
            Say(KeyLabels.Of(key) + " is kept by the game; pick another key.");
            return;
        }
        else Say(Describe(action, key, bindings.BindSwapping(action, key)));
        bindings.Save();
        CancelCapture();
        ShowKeys();
    }

    public void OnReset()
    {
        GameConfiguration.PlayButtonSound();
        CancelCapture();
        bindings.ResetToDefaults();
        bindings.Save();
        Say("Every action is back on its own key.");
        ShowKeys();
    }

    private static string Describe(InputAction action, Key key, (InputAction From, Key GotInstead)? swap)
    {
        string k = KeyLabels.Of(key);
        if (swap is not { } s) return KeyLabels.Of(action) + ": " + k + ".";
        string from = KeyLabels.Of(s.From);
        return s.GotInstead == Key.None
            ? $"{k} was on {from}, which has no key now."
            : $"{k} was on {from}; {from} now uses {KeyLabels.Of(s.GotInstead)}.";
    }

    // The keyboard and the mouse buttons; Escape and the pad go to the back key, which cancels.
    private static Key PressedKey()
    {
        for (var k = Key.A; k <= Key.Mouse2; k++)
            if (k != Key.Escape && Input.GetKeyDown(k)) return k;
        return Key.None;
    }

    private void Say(string text)
    {
        if (txt_Message != null) txt_Message.text = text;
    }

    private void ShowKeys()
    {
        foreach (var row in rows)
            if (row.txt_Keys != null) row.txt_Keys.text = KeyLabels.Of(bindings.KeysOf(row.action));
    }
}
