namespace FrontlineStrike.Game.Menu;

/// <summary>The web addresses the menu opens; fixed settings, http or https only.</summary>
public static class MenuLinks
{
    public const string StorePage = "https://krell.games/frontline-strike";
    public const string MoreGames = "https://krell.games/";
    public const string PrivacyPolicy = "https://krell.games/privacy";
}
