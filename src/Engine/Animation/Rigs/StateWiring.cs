namespace FrontlineStrike.Engine.Animation.Rigs;

/// <summary>Connects the states of a controller that are chosen by one integer parameter.</summary>
public static class StateWiring
{
    /// <summary>
    /// From each state in <paramref name="live"/> (state name and the parameter value it
    /// stands for), a cross-fade to the state of every other value once the parameter holds it.
    /// </summary>
    public static void ByValue(AnimatorController controller, string parameter, (string State, int Value)[] live,
        Func<int, string> stateFor, int values, float fade)
    {
        foreach (var (name, own) in live)
        {
            var state = controller.States[controller.StateIndex(name)];
            for (int v = 0; v < values; v++)
                if (v != own) state.AddTransition(stateFor(v), fade).When(parameter, AnimatorConditionMode.Equals, v);
        }
    }

    /// <summary>
    /// Leaves a one-shot state, once it has played, for whatever the parameter asks; a value
    /// that stands for the state itself keeps holding its last pose.
    /// </summary>
    public static void AfterPlaying(AnimatorController controller, string parameter, string name,
        Func<int, string> stateFor, int values, float fade)
    {
        var state = controller.States[controller.StateIndex(name)];
        for (int v = 0; v < values; v++)
            if (stateFor(v) != name) state.AddTransition(stateFor(v), fade).When(parameter, AnimatorConditionMode.Equals, v).AfterExitTime(0.95f);
    }
}
