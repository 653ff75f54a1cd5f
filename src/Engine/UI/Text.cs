namespace FrontlineStrike.Engine.UI;

/// <summary>A text label.</summary>
public class Text : Graphic
{
    public string text = "";
}
