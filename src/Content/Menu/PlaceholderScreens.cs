using FrontlineStrike.Engine.Core;
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The screens whose features come in later updates: each says what will be there, and keeps the way forward open.</summary>
public static class PlaceholderScreens
{
    public static void Build(RectTransform root, MenuBuildContext ctx)
    {
        var opponents = Card(root, UIScreenType.OpenentSelection, "CHOOSE OPPONENTS", Icons.Skull,
            "Team matches against computer squads are coming.\nYou will pick your opponents here.");
        Link(opponents, "TEAM LOBBY", UIScreenType.TDMTeams, 0);

        var lobby = Card(root, UIScreenType.TDMTeams, "TEAM LOBBY", Icons.Team,
            "Team rosters and the match countdown arrive\nwith the team match update.", lobbyBackground: ctx.Background);
    }

    private static (UIScreen screen, Image card) Card(RectTransform root, UIScreenType id, string title, Sprite icon, string text,
        RandomBgImages? lobbyBackground = null)
    {
        var screen = Screen(root, id);
        if (lobbyBackground != null)
        {
            lobbyBackground.teamsBG = UIBuilder.Image(screen, "Teams Background", new Color(1, 1, 1, 0.85f));
            lobbyBackground.teamsBG.rectTransform.Stretch();
        }
        Header(screen, title);
        const float h = 400;
        var card = Panel(screen, "Card", new Vector2(820, h)).At(0.5f, 0.5f, 0, -40, 820, h);
        var ic = UIBuilder.Image(card, "Icon", MenuTheme.Accent, icon, new Vector2(84, 84)).At(0.5f, 1, 0, -30, 84, 84);
        ic.preserveAspect = true;
        Label(card, "COMING SOON", MenuTheme.HeadingSize, MenuTheme.Accent, bold: true).At(0.5f, 1, 0, -124, 700, 40);
        Label(card, text, MenuTheme.BodySize, MenuTheme.Text, wrap: true, name: "Message").At(0.5f, 1, 0, -172, 720, 80);
        return (screen, card);
    }

    private static void Link((UIScreen screen, Image card) at, string label, UIScreenType target, float x)
    {
        var b = Button(at.card, label, ButtonStyle.Primary, new Vector2(300, MenuTheme.ButtonHeight)).At(0.5f, 0, x, 36, 300, MenuTheme.ButtonHeight);
        at.screen.ButtonToScreenList.Add(new NavigationPair { button = b, screen = target });
    }
}
