using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Options;

namespace FrontlineStrike.Content.Options;

/// <summary>A line of text that follows the settings (a note that appears only when it applies).</summary>
public sealed class NoteControl(Text text, Func<string> say) : OptionControl
{
    public override void Refresh() => text.text = say();
}
