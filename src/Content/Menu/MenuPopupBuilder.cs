using FrontlineStrike.Content.Audio;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Content.Menu;

/// <summary>The menu's one popup: the toolkit's dialog with a random-edge entry slide and an opening sound.</summary>
public static class MenuPopupBuilder
{
    public static UIPopup Build(RectTransform root)
    {
        // The manager's fader dims the screens, so the dialog brings no backdrop of its own.
        var dialog = PopupDialog.Build(root, "Popup", withBackdrop: false);
        var popup = dialog.SceneObject.AddComponent<UIPopup>();
        popup.dialog = dialog;
        popup.entry = dialog.card!.SceneObject.AddComponent<UIElementAnimationController>(e =>
        {
            e.speed = 0.35f;
            e.type = Ease.OutBack;
        });
        popup.sfx_Open = dialog.SceneObject.AddComponent<AudioSource>();
        popup.sfx_Open.clip = SoundBank.Shared.Pickup;
        if (dialog.title != null) dialog.title.color = MenuTheme.Accent;
        if (dialog.description != null) dialog.description.wrap = true;
        return popup;
    }
}
