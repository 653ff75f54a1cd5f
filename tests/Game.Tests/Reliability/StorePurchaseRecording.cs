using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Storage;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Tests.Road;
using static FrontlineStrike.Engine.Host.InputScript;
using static FrontlineStrike.Game.Tests.Store.StoreFixture;

namespace FrontlineStrike.Game.Tests.Reliability;

/// <summary>
/// A recording of a shopping round made here by tapping through the real menu on a copy of the
/// given profile: every weapon the balance reaches bought and equipped, then every companion.
/// Replayed by the program on the same profile, it makes the same purchases at the same frames.
/// </summary>
internal static class StorePurchaseRecording
{
    public static void Write(string profileFile, string recordingPath, int seed)
    {
        var copy = Directory.CreateTempSubdirectory("fs-shop-").FullName;
        try
        {
            File.Copy(profileFile, Path.Combine(copy, "profile.json"));
            using var host = new HeadlessHost(seed);
            Prefs.Open(new JsonFileStorage(Path.Combine(copy, "profile.json")));
            RoadFixture.RegisterScenes();
            using var writer = new StreamWriter(recordingPath);
            using (new InputRecorder(writer, seed, FrameLoop.FixedStep))
            {
                host.Load(SceneNames.MainMenu);
                host.Frames(3);
                TapNav(host, UIScreenType.MainMenu, UIScreenType.WeaponSelection);
                foreach (var item in Shop.ref_Weapons.Where(w => w.IsLocked).Take(5).ToList())
                {
                    TapEntry(host, item);
                    Tap(host, Shop.btn_Buy!);
                    host.RunFor(0.5f);
                    Dismiss(host);
                    if (Shop.btn_SelectWeapon!.SceneObject.ActiveInHierarchy) Tap(host, Shop.btn_SelectWeapon);
                    host.Frames(5);
                }
                Press(host, FrontlineStrike.Engine.Services.Key.Escape);
                host.RunFor(0.8f);
                TapNav(host, UIScreenType.MainMenu, UIScreenType.CampanionSelection);
                foreach (var member in SquadShop.ref_Campanions.Where(c => c.IsLocked).ToList())
                {
                    Tap(host, member);
                    Tap(host, SquadShop.btn_Buy!);
                    host.RunFor(0.5f);
                    Dismiss(host);
                }
                host.Frames(10);
            }
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
