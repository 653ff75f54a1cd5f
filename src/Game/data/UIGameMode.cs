using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Data;

/// <summary>A mode as shown by the mode selection; its name must equal the gameplay mode's name.</summary>
public class UIGameMode : IConfigRecord
{
    public string name = "";
    public GameModes mode;
    /// <summary>False hides its button.</summary>
    public bool isAvailable;
    /// <summary>The mode index stored in the profile.</summary>
    public int index;
    /// <summary>The mode unlocks once the level progress of mode <see cref="completeLevelsModeIndex"/> in the selected episode reaches this.</summary>
    public int completeLevelsCount;
    public int completeLevelsModeIndex;
    public Button? btn_Mode;
    /// <summary>Highlighted while the mode is selected.</summary>
    public SceneObject? objAnim;
    /// <summary>A lock badge on the mode's button, shown while the mode is locked (optional).</summary>
    public SceneObject? obj_Locked;
    public UILevelData[] levels = [];
}
