using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The one table from actions to keys and mouse buttons. A key drives at most one action:
/// binding it elsewhere takes it away from its old action. Rebinds persist in the profile.
/// </summary>
public sealed class InputBindings
{
    /// <summary>Profile keys of stored rebinds start with this, followed by the action's name.</summary>
    public const string PrefPrefix = "binding.";

    public const int MaxKeysPerAction = 3;

    private static readonly int ActionCount = Enum.GetValues<InputAction>().Length;
    private readonly Key[][] keys;

    public InputBindings()
    {
        keys = new Key[ActionCount][];
        ResetToDefaults();
    }

    /// <summary>The keys bound to <paramref name="action"/>; empty when it is unbound.</summary>
    public IReadOnlyList<Key> KeysOf(InputAction action) => keys[(int)action];

    /// <summary>The action <paramref name="key"/> drives, or null.</summary>
    public InputAction? ActionOf(Key key)
    {
        for (int a = 0; a < keys.Length; a++)
            if (Array.IndexOf(keys[a], key) >= 0) return (InputAction)a;
        return null;
    }

    /// <summary>Whether a bound key is down; mouse buttons count only when <paramref name="withMouse"/>.</summary>
    public bool Held(InputAction action, bool withMouse = true)
    {
        var k = keys[(int)action];
        for (int i = 0; i < k.Length; i++)
            if ((withMouse || !IsMouseButton(k[i])) && Input.GetKey(k[i])) return true;
        return false;
    }

    /// <summary>Whether a bound key went down this frame; mouse buttons count only when <paramref name="withMouse"/>.</summary>
    public bool Pressed(InputAction action, bool withMouse = true)
    {
        var k = keys[(int)action];
        for (int i = 0; i < k.Length; i++)
            if ((withMouse || !IsMouseButton(k[i])) && Input.GetKeyDown(k[i])) return true;
        return false;
    }

    public static bool IsMouseButton(Key k) => k is Key.Mouse0 or Key.Mouse1 or Key.Mouse2;

    /// <summary>
    /// Makes <paramref name="key"/> the first key of <paramref name="action"/>, removing it from any
    /// other action; the oldest extra key drops off past <see cref="MaxKeysPerAction"/>.
    /// </summary>
    public void Bind(InputAction action, Key key)
    {
        if (key == Key.None) return;
        for (int a = 0; a < keys.Length; a++)
            if (a != (int)action && Array.IndexOf(keys[a], key) >= 0) keys[a] = Without(keys[a], key);
        var list = new List<Key>(MaxKeysPerAction) { key };
        foreach (var k in keys[(int)action])
            if (k != key && list.Count < MaxKeysPerAction) list.Add(k);
        keys[(int)action] = list.ToArray();
    }

    /// <summary>
    /// Binds <paramref name="key"/> as <see cref="Bind"/> does; when another action had it, that
    /// action takes this one's old first key in exchange, so neither is left without a key it had.
    /// Returns the action the key came from and the key it got instead (<see cref="Key.None"/> when
    /// this action had none to give), or null when the key was free.
    /// </summary>
    public (InputAction From, Key GotInstead)? BindSwapping(InputAction action, Key key)
    {
        if (key == Key.None) return null;
        var from = ActionOf(key);
        var old = keys[(int)action];
        Key give = old.Length > 0 && old[0] != key ? old[0] : Key.None;
        Bind(action, key);
        if (from is not { } other || other == action) return null;
        if (give != Key.None) Bind(other, give);
        return (other, give);
    }

    public void Unbind(InputAction action) => keys[(int)action] = Array.Empty<Key>();

    public void ResetToDefaults()
    {
        for (int a = 0; a < keys.Length; a++) keys[a] = Array.Empty<Key>();
        Set(InputAction.MoveForward, Key.W, Key.Up);
        Set(InputAction.MoveBack, Key.S, Key.Down);
        Set(InputAction.MoveLeft, Key.A, Key.Left);
        Set(InputAction.MoveRight, Key.D, Key.Right);
        Set(InputAction.Sprint, Key.LeftShift, Key.RightShift);
        Set(InputAction.Jump, Key.Space);
        Set(InputAction.Crouch, Key.C, Key.LeftControl);
        Set(InputAction.Prone, Key.Z);
        Set(InputAction.LeanLeft, Key.Q);
        Set(InputAction.LeanRight, Key.E);
        Set(InputAction.Fire, Key.Mouse0);
        Set(InputAction.Zoom, Key.Mouse1);
        Set(InputAction.Reload, Key.R);
        Set(InputAction.Grenade, Key.G);
        Set(InputAction.Melee, Key.V, Key.Mouse2);
        Set(InputAction.Use, Key.F);
        Set(InputAction.ToggleCamera, Key.T);
        Set(InputAction.MedKit, Key.H);
        Set(InputAction.Pause, Key.Escape);
        for (int i = 0; i < 9; i++) Set(InputAction.Weapon1 + i, Key.Alpha1 + i);
    }

    /// <summary>Stores every action's keys in the profile (comma-separated key names).</summary>
    public void Save()
    {
        for (int a = 0; a < keys.Length; a++)
            Prefs.SetString(PrefPrefix + (InputAction)a, string.Join(',', keys[a]));
    }

    /// <summary>
    /// Applies stored rebinds over the defaults. Unknown key names are skipped; an action whose
    /// stored text names no known key keeps its default, so a damaged entry never leaves a control
    /// dead. An empty entry is an action the player cleared, and stays unbound.
    /// </summary>
    public void Load()
    {
        ResetToDefaults();
        for (int a = 0; a < keys.Length; a++)
        {
            string prefKey = PrefPrefix + (InputAction)a;
            if (Prefs.KindOf(prefKey) != PrefKind.String) continue;
            string text = Prefs.GetString(prefKey);
            if (text.Trim().Length == 0) { keys[a] = Array.Empty<Key>(); continue; }
            var parsed = Parse(text);
            if (parsed.Count == 0) continue;
            keys[a] = Array.Empty<Key>();
            for (int i = parsed.Count - 1; i >= 0; i--) Bind((InputAction)a, parsed[i]);
        }
    }

    private static List<Key> Parse(string text)
    {
        var result = new List<Key>(MaxKeysPerAction);
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (Enum.TryParse<Key>(part, ignoreCase: false, out var k) && Enum.IsDefined(k) && k != Key.None
                && !result.Contains(k) && result.Count < MaxKeysPerAction)
                result.Add(k);
        return result;
    }

    private void Set(InputAction action, params Key[] k) => keys[(int)action] = k;

    private static Key[] Without(Key[] source, Key key)
    {
        var list = new List<Key>(source.Length);
        foreach (var k in source) if (k != key) list.Add(k);
        return list.ToArray();
    }
}
