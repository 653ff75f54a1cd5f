/*
 * Chooses the weight TextLayout gives characters outside any bold tag.
 */
namespace FrontlineStrike.Engine.UI;

public enum FontStyle { Normal, Bold }
