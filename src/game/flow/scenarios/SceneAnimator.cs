namespace Tilewright.Game;

/// <summary>The animations that a scenario can start, by the names of the parameters that start them.</summary>
public sealed class SceneAnimator
{
    public Dictionary<string, Action<int>> integers { get; } = [];

    public Dictionary<string, Action> triggers { get; } = [];

    public void set_integer(string name, int value) => find(integers, name)?.Invoke(value);

    public void set_trigger(string name) => find(triggers, name)?.Invoke();

    private static T? find<T>(Dictionary<string, T> parameters, string name)
    {
        if (!parameters.TryGetValue(name, out var animation))
            Log.Warn($"SceneAnimator, there is no parameter {name}.");
        return animation;
    }
}
