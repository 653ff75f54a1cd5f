namespace FrontlineStrike.Engine.UI;

/// <summary>Screen edge a popup card slides in from; None just fades it in.</summary>
public enum PopupEdge { None, Left, Right, Top, Bottom }
