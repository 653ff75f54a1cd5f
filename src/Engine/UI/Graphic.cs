using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.UI;

/// <summary>Base of visible UI elements (placeholder until the UI toolkit lands).</summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.White;
}
