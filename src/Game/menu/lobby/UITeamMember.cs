using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Menu;

/// <summary>An avatar-only member tile: the picture, or the dead marker in its place.</summary>
public class UITeamMember : Behaviour
{
    public Image? img_Avatar;
    public SceneObject? objDead;

    public void Init(Sprite? ava)
    {
        if (img_Avatar != null) { img_Avatar.sprite = ava; img_Avatar.Enabled = true; }
        if (objDead != null) objDead.SetActive(false);
    }

    public void MemberDead()
    {
        if (img_Avatar != null) img_Avatar.Enabled = false;
        if (objDead != null) objDead.SetActive(true);
    }

    /// <summary>An empty seat: no picture yet.</summary>
    public void Clear()
    {
        if (img_Avatar != null) img_Avatar.Enabled = false;
        if (objDead != null) objDead.SetActive(false);
    }
}
