/*
 * Turns a Text into display characters, style runs and wrapped lines, and answers size queries
 * about it. Update runs Parse when the string instance or the rich flag changed, then Break when a
 * layout input changed; best fit repeats Break at smaller sizes. Break and CountLines share
 * BreakCore, so measured and laid-out line counts follow the same wrapping rules. Run and line
 * positions index Display, not the source with its tags. MeasureHeight and MeasureWidth use the
 * Text's own font size and call Update only when the parse is stale.
 */
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>
/// The laid-out form of a <see cref="Text"/>: the characters shown (colour tags removed), their
/// colour runs and the wrapped lines. Rebuilt only when the text, size or width changes.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> lines = new();
    private readonly List<TextRun> runs = new();

    public string Display { get; private set; } = "";
    public IReadOnlyList<TextLine> Lines => lines;
    public IReadOnlyList<TextRun> Runs => runs;
    /// <summary>Font size in canvas units after best fit.</summary>
    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public float Height => lines.Count * LineHeight;

    /// <summary>Bumped whenever the lines or runs are rebuilt, so drawing can tell an unchanged text.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Compared by reference, which costs the same for a long text as for a short one; an equal
    /// string in a new instance is parsed again.
    /// </summary>
    private string? parsedSource;
    private bool parsedRich;
    /// <summary>
    /// The inputs of the last layout; -1 matches no real width, so the first Update lays out.
    /// </summary>
    private float keyWidth = -1, keyHeight = -1, keySize = -1;
    private int keyVersion = -1, keyHash;

    internal void Update(Text t, float width, float height)
    {
        bool rich = t.richText;
        if (!ReferenceEquals(parsedSource, t.text) || parsedRich != rich)
        {
            Parse(t.text ?? "", rich, t.fontStyle == FontStyle.Bold);
            parsedSource = t.text;
            parsedRich = rich;
            // Forces the line breaking below to run again, since the old lines index the previous
            // Display.
            keyWidth = -1;
        }
        int hash = HashCode.Combine(t.wrap, t.resizeTextForBestFit, t.resizeTextMinSize, t.lineSpacing, t.fontStyle);
        // TextMeasure.Version is part of the key because a replaced measurer changes the widths
        // while the text's settings stay the same.
        if (keyWidth == width && keyHeight == height && keySize == t.fontSize && keyVersion == TextMeasure.Version && keyHash == hash) return;
        keyWidth = width; keyHeight = height; keySize = t.fontSize; keyVersion = TextMeasure.Version; keyHash = hash;

        float size = t.fontSize;
        // Without wrapping the limit is float.MaxValue, so only newlines end a line.
        Break(size, t.wrap ? width : float.MaxValue, t.lineSpacing, lines);
        if (t.resizeTextForBestFit)
        {
            float min = MathF.Max(1, t.resizeTextMinSize);
            // Shrinks one unit at a time and ends exactly on the minimum: from 16 with a minimum
            // of 14.5 it tries 15, then 14.5. Text that still overflows there stays at the
            // minimum. The 0.01 margin keeps rounding from costing a step.
            while (size > min && (Height > height + 0.01f || MaxWidth() > width + 0.01f))
            {
                size = MathF.Max(min, size - 1);
                Break(size, t.wrap ? width : float.MaxValue, t.lineSpacing, lines);
            }
        }
    }

    /// <summary>Height of the text wrapped at <paramref name="width"/> (no best fit).</summary>
    internal float MeasureHeight(Text t, float width)
    {
        if (!ReferenceEquals(parsedSource, t.text) || parsedRich != t.richText) Update(t, width, float.MaxValue);
        // Counts lines without touching the stored ones, so asking about another width leaves the
        // current layout intact.
        return CountLines(t.fontSize, t.wrap ? width : float.MaxValue) * t.fontSize * TextMeasure.Current.LineHeight * t.lineSpacing;
    }

    /// <summary>Width of the widest unwrapped line.</summary>
    internal float MeasureWidth(Text t)
    {
        if (!ReferenceEquals(parsedSource, t.text) || parsedRich != t.richText) Update(t, float.MaxValue, float.MaxValue);
        float best = 0, w = 0;
        var m = TextMeasure.Current;
        int run = 0;
        for (int i = 0; i < Display.Length; i++)
        {
            char c = Display[i];
            // A newline has no advance of its own; the last line has no newline after it, so the
            // final return compares it too.
            if (c == '\n') { best = MathF.Max(best, w); w = 0; continue; }
            w += m.Advance(c, BoldAt(i, ref run)) * t.fontSize;
        }
        return MathF.Max(best, w);
    }

    private float MaxWidth()
    {
        float w = 0;
        foreach (var l in lines) w = MathF.Max(w, l.Width);
        return w;
    }

    private int CountLines(float size, float maxWidth)
    {
        int count = 0;
        // The null output makes BreakCore count lines without storing them.
        BreakCore(size, maxWidth, null, ref count);
        return count;
    }

    private void Break(float size, float maxWidth, float spacing, List<TextLine> output)
    {
        // One Update can raise this several times, so compare versions for equality, not by
        // difference.
        Version++;
        FontSize = size;
        LineHeight = size * TextMeasure.Current.LineHeight * spacing;
        output.Clear();
        int count = 0;
        BreakCore(size, maxWidth, output, ref count);
    }

    /// <summary>
    /// Greedy wrap. With advances of 5.6 per letter and 3.2 per space, "aa bb" at a limit of 18
    /// reaches 14.4 after the space; the next letter would make 20, so the line (0, 2, 11.2) is
    /// emitted and the next one starts at index 3.
    /// </summary>
    private void BreakCore(float size, float maxWidth, List<TextLine>? output, ref int count)
    {
        var m = TextMeasure.Current;
        string s = Display;
        int lineStart = 0, lastSpace = -1, run = 0;
        float width = 0, widthAtSpace = 0;
        // Runs one step past the end so that the last line is emitted too; empty text therefore
        // gives one empty line and a trailing newline adds one.
        for (int i = 0; i <= s.Length; i++)
        {
            if (i == s.Length || s[i] == '\n')
            {
                Emit(output, ref count, lineStart, i - lineStart, width);
                lineStart = i + 1; lastSpace = -1; width = 0;
                continue;
            }
            char c = s[i];
            float adv = m.Advance(c, BoldAt(i, ref run)) * size;
            // The width is taken before the space is added, so a line broken here does not count
            // it.
            if (c == ' ') { lastSpace = i; widthAtSpace = width; }
            // A space never starts a wrap and may hang over the limit. Requiring i > lineStart
            // keeps at least one character on a line, even if it is wider than the limit.
            if (width + adv > maxWidth && i > lineStart && c != ' ')
            {
                // A space at the very start of the line is no break point, as breaking there would
                // emit an empty line; the word is split instead.
                if (lastSpace > lineStart)
                {
                    Emit(output, ref count, lineStart, lastSpace - lineStart, widthAtSpace);
                    lineStart = lastSpace + 1;
                    // The start of the word before i moves to the new line, so its width is
                    // measured again.
                    width = Measure(lineStart, i, size);
                }
                else
                {
                    Emit(output, ref count, lineStart, i - lineStart, width);
                    lineStart = i;
                    width = 0;
                }
                // The remembered space now lies before the new line, and what was carried over
                // holds no space.
                lastSpace = -1;
            }
            width += adv;
        }
    }

    private float Measure(int from, int to, float size)
    {
        float w = 0;
        int run = 0;
        for (int i = from; i < to; i++) w += TextMeasure.Current.Advance(Display[i], BoldAt(i, ref run)) * size;
        return w;
    }

    private static void Emit(List<TextLine>? output, ref int count, int start, int length, float width)
    {
        count++;
        output?.Add(new TextLine(start, length, width));
    }

    /// <summary>The run that covers character <paramref name="index"/>, advancing <paramref name="run"/> (start it at 0 and walk forwards).</summary>
    public TextRun RunAt(int index, ref int run)
    {
        if (runs.Count == 0) return default;
        // A cursor already past the index restarts at the first run, so going backwards works but
        // costs a new walk. The cursor must belong to the current runs.
        if (run > 0 && runs[run].Start > index) run = 0;
        while (run + 1 < runs.Count && runs[run + 1].Start <= index) run++;
        return runs[run];
    }

    private bool BoldAt(int index, ref int run) => RunAt(index, ref run).Bold;

    /// <summary>
    /// Keeps run starts strictly increasing from 0. For "a&lt;b&gt;b&lt;/b&gt;c" in normal weight,
    /// Display becomes "abc" with runs at 0 (normal), 1 (bold) and 2 (normal).
    /// </summary>
    private void Parse(string source, bool rich, bool bold)
    {
        Version++;
        runs.Clear();
        if (!rich || source.IndexOf('<') < 0)
        {
            Display = source;
            runs.Add(new TextRun(0, null, bold));
            return;
        }
        var sb = new System.Text.StringBuilder(source.Length);
        var colours = new Stack<Color?>();
        int boldDepth = bold ? 1 : 0;
        Color? colour = null;
        runs.Add(new TextRun(0, null, bold));
        int i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                int close = source.IndexOf('>', i);
                if (close > i && TryTag(source.AsSpan(i + 1, close - i - 1), colours, ref colour, ref boldDepth))
                {
                    var r = new TextRun(sb.Length, colour, boldDepth > 0);
                    // Adjacent tags with no character between them share a start, so the later
                    // state replaces the earlier run.
                    if (runs[^1].Start == sb.Length) runs[^1] = r; else runs.Add(r);
                    i = close + 1;
                    continue;
                }
            }
            // Reached also for a '<' that opens no known tag, which is then shown as ordinary
            // text.
            sb.Append(source[i++]);
        }
        Display = sb.ToString();
    }

    /// <summary>
    /// Returns false with the state untouched for an unknown tag. Tag names are case-sensitive,
    /// while colour names are not.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> tag, Stack<Color?> colours, ref Color? colour, ref int boldDepth)
    {
        if (tag.SequenceEqual("b")) { boldDepth++; return true; }
        // Depth is counted so that nested bold tags close one by one; the floor of 0 stops a stray
        // closing tag from cancelling a later opening one.
        if (tag.SequenceEqual("/b")) { boldDepth = Math.Max(0, boldDepth - 1); return true; }
        if (tag.SequenceEqual("/color")) { colour = colours.Count > 0 ? colours.Pop() : null; return true; }
        if (tag.StartsWith("color="))
        {
            var value = tag[6..].Trim('"').ToString();
            // The outer colour is saved so the closing tag can restore it; null stands for the
            // text's own colour.
            colours.Push(colour);
            // Names are tried first, then '#' values; anything else becomes white.
            colour = NamedColour(value) ?? (value.StartsWith('#') ? Color.FromHex(value) : Color.White);
            return true;
        }
        return false;
    }

    private static Color? NamedColour(string name) => name.ToLowerInvariant() switch
    {
        "red" => Color.Red, "green" => Color.Green, "blue" => Color.Blue, "yellow" => Color.Yellow,
        "white" => Color.White, "black" => Color.Black, "grey" or "gray" => Color.Grey,
        "cyan" => Color.Cyan, "magenta" => Color.Magenta, "orange" => new Color(1f, 0.55f, 0f),
        _ => null,
    };
}
