using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>From <see cref="Start"/> on, displayed characters take this colour (null: the text's colour) and weight.</summary>
public readonly record struct TextRun(int Start, Color? Color, bool Bold);
