using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Menu;
using static FrontlineStrike.Engine.Host.InputScript;

namespace FrontlineStrike.Game.Tests.Support;

/// <summary>The first-run registration filled in the way a player does it: a tap on each field, then the typing.</summary>
internal static class FirstRun
{
    /// <summary>Fills in the form on screen and returns it, for the caller to tap register when it is ready.</summary>
    public static UserRegistration Fill(HeadlessHost host, string name, string age, string gender)
    {
        var reg = Component.FindObjectOfType<UserRegistration>()
            ?? throw new InvalidOperationException("no registration form in the scene");
        Tap(host, reg.fieldName!); Type(host, name);
        Tap(host, reg.fieldAge!); Type(host, age);
        Tap(host, reg.fieldGender!); Type(host, gender);
        return reg;
    }
}
