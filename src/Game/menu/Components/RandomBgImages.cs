using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Menu;

/// <summary>The menu background: one picture drawn per menu load, and the 3D character shown only behind the main screen.</summary>
public class RandomBgImages : Behaviour
{
    public Sprite?[] spr_BGs = [];
    public Image? img_CurrentBG;
    public Image? teamsBG;
    public SceneObject? character;
    public int lobbyBgIndex;
    public Vector3 startPos;

    private bool started;

    protected override void OnFirstFrame() => Begin();

    private void Begin()
    {
        if (started) return;
        started = true;
        if (character != null) startPos = character.Transform.Position;
        lobbyBgIndex = spr_BGs.Length == 0 ? 0 : Rand.Range(0, spr_BGs.Length);
        SetLobbyBg();
    }

    public void SetLobbyBg()
    {
        // The manager may announce the first screen before this object's first frame.
        Begin();
        var bg = Current();
        if (img_CurrentBG != null) img_CurrentBG.sprite = bg;
        if (teamsBG != null) teamsBG.sprite = bg;
        if (character == null) return;
        character.Transform.Position = startPos;
        character.Transform.Rotation = Quaternion.Identity;
        character.SetActive(true);
    }

    public void SetBgUI()
    {
        Begin();
        if (img_CurrentBG != null) img_CurrentBG.sprite = Current();
        if (character != null) character.SetActive(false);
    }

    private Sprite? Current() => lobbyBgIndex >= 0 && lobbyBgIndex < spr_BGs.Length ? spr_BGs[lobbyBgIndex] : null;
}
