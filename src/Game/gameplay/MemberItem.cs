using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Gameplay;

/// <summary>
/// The tile of one team member: flag, name, avatar and a dead marker. The lobby fills its
/// columns with them and the teams-up HUD lists both teams with them.
/// </summary>
public class MemberItem : Behaviour
{
    public Image? flag;
    public Text? name;
    public Image? avatar;
    /// <summary>The dead marker; may be left empty.</summary>
    public SceneObject? dead;

    /// <summary>True once <see cref="MemberDead"/> has marked the member out.</summary>
    public bool IsDead => dead != null ? dead.ActiveSelf : avatar != null && !avatar.Enabled;

    public void Init(TDMMemberStats m)
    {
        if (m == null) return;
        if (flag != null) flag.sprite = m.flag;
        if (avatar != null) { avatar.sprite = m.avatar; avatar.Enabled = true; }
        if (name != null) name.text = m.name;
        if (dead != null) dead.SetActive(false);
    }

    public void MemberDead()
    {
        if (avatar != null) avatar.Enabled = false;
        if (dead != null) dead.SetActive(true);
    }
}
