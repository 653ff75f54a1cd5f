namespace FrontlineStrike.Game.Gameplay;

/// <summary>The loading screen the controller leaves a level through: runs its bar, then loads the named scene.</summary>
public interface ILoadingScreen
{
    void Init(string sceneName);
}
