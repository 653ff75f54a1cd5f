using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>
/// The episode screen: unlocks episodes whose previous episode is cleared far enough, shows
/// each entry, stores the chosen one and goes on to the mode screen.
/// </summary>
public class UIEpisodeSelection : Behaviour
{
    public UIGameEpisode[] episodes = [];
    public Button? btn_Next;
    /// <summary>Whose mode list the completion counts (found in the scene when not set).</summary>
    public UIModeSelection? modeSelection;

    protected override void OnCreate()
    {
        if (btn_Next != null) btn_Next.onClick += OnNext;
    }

    protected override void OnFirstFrame()
    {
        foreach (var entry in episodes)
        {
            if (entry == null) continue;
            var e = entry.episodeAttributes;
            if (e.index_Episode == 0)
                GameConfiguration.SetintegerGameValue(GameConfiguration.EpisodeUnlockKey(e), 1);
            else if (CompletePercent(e.index_Episode - 1) >= e.thersoldValue)
                GameConfiguration.SetintegerGameValue(GameConfiguration.EpisodeUnlockKey(e), 1);
            entry.InitEpisode(this);
        }
        RefreshSelection();
    }

    /// <summary>The modes whose levels count towards an episode's completion.</summary>
    public UIGameMode[] Modes
    {
        get
        {
            if (modeSelection == null) modeSelection = FindObjectOfType<UIModeSelection>(true);
            return modeSelection != null ? modeSelection.gameModes : [];
        }
    }

    public int CompletePercent(int episode) => EpisodeProgress.Percent(Modes, episode);

    /// <summary>The entry of an episode index, or null.</summary>
    public UIGameEpisode? EpisodeAt(int i) => i >= 0 && i < episodes.Length ? episodes[i] : null;

    /// <summary>Stores episode <paramref name="i"/> as the one to play.</summary>
    public void OnEpisode(int i)
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedEnvironment, i);
        RefreshSelection();
    }

    private void RefreshSelection()
    {
        int selected = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment);
        foreach (var entry in episodes)
            if (entry != null) entry.SetSelected(entry.episodeAttributes.index_Episode == selected);
    }

    public void OnNext()
    {
        UIManager.Instance?.GoToScreen(UIScreenType.ModeSelection);
        GameConfiguration.PlayButtonSound();
    }
}
