using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Menu;

/// <summary>
/// What the start-up and menu screens need, made on worker threads while the window opens and
/// the loading bar fills. <see cref="Begin"/> (at program start) paints the start-up backdrop,
/// which the first frame shows; <see cref="CompileAhead"/> compiles the game's code while the
/// window opens; <see cref="AfterFirstFrame"/> then starts the sound bank and the menu's pictures. So the first frame waits for none of it,
/// and the menu builds in a few milliseconds once the bar is full. Everything here fills caches
/// that are safe to fill from any thread; whatever is not done yet is made on first use, as
/// without the warm-up.
/// </summary>
public static class StartupWarmup
{
    private static Task? backdrop, code, menu;

    /// <summary>True once the program has started the warm-up (scenes then leave the sound bank to it).</summary>
    public static bool Started => backdrop is not null;

    public static void Begin() => backdrop ??= Task.Run(() => Backgrounds.Dusk.Texture.Prepare());

    /// <summary>
    /// Compiles the game's code on worker threads. Call it where the main thread runs native code
    /// for a while (the window opening), so loading the same types does not hold it up.
    /// </summary>
    /// <param name="alsoCompile">Further assemblies whose code the game runs (the window backend, the program).</param>
    public static void CompileAhead(params Assembly[] alsoCompile)
    {
        if (!Started || code is not null) return;
        Assembly[] all = [typeof(StartupWarmup).Assembly, typeof(Game.Menu.UIManager).Assembly, typeof(Engine.UI.Canvas).Assembly, .. alsoCompile];
        code = Task.WhenAll(all.Select(a => Task.Run(() => Compile(a))));
    }

    public static void AfterFirstFrame()
    {
        if (!Started || menu is not null) return;
        menu = Task.WhenAll(Task.Run(() => _ = SoundBank.Shared), Task.Run(MenuPictures));
    }

    /// <summary>Waits for everything started so far; false when it did not finish in <paramref name="timeout"/>.</summary>
    public static bool Wait(TimeSpan timeout)
    {
        try { return Task.WhenAll(backdrop ?? Task.CompletedTask, code ?? Task.CompletedTask, menu ?? Task.CompletedTask).Wait(timeout); }
        catch (AggregateException) { return true; } // what failed here fails again, and is reported, where it is used
    }

    private static void MenuPictures()
    {
        // The backdrops are large and painted on first draw; the rest are painted as they are made.
        foreach (var s in Backgrounds.All) s.Texture.Prepare();
        _ = Backgrounds.Panels;
        _ = Icons.All;
        _ = RegionCatalogue.FlagSprites();
        _ = AvatarCatalogue.Sprites();
        _ = WeaponCatalogue.Build();
        // The soldier on the main screen: its camouflage print is the slow part.
        _ = CharacterMaterials.Uniform(CharacterLooks.Rifleman());
    }

    // Compiling the game's code ahead spares the main thread the wait, on the first frame and when
    // the bar is full (a precompiled release finds most of it compiled already). All of it, not
    // just the screens': what they run reaches into every part, and the workers have the time.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only warms code; whatever trimming removed is never run.")]
    private static void Compile(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes()) Prepare(type);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only warms code; whatever trimming removed is never run.")]
    private static void Prepare(Type type)
    {
        if (type.ContainsGenericParameters) return;
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var m in type.GetMethods(all))
            if (!m.IsAbstract && !m.ContainsGenericParameters && (m.Attributes & MethodAttributes.PinvokeImpl) == 0) Warm(m.MethodHandle);
        foreach (var c in type.GetConstructors(all)) Warm(c.MethodHandle);
    }

    private static void Warm(RuntimeMethodHandle method)
    {
        try { RuntimeHelpers.PrepareMethod(method); }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException) { }
    }
}
