using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// Shows the first-person arms or the third-person figure as the camera mode changes, and
/// squashes the figure to the body's capsule height while crouched or prone.
/// </summary>
public sealed class PlayerView : Behaviour
{
    public CameraControl? cameraControl;
    public PlayerBody? body;
    public SceneObject? arms;
    public SceneObject? figure;
    public float standingHeight = 2f;
    /// <summary>Squash the figure to the capsule's height (the plain figure); a posed figure places itself.</summary>
    public bool squashFigure = true;
    /// <summary>The weapon list whose held model hides in third person (it floats at the camera otherwise).</summary>
    public PlayerWeapons? weapons;

    private SceneObject? hiddenModel;

    private int shown = -1;
    private float shownHeight = -1f;

    protected override void OnLateFrame()
    {
        int third = cameraControl != null && cameraControl.thirdPersonActive ? 1 : 0;
        if (third != shown)
        {
            shown = third;
            if (arms != null) arms.SetActive(third == 0);
            if (figure != null) figure.SetActive(third == 1);
        }
        HideHeldModel(third == 1);
        if (!squashFigure || figure == null || body == null || MathF.Abs(body.capsuleHeight - shownHeight) < 0.005f) return;
        shownHeight = body.capsuleHeight;
        float k = shownHeight / standingHeight;
        figure.Transform.LocalScale = new System.Numerics.Vector3(1f, k, 1f);
        figure.Transform.LocalPosition = new System.Numerics.Vector3(0f, -shownHeight * 0.5f, 0f);
    }

    private void HideHeldModel(bool hide)
    {
        // The quick knife is a first-person picture too.
        if (hide && weapons != null && weapons.quickKnifeModel != null && weapons.quickKnifeModel.ActiveSelf) weapons.quickKnifeModel.SetActive(false);
        var w = weapons != null ? weapons.CurrentWeapon : null;
        var model = hide && w != null ? w.weaponMesh : null;
        if (model == hiddenModel) return;
        if (hiddenModel != null) hiddenModel.SetActive(true);
        hiddenModel = model;
        if (model != null) model.SetActive(false);
    }
}
