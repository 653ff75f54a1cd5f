/*
 * Builds the team lobby and returns its TDMTeams, which receives the seats, faces, beep and
 * countdown line made here. Build calls Column once per team, and Column calls Face and Seat for
 * every place in the team. Filled seats and avatars start hidden, so a new lobby shows just the
 * waiting texts until they are switched on. Build also stores the lobby's backdrop in the shared
 * context's background component, which must therefore exist already.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>
/// The team lobby: the player's team on the left and the opponents on the right, five seats
/// each that fill one by one, the players' faces along each column's top, "VS" between them and
/// the countdown line at the bottom. One screen, reached as the opponent selection (from the
/// weapon store) and as the team lobby (from the mode selection).
/// </summary>
public static class LobbyScreenBuilder
{
    public static readonly Color TeamA = Color.FromHex("#5AA9FF"), TeamB = Color.FromHex("#FF6B5E");
    /// <summary>
    /// Two columns of 500 in a row of 1232 leave 232 between them, room for the 96 wide VS disc.
    /// </summary>
    private const float RowWidth = 1232, ColumnWidth = 500, SeatHeight = 66, SeatGap = 8, ColumnHeight = 470;
    /// <summary>
    /// Taken from TDMTeams so that the seat and face arrays have the length of a team. The layout
    /// below suits five and does not adapt to more.
    /// </summary>
    private const int Seats = TDMTeams.TeamSize;

    /// <summary>Call signs of the player's computer team-mates (invented handles).</summary>
    public static readonly string[] SquadNames =
    [
        "Bulldog", "Sentry", "Hotshot", "Maverick", "Tinman", "Dusty", "Corporal_K", "Wrench",
        "Scout_Seven", "Ranger_J", "Patch", "Boomer",
    ];

    public static TDMTeams Build(RectTransform root, MenuBuildContext ctx)
    {
        var screen = Screen(root, UIScreenType.TDMTeams);
        // One screen object answers to two screen types, so both routes share the same seats and
        // state.
        screen.alsoShownAs = [UIScreenType.OpenentSelection];
        ctx.Background.teamsBG = UIBuilder.Image(screen, "Teams Background", new Color(1, 1, 1, 0.85f));
        ctx.Background.teamsBG.rectTransform.Stretch();
        UIBuilder.Image(screen, "Shade", new Color(0, 0, 0, 0.35f)).rectTransform.Stretch();
        Header(screen, "TEAM DEATHMATCH");

        var lobby = screen.SceneObject.AddComponent<TDMTeams>();
        // The names are cloned so that reordering or replacing a team's members leaves the shared
        // static list as it is.
        lobby.playerTeam = new TeamAttributes { name = "Squad", members = (string[])SquadNames.Clone() };
        lobby.timer = 5;
        var beep = screen.SceneObject.AddComponent<AudioSource>();
        beep.clip = SoundBank.Shared.CountdownBeep;
        // Keeps the beep from sounding by itself when the screen's object wakes.
        beep.playOnAwake = false;
        lobby.sfx_Beep = beep;

        var row = UIBuilder.Object("Teams", screen).At(0.5f, 0.5f, 0, -4, RowWidth, ColumnHeight);
        row.SceneObject.AddComponent<UIFitToWidth>(f => { f.width = RowWidth; f.margin = MenuTheme.Margin; });
        (lobby.teamA, lobby.teamAAvatars) = Column(row, "Your Team", "YOUR TEAM", TeamA, 0f);
        (lobby.teamB, lobby.teamBAvatars) = Column(row, "Opponents", "OPPONENTS", TeamB, 1f);
        var vs = UIBuilder.Image(row, "VS", Color.White, UISprites.Circle(96), new Vector2(96, 96)).At(0.5f, 0.5f, 0, 0, 96, 96);
        vs.color = MenuTheme.Accent;
        Label(vs, "VS", 40, MenuTheme.AccentText, bold: true).rectTransform.Stretch();

        var line = Label(screen, "", MenuTheme.HeadingSize, MenuTheme.Gold, bold: true, name: "Countdown").At(0.5f, 0, 0, 34, 760, 50);
        // The line starts hidden; the lobby holds the reference and can show it when there is
        // something to count.
        line.SceneObject.SetActive(false);
        lobby.txt_Dtails = line;
        return lobby;
    }

    /// <summary>
    /// The side is the horizontal anchor, 0 for the left end of the row and 1 for the right, and
    /// also tells the teams apart when the player's seat is chosen.
    /// </summary>
    private static (MemberItem[] seats, UITeamMember[] faces) Column(Component row, string name, string title, Color color, float side)
    {
        var panel = Panel(row, name, new Vector2(ColumnWidth, ColumnHeight)).At(side, 0.5f, 0, 0, ColumnWidth, ColumnHeight);
        var bar = UIBuilder.RoundedImage(panel, "Title Bar", new Color(color.R, color.G, color.B, 0.3f), 12, new Vector2(ColumnWidth - 24, 56))
            .At(0.5f, 1, 0, -12, ColumnWidth - 24, 56);
        Label(bar, title, MenuTheme.BodySize, color, TextAnchor.MiddleLeft, bold: true).At(0, 0.5f, 16, 0, 190, 40);
        var faces = new UITeamMember[Seats];
        // Faces are packed towards the bar's right end in steps of 46. With five seats the first
        // starts at 464 - 230 = 234, clear of the title, which ends at 206, and the last at 418.
        for (int i = 0; i < Seats; i++) faces[i] = Face(bar, ColumnWidth - 24 - 12 - (Seats - i) * 46);

        var seats = new MemberItem[Seats];
        for (int i = 0; i < Seats; i++)
        {
            // Seats start below the title bar, which ends at -68, and step down by 74: -80, -154,
            // -228, -302, -376. The fifth ends at -442 inside the 470 high panel; a sixth would
            // run out of it.
            float y = -80 - i * (SeatHeight + SeatGap);
            var slot = UIBuilder.RoundedImage(panel, "Seat " + (i + 1), MenuTheme.RowFill, 12, new Vector2(ColumnWidth - 24, SeatHeight))
                .At(0.5f, 1, 0, y, ColumnWidth - 24, SeatHeight);
            Label(slot, "Searching...", MenuTheme.SmallSize, MenuTheme.TextMuted, name: "Waiting").rectTransform.Stretch();
            // The seat is laid over the waiting text, so showing it covers the text. The first
            // seat of the left column is the player's.
            seats[i] = Seat(slot, color, i == 0 && side == 0f);
        }
        return (seats, faces);
    }

    private static UITeamMember Face(Component bar, float x)
    {
        var ring = UIBuilder.Image(bar, "Face", new Color(0, 0, 0, 0.45f), UISprites.Circle(40), new Vector2(40, 40)).At(0, 0.5f, x, 0, 40, 40);
        var face = ring.SceneObject.AddComponent<UITeamMember>();
        face.img_Avatar = UIBuilder.Image(ring, "Avatar", Color.White, null, new Vector2(34, 34)).At(0.5f, 0.5f, 0, 0, 34, 34);
        face.img_Avatar.preserveAspect = true;
        // Without a sprite the image would draw as a plain white square, so it stays off until an
        // avatar is set.
        face.img_Avatar.Enabled = false;
        return face;
    }

    /// <summary>
    /// Returns the seat switched off, with its avatar, flag and name still empty. The name ends at
    /// 136 + 260 = 396, just before the player's YOU tag, which begins at 400.
    /// </summary>
    private static MemberItem Seat(Component slot, Color color, bool player)
    {
        var tile = UIBuilder.RoundedImage(slot, "Member", player ? new Color(0.2f, 0.3f, 0.44f, 1f) : Color.FromHex("#1B2634"), 12);
        tile.rectTransform.Stretch();
        var item = tile.SceneObject.AddComponent<MemberItem>();
        var edge = UIBuilder.RoundedImage(tile, "Team Edge", color, 4, new Vector2(8, SeatHeight - 16)).At(0, 0.5f, 8, 0, 8, SeatHeight - 16);
        edge.raycastTarget = false;
        item.avatar = UIBuilder.Image(tile, "Avatar", Color.White, null, new Vector2(52, 52)).At(0, 0.5f, 24, 0, 52, 52);
        item.avatar.preserveAspect = true;
        item.flag = UIBuilder.Image(tile, "Flag", Color.White, null, new Vector2(36, 24)).At(0, 0.5f, 88, 0, 36, 24);
        item.name = Label(tile, "", MenuTheme.BodySize, MenuTheme.Text, TextAnchor.MiddleLeft, bold: true, name: "Name").At(0, 0.5f, 136, 0, 260, 40);
        item.name.resizeTextForBestFit = true;
        item.name.resizeTextMinSize = 12;
        if (player)
        {
            var you = Label(tile, "YOU", MenuTheme.SmallSize, MenuTheme.Gold, TextAnchor.MiddleRight, bold: true, name: "You").At(1, 0.5f, -16, 0, 60, 30);
            you.raycastTarget = false;
        }
        tile.SceneObject.SetActive(false);
        return item;
    }
}
