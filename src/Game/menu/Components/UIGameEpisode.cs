/*
 * Draws one episode entry and runs the video route to opening it. UIEpisodeSelection first sets
 * the stored unlock flag when the previous episode's percentage is high enough, then calls
 * InitEpisode, which also hands over the screen that percentages, the previous name and taps
 * depend on. The flag and the watched-video count are read from GameConfiguration on each use. A
 * finished video raises that count, may set the same flag, and redraws the entry through
 * InitEpisode.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>One episode entry: its completion when unlocked, what unlocks it otherwise, and the video unlock.</summary>
public class UIGameEpisode : Behaviour
{
    public GameEpisode episodeAttributes = new();
    public Button? btn_Episode;
    public Text? txt_EpisodeName, txt_CompletePercentage, txt_Info;
    public Image? img_Complete;
    public SceneObject? pnl_Locked, pnl_UnLocked;
    public Button? btn_Unlock;
    /// <summary>Highlight of the episode that will be played (optional).</summary>
    public SceneObject? obj_Selected;

    [Runtime] public UIEpisodeSelection? episodeSelection;

    protected override void OnCreate()
    {
        if (btn_Episode != null) btn_Episode.onClick += OnTap;
        if (btn_Unlock != null) btn_Unlock.onClick += OnUnlock;
    }

    private string UnlockKey => GameConfiguration.EpisodeUnlockKey(episodeAttributes);
    private string VideosKey => GameConfiguration.EpisodeVideosKey(episodeAttributes);

    /// <summary>
    /// The flag becomes 1 by either route: enough progress, checked in UIEpisodeSelection, or
    /// enough videos, checked in VideoWatched.
    /// </summary>
    public bool IsUnlocked => GameConfiguration.GetGameIntegerGameValue(UnlockKey) == 1;
    public int VideosWatched => GameConfiguration.GetGameIntegerGameValue(VideosKey);

    /// <summary>
    /// Falls back to an empty name at index 0, where EpisodeAt(-1) returns null, and before
    /// InitEpisode has set the screen.
    /// </summary>
    private string PreviousName =>
        episodeSelection?.EpisodeAt(episodeAttributes.index_Episode - 1)?.episodeAttributes.name ?? "";

    /// <summary>
    /// Can be called again to redraw, as VideoWatched does: the click handlers are bound in
    /// OnCreate, so they don't pile up.
    /// </summary>
    public void InitEpisode(UIEpisodeSelection m)
    {
        if (txt_EpisodeName != null) txt_EpisodeName.text = episodeAttributes.name;
        episodeSelection = m;
        // An unavailable episode gets its name and a dead button; the early return leaves both
        // panels as the scene has them.
        if (!episodeAttributes.isAvailable)
        {
            if (btn_Episode != null) btn_Episode.interactable = false;
            return;
        }
        if (IsUnlocked)
        {
            int percent = GetEpidoseCompleteStatus();
            if (txt_CompletePercentage != null) txt_CompletePercentage.text = NumberText.Of(percent) + "%";
            // Fill runs from 0 to 1, so 45 percent gives 0.45; the clamp limits the bar but not
            // the text.
            if (img_Complete != null) img_Complete.fillAmount = Math.Clamp(percent / 100f, 0f, 1f);
            if (pnl_Locked != null) pnl_Locked.SetActive(false);
            if (pnl_UnLocked != null) pnl_UnLocked.SetActive(true);
        }
        else
        {
            if (pnl_Locked != null) pnl_Locked.SetActive(true);
            if (pnl_UnLocked != null) pnl_UnLocked.SetActive(false);
            if (txt_Info != null)
                txt_Info.text = LockedText(NumberText.Of(VideosWatched) + "/" +
                    NumberText.Of(episodeAttributes.videosCount));
        }
    }

    private string LockedText(string videos) =>
        "You have to complete atleast " + NumberText.Of(episodeAttributes.thersoldValue) + "% " +
        PreviousName + " map \n OR \n Watch " + videos + " video ads to unlock this map.";

    /// <summary>How much of this episode is cleared, in whole percent.</summary>
    public int GetEpidoseCompleteStatus() => episodeSelection != null ? episodeSelection.CompletePercent(episodeAttributes.index_Episode) : 0;

    private void OnTap()
    {
        // A locked entry still reacts to taps and explains itself. Its popup names the full number
        // of videos, where the panel shows progress such as 1/3.
        if (IsUnlocked)
        {
            if (episodeSelection != null) episodeSelection.OnEpisode(episodeAttributes.index_Episode);
        }
        else
        {
            UIManager.Instance?.ShowPopup(UIPopupType.OneButtonPopup, "Message",
                LockedText(NumberText.Of(episodeAttributes.videosCount)),
                ("OK", () => UIManager.Instance?.DismissPopup()));
        }
        GameConfiguration.PlayButtonSound();
    }

    /// <summary>Offers one rewarded video for this episode; only a video watched to the end counts.</summary>
    public void OnUnlock()
    {
        GameConfiguration.PlayButtonSound();
        // Once the episode is open, no further video is offered.
        if (IsUnlocked) return;
        RewardedVideoService.Current.Show(VideoWatched, offer: VideoOffer);
    }

    /// <summary>What the unlock video earns: one more of the videos that open this map, not cash.</summary>
    public string VideoOffer =>
        "Watch to the end to unlock " + episodeAttributes.name + " (video " +
        NumberText.Of(Math.Min(VideosWatched + 1, Math.Max(1, episodeAttributes.videosCount))) + "/" +
        NumberText.Of(episodeAttributes.videosCount) + ")";

    /// <summary>One rewarded video for this episode was watched to the end.</summary>
    public void VideoWatched()
    {
        // The count must rise before it is compared: with videosCount 3, the third finished video
        // reads 3 and sets the flag.
        GameConfiguration.SetVariableIntegerGameValue(VideosKey, 1);
        if (VideosWatched >= episodeAttributes.videosCount)
            GameConfiguration.SetintegerGameValue(UnlockKey, 1);
        // Runs after the flag is stored, so the redraw already picks the unlocked panel.
        if (episodeSelection != null) InitEpisode(episodeSelection);
    }

    public void SetSelected(bool on)
    {
        if (obj_Selected != null) obj_Selected.SetActive(on);
    }
}
