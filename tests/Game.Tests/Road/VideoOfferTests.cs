/*
 * Compares the text on the rewarded-video overlay with what is paid, for the free-cash button and
 * for an episode unlock, and checks that backing out pays nothing. Cash and video counts are read
 * around the video, and time is run past its duration so that any payment has happened.
 */
using static FrontlineStrike.Engine.Host.InputScript;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Game.Tests.Road.RoadFixture;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Road;

/// <summary>The rewarded-video overlay of the real menu says what the video it plays earns.</summary>
public class VideoOfferTests
{
    [Theory]
    [InlineData(false, 1280, 720)]
    [InlineData(true, 1280, 720)]
    [InlineData(true, 800, 600)]
    public void The_overlay_names_what_the_video_earns_and_that_is_what_is_paid(bool episodeUnlock, int width, int height)
    {
        using var host = new HeadlessHost();
        // Set before the menu loads, so the overlay is laid out at this size.
        Screen.SetSize(width, height);
        OpenMenu(host);
        var overlay = Component.FindObjectOfType<UIRewardedVideoOverlay>()!;
        var video = RewardedVideoService.Current;
        var episode = Episodes.episodes[2];
        int cash = GC.GetGameIntegerGameValue(GC.gameGoldKey);
        if (episodeUnlock)
        {
            GoTo(host, UIScreenType.EnvironmentSelection);
            Tap(host, episode.btn_Unlock!);
        }
        else Tap(host, Component.FindObjectOfType<UIMain>()!.btn_FreeCash!);
        Assert.True(video.IsShowing);

        var offer = overlay.txt_Offer!;
        string expected = episodeUnlock
            ? "Watch to the end to unlock " + episode.episodeAttributes.name + " (video 1/" + episode.episodeAttributes.videosCount + ")"
            : "Watch to the end to earn 500 cash";
        // The text is pinned to 500 while the payment below is compared with UIMain.FreeGiftCash,
        // so changing that constant means changing this text too.
        Assert.Equal(expected, offer.text);
        Assert.Single(offer.Layout.Lines);
        // One line is not enough: an unwrapped line can still be wider than its box, so the width
        // is measured as well.
        Assert.True(offer.Layout.Lines[0].Width <= RectTransform.Of(offer.SceneObject).Size.X, $"'{offer.text}' runs out of its box");
        var box = RectTransform.Of(offer.SceneObject).ScreenRect;
        Assert.True(box.X >= 0 && box.XMax <= width, "the offer runs off the screen");

        host.RunFor(video.Duration + 0.2f);
        Assert.False(video.IsShowing);
        // Each route pays one thing: free cash raises the gold and leaves the episode's count at
        // 0, the unlock video counts 1 and leaves the gold alone.
        Assert.Equal(cash + (episodeUnlock ? 0 : UIMain.FreeGiftCash), GC.GetGameIntegerGameValue(GC.gameGoldKey));
        Assert.Equal(episodeUnlock ? 1 : 0, episode.VideosWatched);
    }

    [Fact]
    public void Back_during_the_video_closes_it_unpaid_and_leaves_the_menu_where_it_was()
    {
        using var host = new HeadlessHost();
        OpenMenu(host);
        var video = RewardedVideoService.Current;
        int cash = GC.GetGameIntegerGameValue(GC.gameGoldKey);
        Tap(host, Component.FindObjectOfType<UIMain>()!.btn_FreeCash!);
        Assert.True(video.IsShowing);

        // The menu's back would otherwise ask about leaving the game under the video, out of reach.
        Press(host, Key.Escape);
        host.RunFor(0.5f);

        Assert.False(video.IsShowing);
        Assert.False(UIManager.Instance!.popup!.IsOpen);
        Assert.Equal(UIScreenType.MainMenu, Active);
        // Runs a full video length after the close, so a payment still pending from the abandoned
        // video would show in the gold.
        host.RunFor(video.Duration);
        Assert.Equal(cash, GC.GetGameIntegerGameValue(GC.gameGoldKey));
        // Once it has gone, back is the menu's again.
        Press(host, Key.Escape);
        host.RunFor(0.5f);
        Assert.True(UIManager.Instance!.popup!.IsOpen);
    }
}
