using System.Globalization;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.Host;

/// <summary>
/// The text format of recorded input: a few "# name value" header lines (seed, step), then
/// one event per line: frame, kind, x, y, key, character code, separated by tabs.
/// </summary>
public static class InputRecording
{
    public const string Magic = "# input recording 1";

    public static string FormatEvent(int frame, InputEvent e) => string.Join('\t',
        frame.ToString(CultureInfo.InvariantCulture),
        e.Kind.ToString(),
        e.X.ToString("R", CultureInfo.InvariantCulture),
        e.Y.ToString("R", CultureInfo.InvariantCulture),
        e.Key.ToString(),
        ((int)e.Char).ToString(CultureInfo.InvariantCulture));

    /// <summary>Parses one event line; throws <see cref="FormatException"/> naming what is wrong.</summary>
    public static (int Frame, InputEvent Event) ParseEvent(string line)
    {
        var f = line.Split('\t');
        if (f.Length != 6) throw new FormatException($"expected 6 tab-separated fields, found {f.Length}");
        if (!int.TryParse(f[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame) || frame < 0)
            throw new FormatException($"bad frame number '{f[0]}'");
        if (!Enum.TryParse<InputEventKind>(f[1], out var kind) || !Enum.IsDefined(kind))
            throw new FormatException($"unknown event kind '{f[1]}'");
        if (!float.TryParse(f[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x)
            || !float.TryParse(f[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float y) || !float.IsFinite(y))
            throw new FormatException($"bad coordinates '{f[2]}', '{f[3]}'");
        if (!Enum.TryParse<Key>(f[4], out var key) || !Enum.IsDefined(key)) throw new FormatException($"unknown key '{f[4]}'");
        if (!int.TryParse(f[5], NumberStyles.Integer, CultureInfo.InvariantCulture, out int ch) || ch < 0 || ch > char.MaxValue)
            throw new FormatException($"bad character code '{f[5]}'");
        return (frame, new InputEvent(kind, x, y, key, (char)ch));
    }
}
