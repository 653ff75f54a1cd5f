using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Options;

/// <summary>One action on the keys tab: its name, the keys on it (a tap rebinds) and its pad button.</summary>
public sealed class KeyBindingRow
{
    public readonly InputAction action;
    public readonly Button btn_Keys;
    public readonly Text? txt_Keys;

    public KeyBindingRow(InputAction action, Button keys, Text? keysText)
    {
        this.action = action;
        btn_Keys = keys;
        txt_Keys = keysText;
    }
}
