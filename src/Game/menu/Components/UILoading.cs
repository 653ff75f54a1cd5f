using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Menu;

/// <summary>The menu's loading screen: runs the bar, then loads the gameplay scene named in <see cref="Init"/>.</summary>
public class UILoading : Behaviour, ILoadingScreen
{
    public string sceneName = "";
    public SliderRunTo1? sldr;

    /// <summary>Remembers the scene to load and restarts the bar with loading it as the bar's end.</summary>
    public void Init(string str)
    {
        sceneName = str ?? "";
        if (sldr == null) { Scenes.Load(sceneName); return; }
        sldr.callBack = () => Scenes.Load(sceneName);
        sldr.b = true;
    }
}
