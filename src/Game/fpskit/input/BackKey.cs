using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// The back key (Escape, or the pad's B in a menu) and who answers it. Something opened over a
/// screen (the options page over the pause card, a key waiting to be bound) claims it; whoever
/// reads the back key hands it to the newest claim first and only acts itself when none took it.
/// Claims belong to the scene: a scene load drops them.
/// </summary>
public static class BackKey
{
    private static Claims State => World.Current.GetSystem<Claims>();

    /// <summary>Escape or the pad's back button went up this frame (menus act on the release).</summary>
    public static bool Released => Input.GetKeyUp(Key.Escape) || Input.GetKeyUp(GamepadLayout.Back);

    /// <summary>Makes <paramref name="onBack"/> the first to hear the back key until <see cref="Release"/>.</summary>
    public static void Claim(object owner, Action onBack)
    {
        var list = State.List;
        list.RemoveAll(c => ReferenceEquals(c.Owner, owner));
        list.Add((owner, onBack));
    }

    public static void Release(object owner) => World.Current.FindSystem<Claims>()?.List.RemoveAll(c => ReferenceEquals(c.Owner, owner));

    public static bool IsClaimed => World.Current.FindSystem<Claims>() is { List.Count: > 0 };

    /// <summary>Gives the back key to the newest claim; false when there is none (the caller goes back itself).</summary>
    public static bool PassToClaim()
    {
        var list = World.Current.FindSystem<Claims>()?.List;
        if (list is null || list.Count == 0) return false;
        var (_, onBack) = list[^1];
        onBack();
        return true;
    }

    /// <summary>The claims of the current scene.</summary>
    public sealed class Claims : IEngineSystem
    {
        internal readonly List<(object Owner, Action OnBack)> List = new();

        public int Order => 0;

        public void SceneLoading(Scene scene) => List.Clear();
    }
}
