using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Data;

/// <summary>One game mode as configured in a gameplay scene; the controller holds one per stored mode index 0–5.</summary>
public class Mode : IConfigRecord
{
    public string name = "";
    public GameModes mode;
    public SceneObject[] objectsToActive = [];
    public SceneObject[] objectsToUnactive = [];
    /// <summary>Level number n sits at position n − 1.</summary>
    public Level[] levels = [];
}
