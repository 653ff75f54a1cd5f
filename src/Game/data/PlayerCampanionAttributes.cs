using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Data;

/// <summary>Floating label of a companion: flag, name and the canvas that carries them.</summary>
public class PlayerCampanionAttributes : IConfigRecord
{
    public Image? flag;
    public Text? name;
    public SceneObject? canvas;
}
