namespace Engine;

/// <summary>Calls component code so that a fault in one component never stops the frame.</summary>
internal static class Hooks
{
    public static void Call(Component c, string hook, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(c, hook, e);
        }
    }

    public static void Call<T>(Component c, string hook, Action<T> action, T arg)
    {
        try
        {
            action(arg);
        }
        catch (Exception e)
        {
            Report(c, hook, e);
        }
    }

    /// <summary>The one log line for a hook that threw; hot loops catch themselves and report here.</summary>
    public static void Report(Component c, string hook, Exception e) =>
        Log.Error($"{c.GetType().Name}.{hook} on '{c.SceneObject.Name}' failed: {e}");
}
