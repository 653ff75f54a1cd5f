namespace FrontlineStrike.Content.Menu;

/// <summary>The menu's button skins: primary (orange), secondary (blue), success (green), neutral (grey).</summary>
public enum ButtonStyle { Primary, Secondary, Success, Neutral }
