/*
 * Builds the episode screen from the episode catalogue and returns its UIEpisodeSelection. Build
 * makes a centred row, asks Card for one card per episode and stores the results in catalogue
 * order. Card connects a UIGameEpisode to its widgets, including two overlapping panels for the
 * unlocked and locked states. The mode selection is passed in, so that screen has to be built
 * before this one.
 */
using System.Numerics;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Content.Menu.MenuWidgets;

namespace FrontlineStrike.Content.Menu;

/// <summary>The episode screen: one card per map (its completion, or what unlocks it and a video button) and next.</summary>
public static class EpisodeSelectionScreenBuilder
{
    private const float CardWidth = 370, CardHeight = 420;
    /// <summary>
    /// An expression-bodied property, so every read makes a new array and asks Backgrounds again.
    /// </summary>
    private static Sprite[] Pictures => [Backgrounds.Desert, Backgrounds.Harbour, Backgrounds.NightCity];

    public static UIEpisodeSelection Build(RectTransform root, UIModeSelection modes)
    {
        var screen = Screen(root, UIScreenType.EnvironmentSelection);
        Header(screen, "SELECT EPISODE");
        var s = screen.SceneObject.AddComponent<UIEpisodeSelection>();
        s.modeSelection = modes;
        var list = EpisodeCatalogue.Create();
        s.episodes = new UIGameEpisode[list.Length];
        // The cards sit in one row that shrinks to fit narrow windows.
        float rowWidth = list.Length * (CardWidth + 30) + 14;
        // Three cards give 3 * 400 + 14 = 1214. The 14 matches the extra width of the highlight
        // frames, which stick out 7 past a card on either side.
        var row = UIBuilder.Object("Cards", screen).At(0.5f, 0.5f, 0, 10, rowWidth, CardHeight + 14);
        row.SceneObject.AddComponent<UIFitToWidth>(f => { f.width = rowWidth; f.margin = MenuTheme.Margin; });
        // Offsets are centred on the row: three cards land at -400, 0 and 400, two at -200 and
        // 200. The 2f keeps the half step that integer division would drop for an even count.
        for (int i = 0; i < list.Length; i++)
            s.episodes[i] = Card(row, list[i], (i - (list.Length - 1) / 2f) * (CardWidth + 30));
        s.btn_Next = Button(screen, "NEXT", ButtonStyle.Primary, new Vector2(260, 80), Icons.Next, fontSize: 36)
            .At(1, 0, -MenuTheme.Margin, MenuTheme.Margin, 260, 80);
        return s;
    }

    private static UIGameEpisode Card(RectTransform row, GameEpisode e, float x)
    {
        // The highlight sits behind the card, a rim around it.
        var frame = UIBuilder.RoundedImage(row, e.name + " Selected", MenuTheme.Accent, MenuTheme.Radius + 4).At(0.5f, 0.5f, x, 0, CardWidth + 14, CardHeight + 14);
        frame.raycastTarget = false;
        var card = Panel(row, e.name, new Vector2(CardWidth, CardHeight)).At(0.5f, 0.5f, x, 0, CardWidth, CardHeight);
        var entry = card.SceneObject.AddComponent<UIGameEpisode>();
        entry.episodeAttributes = e;
        entry.obj_Selected = frame.SceneObject;
        entry.btn_Episode = card.SceneObject.AddComponent<Button>();
        entry.btn_Episode.targetGraphic = card;

        // The remainder reuses pictures when there are more episodes than pictures: index 4 of 3
        // gives picture 1, the harbour. The index must not be negative.
        var picture = UIBuilder.Image(card, "Picture", Color.White, Pictures[e.index_Episode % Pictures.Length]).At(0.5f, 1, 0, -20, CardWidth - 40, 170);
        picture.raycastTarget = false;
        entry.txt_EpisodeName = Label(card, e.name, MenuTheme.HeadingSize, MenuTheme.Text, bold: true, name: "Name").At(0.5f, 1, 0, -200, CardWidth - 30, 40);

        // This panel and the locked one fill the same card and are both left active here, so
        // whoever drives the entry has to show one and hide the other.
        var open = UIBuilder.Object("Unlocked", card);
        open.Stretch();
        entry.txt_CompletePercentage = Label(open, "0%", MenuTheme.HeadingSize, MenuTheme.Gold, bold: true, name: "Percent").At(0.5f, 0, 0, 100, 200, 40);
        entry.img_Complete = Bar(open, "Complete Bar", 0.5f, 0, 0, 60, new Vector2(CardWidth - 60, 24), MenuTheme.Success);
        Label(open, "COMPLETED", MenuTheme.SmallSize, MenuTheme.TextMuted, bold: true).At(0.5f, 0, 0, 28, 200, 24);
        entry.pnl_UnLocked = open.SceneObject;

        var shut = UIBuilder.Object("Locked", card);
        shut.Stretch();
        entry.txt_Info = Label(shut, "", MenuTheme.SmallSize, MenuTheme.Text, wrap: true, name: "Info").At(0.5f, 0, 0, 92, CardWidth - 40, 84);
        // The text lies over the card's own button, so it is kept from catching the pointer, as is
        // the lock icon below.
        entry.txt_Info.raycastTarget = false;
        entry.btn_Unlock = Button(shut, "WATCH VIDEO", ButtonStyle.Success, new Vector2(250, 60), Icons.Video, fontSize: 22).At(0.5f, 0, 0, 26, 250, 60);
        var lockIcon = UIBuilder.Image(shut, "Lock", MenuTheme.Accent, Icons.Lock, new Vector2(64, 64)).At(0.5f, 1, 0, -72, 64, 64);
        lockIcon.raycastTarget = false;
        entry.pnl_Locked = shut.SceneObject;
        return entry;
    }
}
