using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Menu;

/// <summary>Registers the start-up and menu scenes under their names and build indexes.</summary>
public static class MenuScenes
{
    public static void Register()
    {
        FrontlineStrike.Engine.Core.Scenes.Register(SceneNames.Startup, SceneNames.StartupIndex, StartupScene.Build);
        FrontlineStrike.Engine.Core.Scenes.Register(SceneNames.MainMenu, SceneNames.MainMenuIndex, MainMenuScene.Build);
    }
}
